namespace Nursery.Engine;

/// <summary>
/// Dense list of behaviours for one callback, kept in creation order. Removal leaves a hole
/// that is squeezed out after the pass, so iteration never shifts under the caller.
/// </summary>
internal sealed class DispatchList
{
    Behaviour?[] _items = new Behaviour?[64];
    int _count;
    int _holes;
    readonly Func<Behaviour, int> _getIndex;
    readonly Action<Behaviour, int> _setIndex;

    public DispatchList(Func<Behaviour, int> getIndex, Action<Behaviour, int> setIndex)
    {
        _getIndex = getIndex;
        _setIndex = setIndex;
    }

    public int Count => _count;

    public Behaviour? this[int i] => _items[i];

    public void Add(Behaviour b)
    {
        if (_count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        _setIndex(b, _count);
        _items[_count++] = b;
    }

    public void Remove(Behaviour b)
    {
        int i = _getIndex(b);
        if (i < 0 || i >= _count || !ReferenceEquals(_items[i], b)) return;
        _items[i] = null;
        _setIndex(b, -1);
        _holes++;
    }

    /// <summary>Squeezes out holes, keeping order. Called between passes.</summary>
    public void Compact()
    {
        if (_holes == 0) return;
        int w = 0;
        for (int r = 0; r < _count; r++)
        {
            var b = _items[r];
            if (b is null) continue;
            _items[w] = b;
            _setIndex(b, w);
            w++;
        }
        Array.Clear(_items, w, _count - w);
        _count = w;
        _holes = 0;
    }
}
