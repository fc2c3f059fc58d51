namespace Nursery.Engine;

/// <summary>
/// Behaviours waiting for the end of a build to wake, in the order they asked, each once (a
/// level build queues thousands, so the check for one already waiting must not search the list).
/// </summary>
internal sealed class WakeQueue
{
    readonly List<Behaviour> _order = new();
    readonly HashSet<Behaviour> _queued = new(ReferenceEqualityComparer.Instance);

    public int Count => _order.Count;

    public Behaviour this[int i] => _order[i];

    public void Add(Behaviour b)
    {
        if (_queued.Add(b)) _order.Add(b);
    }

    public void Clear()
    {
        _order.Clear();
        _queued.Clear();
    }
}
