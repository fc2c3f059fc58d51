namespace Nursery.Engine.Rendering;

/// <summary>
/// Dense list of live drawables of one kind. Adding and removing are O(1) (swap-back), so
/// order is not stable; the platform reads it by index each frame without allocating.
/// </summary>
public sealed class RenderList<T> where T : class
{
    T[] _items = new T[16];

    public int Count { get; private set; }

    public T this[int index] => index < Count ? _items[index] : throw new ArgumentOutOfRangeException(nameof(index));

    internal void Add(T item)
    {
        var slot = (IRenderSlot)item;
        if (slot.RenderSlot >= 0) return;
        if (Count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        _items[Count] = item;
        slot.RenderSlot = Count++;
    }

    internal void Remove(T item)
    {
        var slot = (IRenderSlot)item;
        int i = slot.RenderSlot;
        if (i < 0 || i >= Count || !ReferenceEquals(_items[i], item)) return;
        int last = --Count;
        if (i != last)
        {
            _items[i] = _items[last];
            ((IRenderSlot)_items[i]).RenderSlot = i;
        }
        _items[last] = null!;
        slot.RenderSlot = -1;
    }

    internal bool Contains(T item)
    {
        int i = ((IRenderSlot)item).RenderSlot;
        return i >= 0 && i < Count && ReferenceEquals(_items[i], item);
    }
}
