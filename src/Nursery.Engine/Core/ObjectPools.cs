using System.Numerics;

namespace Nursery.Engine;

/// <summary>
/// Reused copies of templates, for things made and dropped many times a minute (bills, carried
/// items, floating texts): a released copy waits, inactive, under one hidden root object and is
/// handed out again instead of a new deep copy. A copy taken from the pool behaves as a fresh one.
/// </summary>
/// <remarks>
/// Taking a waiting copy restores, from the template, every object's local placement and active
/// flag and every behaviour's enabled flag, lets <see cref="IPooled"/> components reset themselves,
/// and runs <c>Start</c> again; <c>Awake</c> does not run again. Releasing waits for the end of the
/// frame, as <see cref="EngineObject.Destroy"/> does, so the frame a copy leaves play is unchanged.
/// The hidden root belongs to the scene: a scene change destroys it with every waiting copy, and
/// the pools forget everything, so nothing is carried into the next scene.
/// </remarks>
public sealed class ObjectPools
{
    sealed class Entry
    {
        public required GameObject Template;
        public bool Waiting;
        /// <summary>The copy's reset hooks, found at its first reuse (a copy's tree is the template's and does not change).</summary>
        public IPooled[]? Hooks;
    }

    readonly World _world;
    readonly Dictionary<GameObject, Stack<GameObject>> _waiting = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<GameObject, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    readonly List<GameObject> _releases = new();
    GameObject? _holder;

    internal ObjectPools(World world) => _world = world;

    /// <summary>Copies waiting for reuse of <paramref name="template"/> (for tests and tools).</summary>
    public int WaitingCount(GameObject template) => _waiting.TryGetValue(template, out var s) ? s.Count : 0;

    /// <summary>True while <paramref name="copy"/> was made by a pool (in play or waiting).</summary>
    public bool IsPooled(GameObject copy) => _entries.ContainsKey(copy);

    /// <summary>
    /// A copy of <paramref name="template"/> under <paramref name="parent"/>: a waiting one reset to
    /// the template, else a new deep copy. Placement rules are those of <see cref="EngineObject.Instantiate(GameObject, Transform?, bool)"/>.
    /// </summary>
    public GameObject Take(GameObject template, Transform? parent = null, bool worldPositionStays = false) =>
        Take(template, parent, worldPositionStays, null, null);

