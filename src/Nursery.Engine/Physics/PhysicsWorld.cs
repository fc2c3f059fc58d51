using System.Numerics;

namespace Nursery.Engine.Physics;

/// <summary>
/// Bodies and contacts of one world. Each physics step (after FixedUpdate) bodies move and
/// slide along solid colliders, then trigger contacts are found through a uniform grid and
/// enter/exit callbacks are sent. Game code reaches it as <c>world.Physics</c> or through
/// <see cref="PhysicsQuery"/>.
/// </summary>
/// <remarks>
/// Per-collider data sits in arrays indexed by the collider's slot, so a steady step walks
/// flat arrays, re-files only colliders whose transform version changed, and allocates nothing.
/// </remarks>
public sealed partial class PhysicsWorld
{
    readonly World _world;
    readonly UniformGrid _grid;
    readonly ContactTracker _contacts;

    // per collider slot
    Collider?[] _colliders = new Collider?[64];
    Transform?[] _transforms = new Transform?[64];
    Rigidbody?[] _bodyOf = new Rigidbody?[64];
    WorldShape[] _shapes = new WorldShape[64];
    CellRange[] _cells = new CellRange[64];
    int[] _versions = new int[64];
    bool[] _trigger = new bool[64];    // copied from the collider each sync, so searches stay in flat arrays
    readonly List<int> _freeSlots = new();
    int _high;          // slots below this have been handed out
    int _count;
    bool _resolveAll;   // a body came or went: every collider looks for its body again

    // per body id
    Rigidbody?[] _bodies = new Rigidbody?[16];
    List<int>[] _bodyColliders = new List<int>[16];
    readonly List<int> _freeBodyIds = new();
    int _bodyHigh;
    readonly List<Rigidbody> _liveBodies = new();

    readonly List<int> _stepCandidates = new(64);

    // A small world (a test, a tool) stays small; a level outgrows the first arrays while it is
    // built and then jumps at once to room for a whole nursery with its bills in flight, so play
    // that leaves bills lying about does not copy the arrays over and over (each copy is garbage).
    internal const int LevelColliders = 1024;
    internal const int LevelBodies = 512;

    /// <summary>The next capacity of arrays that are full at <paramref name="length"/>: doubled, and at least <paramref name="firstStep"/>.</summary>
    internal static int GrownCapacity(int length, int firstStep) => Math.Max(firstStep, length * 2);

    public PhysicsWorld(World world)
    {
        _world = world;
        _grid = new UniformGrid(2f);
        _contacts = new ContactTracker(world);
    }

    /// <summary>Acceleration of bodies that use gravity.</summary>
    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>Edge of a broad-phase cell in world units (default 2). Changing it re-files every collider.</summary>
    public float CellSize
    {
        get => _grid.CellSize;
        set
        {
            _grid.CellSize = value;
            _grid.Clear();
            for (int s = 0; s < _high; s++)
            {
                if (_colliders[s] is null) continue;
                _cells[s] = _grid.RangeOf(_shapes[s].Min, _shapes[s].Max);
                _grid.Insert(s, _cells[s]);
            }
        }
    }

    /// <summary>Live colliders taking part in contacts.</summary>
    public int ColliderCount => _count;

    /// <summary>Trigger contacts currently overlapping.</summary>
    public int ContactCount => _contacts.Count;

    internal void Step(float dt)
    {
        if (dt <= 0f) return;
        SyncAll();
        if (MoveBodies(dt)) SyncAll();
        FindContacts();
        _contacts.Flush();
    }

    // ---- registration (collider and body hooks) ----

    internal void Add(Collider c)
    {
        if (c.Slot >= 0) return;
        int s = AllocateSlot();
        c.Slot = s;
        var tr = c.transform;
        _colliders[s] = c;
        _transforms[s] = tr;
        _bodyOf[s] = null;
        _cells[s] = default;
        _versions[s] = tr.version - 1;
        c.ShapeDirty = true;
        _count++;
        Sync(s, attachment: true);
    }

    internal void Remove(Collider c)
    {
        int s = c.Slot;
        if (s < 0 || !ReferenceEquals(_colliders[s], c)) return;
        _contacts.DropSlot(s);
        _grid.Remove(s, _cells[s]);
        SetBody(s, null);
        _colliders[s] = null;
        _transforms[s] = null;
        _cells[s] = default;
        _freeSlots.Add(s);
        _count--;
        c.Slot = -1;
        _contacts.Flush();
    }

    int AllocateSlot()
    {
        if (_freeSlots.Count > 0)
        {
            int s = _freeSlots[^1];
            _freeSlots.RemoveAt(_freeSlots.Count - 1);
            return s;
        }
        if (_high == _colliders.Length)
        {
            int n = GrownCapacity(_high, LevelColliders);
            Array.Resize(ref _colliders, n);
            Array.Resize(ref _transforms, n);
            Array.Resize(ref _bodyOf, n);
            Array.Resize(ref _shapes, n);
            Array.Resize(ref _cells, n);
            Array.Resize(ref _versions, n);
            Array.Resize(ref _trigger, n);
        }
        return _high++;
    }

