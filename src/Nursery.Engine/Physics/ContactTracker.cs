using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Nursery.Engine.Physics;

/// <summary>
/// The set of trigger contacts and their enter/exit callbacks. Each step the physics world
/// touches every pair it finds overlapping; pairs not touched this step have ended. Events
/// are queued and sent in order; a collider switched off inside a callback has its exits
/// queued behind the current one, so nothing is sent twice or out of order.
/// </summary>
internal sealed class ContactTracker
{
    struct Pair
    {
        public Collider A, B;          // A sits in the lower slot
        public Rigidbody? BodyA, BodyB;
        public int Stamp;
        public bool Entered;
    }

    struct ContactEvent
    {
        public ColliderPair Key;
        public Collider A, B;
        public Rigidbody? BodyA, BodyB;
        public bool Enter;
    }

    readonly World _world;
    readonly Dictionary<ColliderPair, Pair> _pairs = new();
    readonly List<ColliderPair> _fresh = new();
    readonly List<ContactEvent> _events = new();
    readonly List<Behaviour> _targets = new();
    int[] _perSlot = new int[64];
    int _stamp;
    bool _flushing;

    public ContactTracker(World world) => _world = world;

    public int Count => _pairs.Count;

    public void BeginStep() => _stamp++;

    /// <summary>Marks a pair as overlapping this step; a new pair is queued to enter.</summary>
    public void Touch(int slotA, int slotB, Collider a, Collider b, Rigidbody? bodyA, Rigidbody? bodyB)
    {
        var key = new ColliderPair(slotA, slotB);
        ref var p = ref CollectionsMarshal.GetValueRefOrAddDefault(_pairs, key, out bool exists);
        if (!exists)
        {
            bool swap = key.A != slotA;
            p.A = swap ? b : a;
            p.B = swap ? a : b;
            p.BodyA = swap ? bodyB : bodyA;
            p.BodyB = swap ? bodyA : bodyB;
            p.Entered = false;
            _fresh.Add(key);
            Tally(key.A, +1);
            Tally(key.B, +1);
        }
        p.Stamp = _stamp;
    }

    /// <summary>Queues exits for pairs that stopped overlapping, then enters for the new ones.</summary>
    public void EndStep()
    {
        foreach (var kv in _pairs)
        {
            if (kv.Value.Stamp == _stamp) continue;
            _pairs.Remove(kv.Key);   // removing while enumerating a Dictionary is allowed
            Ended(kv.Key, kv.Value);
        }
        for (int i = 0; i < _fresh.Count; i++)
        {
            var key = _fresh[i];
            if (!_pairs.TryGetValue(key, out var p)) continue;
            _events.Add(new ContactEvent { Key = key, A = p.A, B = p.B, BodyA = p.BodyA, BodyB = p.BodyB, Enter = true });
        }
        _fresh.Clear();
    }

    /// <summary>Ends every contact of a slot that is leaving (collider disabled, deactivated or destroyed).</summary>
    public void DropSlot(int slot)
    {
        if (slot >= _perSlot.Length || _perSlot[slot] == 0) return;
        foreach (var kv in _pairs)
        {
            if (!kv.Key.Has(slot)) continue;
            _pairs.Remove(kv.Key);
            Ended(kv.Key, kv.Value);
        }
    }

    void Ended(ColliderPair key, in Pair p)
    {
        Tally(key.A, -1);
        Tally(key.B, -1);
        // a pair whose enter was never sent ends silently
        if (p.Entered)
            _events.Add(new ContactEvent { Key = key, A = p.A, B = p.B, BodyA = p.BodyA, BodyB = p.BodyB, Enter = false });
    }

    void Tally(int slot, int delta)
    {
        if (slot >= _perSlot.Length) Array.Resize(ref _perSlot, Math.Max(slot + 1, PhysicsWorld.GrownCapacity(_perSlot.Length, PhysicsWorld.LevelColliders)));
        _perSlot[slot] += delta;
    }

    /// <summary>Sends the queued callbacks. Re-entrant calls return at once; the outer loop sends what they queued.</summary>
    public void Flush()
    {
        if (_flushing) return;
        _flushing = true;
        try
        {
            for (int i = 0; i < _events.Count; i++)
            {
                var e = _events[i];
                if (e.Enter)
                {
                    ref var p = ref CollectionsMarshal.GetValueRefOrNullRef(_pairs, e.Key);
                    if (Unsafe.IsNullRef(ref p) || p.Entered || !ReferenceEquals(p.A, e.A) || !ReferenceEquals(p.B, e.B)) continue;
                    p.Entered = true;
                }
                Notify(e.A, e.BodyA, e.B, e.Enter);
                Notify(e.B, e.BodyB, e.A, e.Enter);
            }
        }
        finally
        {
            _events.Clear();
            _flushing = false;
        }
    }

    /// <summary>The collider's own object hears of the contact, and its body's object if that is another one.</summary>
    void Notify(Collider self, Rigidbody? body, Collider other, bool enter)
    {
        var go = self.gameObject;
        NotifyObject(go, other, enter);
        if (body is not null && !body.IsDestroyed && !ReferenceEquals(body.gameObject, go)) NotifyObject(body.gameObject, other, enter);
    }

    void NotifyObject(GameObject go, Collider other, bool enter)
    {
        if (go.IsDestroyed || !go.ActiveInHierarchyCached) return;
        var bit = enter ? CallbackMask.TriggerEnter : CallbackMask.TriggerExit;
        int start = _targets.Count;
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Behaviour b && (b.Mask & bit) != 0 && b.Awoken && !b.IsDestroyed) _targets.Add(b);
        // disabled behaviours hear contacts too, as long as their object is active
        for (int i = start; i < _targets.Count; i++)
        {
            var b = _targets[i];
            if (b.IsDestroyed || !go.ActiveInHierarchyCached) continue;
            try
            {
                if (enter) b.InvokeTriggerEnter(other);
                else b.InvokeTriggerExit(other);
            }
            catch (Exception ex)
            {
                _world.Report(b, enter ? "OnTriggerEnter" : "OnTriggerExit", ex);
            }
        }
        _targets.RemoveRange(start, _targets.Count - start);
    }
}