    /// <summary>A copy placed at a world position and rotation, as <see cref="EngineObject.Instantiate(GameObject, Vector3, Quaternion, Transform?)"/> places one.</summary>
    public GameObject Take(GameObject template, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Take(template, parent, false, position, rotation);

    GameObject Take(GameObject template, Transform? parent, bool worldPositionStays, Vector3? position, Quaternion? rotation)
    {
        if (_waiting.TryGetValue(template, out var stack))
        {
            while (stack.Count > 0)
            {
                var copy = stack.Pop();
                if (!copy || !_entries.TryGetValue(copy, out var entry)) continue;
                entry.Waiting = false;
                Reuse(template, copy, entry, parent, worldPositionStays, position, rotation);
                return copy;
            }
        }
        var fresh = Cloner.Clone(template, parent, position, rotation, worldPositionStays);
        _entries[fresh] = new Entry { Template = template };
        return fresh;
    }

    /// <summary>
    /// Makes <paramref name="count"/> more copies wait for reuse, asleep under the hidden root (they
    /// wake at their first use). Level building calls it so play does not have to make them.
    /// </summary>
    public void Prewarm(GameObject template, int count)
    {
        if (!template || count <= 0) return;
        if (!_waiting.TryGetValue(template, out var stack)) _waiting[template] = stack = new Stack<GameObject>();
        for (int i = 0; i < count; i++)
        {
            var copy = Cloner.Clone(template, Holder().transform, null, null);
            _entries[copy] = new Entry { Template = template, Waiting = true };
            stack.Push(copy);
        }
    }

    /// <summary>
    /// Gives a copy back at the end of this frame; a copy no pool made is destroyed instead. Releasing
    /// a copy twice, or one that is already waiting, changes nothing.
    /// </summary>
    public void Release(GameObject? copy)
    {
        if (copy is null || !copy) return;
        if (!_entries.TryGetValue(copy, out var entry)) { EngineObject.Destroy(copy); return; }
        if (entry.Waiting || _releases.Contains(copy)) return;
        _releases.Add(copy);
    }

    /// <summary>Puts this frame's released copies away: out of play, tweens killed, under the hidden root.</summary>
    internal void FlushReleases()
    {
        for (int i = 0; i < _releases.Count; i++)
        {
            var copy = _releases[i];
            if (!copy || !_entries.TryGetValue(copy, out var entry) || entry.Waiting) continue;
            var template = entry.Template;
            if (!template) { _entries.Remove(copy); EngineObject.DestroyImmediate(copy); continue; }
            KillTweens(copy.transform);
            copy.SetActive(false);
            copy.transform.SetParent(Holder().transform, false);
            entry.Waiting = true;
            if (!_waiting.TryGetValue(template, out var stack)) _waiting[template] = stack = new Stack<GameObject>();
            stack.Push(copy);
        }
        _releases.Clear();
    }

    /// <summary>Forgets every copy (scene change: the scene's objects, the hidden root with them, are gone).</summary>
    internal void Clear()
    {
        _waiting.Clear();
        _entries.Clear();
        _releases.Clear();
        _holder = null;
    }

    /// <summary>Forgets the copies that were destroyed (the old scene's, when a scene built over frames replaces it).</summary>
    internal void ForgetDestroyed()
    {
        foreach (var copy in _entries.Keys.Where(static c => !c).ToList()) _entries.Remove(copy);
        foreach (var template in _waiting.Keys.ToList())
        {
            if (!template) { _waiting.Remove(template); continue; }
            var alive = _waiting[template].Where(static c => (bool)c).Reverse().ToArray();
            _waiting[template] = new Stack<GameObject>(alive);
        }
        _releases.RemoveAll(static c => !c);
        if (_holder is not null && !_holder) _holder = null;
    }

    GameObject Holder()
    {
        if (_holder is not null && _holder) return _holder;
        _holder = new GameObject("Pool", _world);
        _holder.SetActive(false);
        return _holder;
    }

    void Reuse(GameObject template, GameObject copy, Entry entry, Transform? parent, bool worldPositionStays, Vector3? position, Quaternion? rotation)
    {
        // under the hidden root nothing wakes while the tree is put back
        Restore(template.transform, copy.transform);
        entry.Hooks ??= copy.GetComponentsInChildren<IPooled>(true);
        foreach (var hook in entry.Hooks)
        {
            // a copy that never woke (prewarmed) gets its Awake at first use instead
            if (hook is Behaviour { Awoken: false }) continue;
            try { hook.OnTakenFromPool(); }
            catch (Exception e) { _world.Report((Component)hook, "OnTakenFromPool", e); }
        }
        // placed while switched off, then woken where it stands, as a new copy wakes at the end of its making
        copy.SetActive(false);
        copy.transform.SetParent(parent, worldPositionStays);
        if (position is { } p) copy.transform.position = p;
        if (rotation is { } r) copy.transform.rotation = r;
        copy.SetActive(template.activeSelf);
    }

    /// <summary>Local placement, active flags and enabled flags of the template, object by object.</summary>
    static void Restore(Transform src, Transform dst)
    {
        dst.localPosition = src.localPosition;
        dst.localRotation = src.localRotation;
        dst.localScale = src.localScale;
        dst.gameObject.SetActive(src.gameObject.activeSelf);
        var from = src.gameObject.Components;
        var to = dst.gameObject.Components;
        for (int i = 0; i < from.Count && i < to.Count; i++)
        {
            if (to[i] is not Behaviour b || from[i] is not Behaviour t || b.GetType() != t.GetType()) continue;
            b.enabled = t.enabled;
            b.Started = false;
        }
        for (int i = 0; i < src.childCount && i < dst.childCount; i++) Restore(src.GetChild(i), dst.GetChild(i));
    }

    static void KillTweens(Transform t)
    {
        Tweening.TransformTweenExtensions.KillTweens(t);
        for (int i = 0; i < t.childCount; i++) KillTweens(t.GetChild(i));
    }
}