    internal void AttachBody(Rigidbody rb)
    {
        if (rb.BodyId >= 0) return;
        int id;
        if (_freeBodyIds.Count > 0)
        {
            id = _freeBodyIds[^1];
            _freeBodyIds.RemoveAt(_freeBodyIds.Count - 1);
        }
        else
        {
            if (_bodyHigh == _bodies.Length)
            {
                int n = GrownCapacity(_bodyHigh, LevelBodies);
                Array.Resize(ref _bodies, n);
                Array.Resize(ref _bodyColliders, n);
            }
            id = _bodyHigh++;
        }
        rb.BodyId = id;
        _bodies[id] = rb;
        (_bodyColliders[id] ??= new List<int>(2)).Clear();
        _resolveAll = true;
    }

    internal void DetachBody(Rigidbody rb)
    {
        int id = rb.BodyId;
        if (id < 0) return;
        _liveBodies.Remove(rb);
        var list = _bodyColliders[id];
        for (int i = 0; i < list.Count; i++) _bodyOf[list[i]] = null;
        list.Clear();
        _bodies[id] = null;
        _freeBodyIds.Add(id);
        rb.BodyId = -1;
        _resolveAll = true;
    }

    internal void SetBodyLive(Rigidbody rb, bool live)
    {
        if (!live) _liveBodies.Remove(rb);
        else if (!_liveBodies.Contains(rb)) _liveBodies.Add(rb);
    }

    /// <summary>The nearest body up the parents of <paramref name="t"/>, itself included.</summary>
    internal static Rigidbody? FindBody(Transform t)
    {
        for (Transform? cur = t; cur is not null; cur = cur.parent)
        {
            var comps = cur.gameObject.Components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is Rigidbody rb && !rb.IsDestroyed) return rb;
        }
        return null;
    }

    void SetBody(int slot, Rigidbody? body)
    {
        var old = _bodyOf[slot];
        if (ReferenceEquals(old, body)) return;
        if (old is not null && old.BodyId >= 0) _bodyColliders[old.BodyId].Remove(slot);
        _bodyOf[slot] = body;
        if (body is not null && body.BodyId >= 0) _bodyColliders[body.BodyId].Add(slot);
    }

    // ---- keeping placed shapes and grid cells true to the transforms ----

    void SyncAll()
    {
        bool all = _resolveAll;
        _resolveAll = false;
        for (int s = 0; s < _high; s++)
        {
            if (_colliders[s] is null) continue;
            if (all) SetBody(s, FindBody(_transforms[s]!));
            Sync(s, attachment: true);
        }
    }

    /// <summary>Rebuilds a slot's shape and cells if its transform moved; with <paramref name="attachment"/> also re-finds its body (re-parenting moves it).</summary>
    void Sync(int s, bool attachment)
    {
        var c = _colliders[s]!;
        var tr = _transforms[s]!;
        _trigger[s] = c.isTrigger;
        int v = tr.version;
        if (v == _versions[s] && !c.ShapeDirty) return;
        _versions[s] = v;
        c.ShapeDirty = false;
        c.BuildShape(tr.localToWorldMatrix, out _shapes[s]);
        var range = _grid.RangeOf(_shapes[s].Min, _shapes[s].Max);
        if (!range.Equals(_cells[s]))
        {
            _grid.Remove(s, _cells[s]);
            _grid.Insert(s, range);
            _cells[s] = range;
        }
        if (attachment) SetBody(s, FindBody(tr));
    }

    // ---- contacts ----

    void FindContacts()
    {
        _contacts.BeginStep();
        var candidates = _stepCandidates;
        for (int s = 0; s < _high; s++)
        {
            var c = _colliders[s];
            var body = _bodyOf[s];
            if (c is null || body is null) continue;   // a pair needs a body, so only body sides look
            bool trigger = _trigger[s];
            candidates.Clear();
            _grid.Gather(_shapes[s].Min, _shapes[s].Max, candidates);
            for (int i = 0; i < candidates.Count; i++)
            {
                int o = candidates[i];
                if (o == s || !trigger && !_trigger[o]) continue;   // solid against solid blocks, it does not report
                var otherBody = _bodyOf[o];
                if (otherBody is not null && (ReferenceEquals(otherBody, body) || o < s)) continue;   // same body, or found from the other side
                if (!ShapeOverlap.Overlaps(_shapes[s], _shapes[o])) continue;
                _contacts.Touch(s, o, c, _colliders[o]!, body, otherBody);
            }
        }
        _contacts.EndStep();
    }
}
