using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Nursery.Engine.Physics;

/// <summary>Cells a collider's bounds cover (inclusive), or the "large" flag for colliders too big to file.</summary>
internal struct CellRange : IEquatable<CellRange>
{
    public int X0, Y0, Z0, X1, Y1, Z1;
    public bool Large;
    public bool Filed;

    public readonly bool Equals(CellRange o) =>
        Filed == o.Filed && Large == o.Large && X0 == o.X0 && Y0 == o.Y0 && Z0 == o.Z0 && X1 == o.X1 && Y1 == o.Y1 && Z1 == o.Z1;
    public override readonly bool Equals(object? obj) => obj is CellRange r && Equals(r);
    public override readonly int GetHashCode() => HashCode.Combine(X0, Y0, Z0, X1, Y1, Z1, Large);
}

/// <summary>
/// Broad phase: a uniform grid of cells keyed by integer coordinates. A collider is filed in
/// every cell its bounds touch, so two overlapping colliders always share a cell; colliders
/// covering more than <see cref="MaxCells"/> cells (floors, room zones) sit on one list that
/// every query sees.
/// </summary>
/// <remarks>
/// Each cell is a singly linked list threaded through one shared node pool, so the memory
/// grows only with the total number of filings (which stays steady as things wander), never
/// with how crowded one cell once got: steady-state steps allocate nothing.
/// </remarks>
internal sealed class UniformGrid
{
    const int MaxCells = 256;
    const int Limit = 1 << 20;
    const int None = -1;
    /// <summary>Filings a level's colliders need (a collider takes one to a few cells), see <see cref="PhysicsWorld.GrownCapacity"/>.</summary>
    const int LevelNodes = 4 * PhysicsWorld.LevelColliders;

    readonly Dictionary<long, int> _heads = new();   // cell → first node, or None
    readonly List<int> _large = new();
    int[] _nodeSlot = new int[256];
    int[] _nodeNext = new int[256];
    int _nodeHigh;
    int _freeNode = None;
    float _inv;
    int[] _seen = new int[64];
    int _mark;

    public UniformGrid(float cellSize) => CellSize = cellSize;

    public float CellSize
    {
        get => 1f / _inv;
        set => _inv = 1f / (value > 1e-3f ? value : 1e-3f);
    }

    public void Clear()
    {
        _heads.Clear();
        _large.Clear();
        _nodeHigh = 0;
        _freeNode = None;
    }

    public CellRange RangeOf(Vector3 min, Vector3 max)
    {
        var r = new CellRange
        {
            X0 = Cell(min.X), Y0 = Cell(min.Y), Z0 = Cell(min.Z),
            X1 = Cell(max.X), Y1 = Cell(max.Y), Z1 = Cell(max.Z),
            Filed = true,
        };
        long count = (long)(r.X1 - r.X0 + 1) * (r.Y1 - r.Y0 + 1) * (r.Z1 - r.Z0 + 1);
        r.Large = count > MaxCells;
        return r;
    }

    int Cell(float v)
    {
        float c = MathF.Floor(v * _inv);
        return c > Limit ? Limit : c < -Limit ? -Limit : float.IsNaN(c) ? 0 : (int)c;
    }

    static long Key(int x, int y, int z) =>
        ((long)(x & 0x1FFFFF) << 42) | ((long)(y & 0x1FFFFF) << 21) | (long)(z & 0x1FFFFF);

    public void Insert(int slot, in CellRange r)
    {
        if (slot >= _seen.Length) Array.Resize(ref _seen, Math.Max(slot + 1, PhysicsWorld.GrownCapacity(_seen.Length, PhysicsWorld.LevelColliders)));
        if (r.Large) { _large.Add(slot); return; }
        for (int x = r.X0; x <= r.X1; x++)
            for (int y = r.Y0; y <= r.Y1; y++)
                for (int z = r.Z0; z <= r.Z1; z++)
                {
                    ref int head = ref CollectionsMarshal.GetValueRefOrAddDefault(_heads, Key(x, y, z), out bool exists);
                    if (!exists) head = None;
                    int node = NewNode();
                    _nodeSlot[node] = slot;
                    _nodeNext[node] = head;
                    head = node;
                }
    }

    public void Remove(int slot, in CellRange r)
    {
        if (!r.Filed) return;
        if (r.Large)
        {
            int i = _large.IndexOf(slot);
            if (i >= 0) _large.RemoveAt(i);
            return;
        }
        for (int x = r.X0; x <= r.X1; x++)
            for (int y = r.Y0; y <= r.Y1; y++)
                for (int z = r.Z0; z <= r.Z1; z++)
                {
                    ref int head = ref CollectionsMarshal.GetValueRefOrNullRef(_heads, Key(x, y, z));
                    if (Unsafe.IsNullRef(ref head)) continue;
                    int prev = None;
                    for (int n = head; n != None; prev = n, n = _nodeNext[n])
                    {
                        if (_nodeSlot[n] != slot) continue;
                        if (prev == None) head = _nodeNext[n];
                        else _nodeNext[prev] = _nodeNext[n];
                        _nodeNext[n] = _freeNode;
                        _freeNode = n;
                        break;
                    }
                }
    }

    int NewNode()
    {
        if (_freeNode != None)
        {
            int n = _freeNode;
            _freeNode = _nodeNext[n];
            return n;
        }
        if (_nodeHigh == _nodeSlot.Length)
        {
            int n = PhysicsWorld.GrownCapacity(_nodeHigh, LevelNodes);
            Array.Resize(ref _nodeSlot, n);
            Array.Resize(ref _nodeNext, n);
        }
        return _nodeHigh++;
    }

    /// <summary>Adds each slot filed near the box to <paramref name="into"/> once (cells first, then the large ones).</summary>
    public void Gather(Vector3 min, Vector3 max, List<int> into)
    {
        if (++_mark == int.MaxValue)
        {
            Array.Clear(_seen);
            _mark = 1;
        }
        int mark = _mark;
        var r = RangeOf(min, max);
        if (!r.Large)
        {
            for (int x = r.X0; x <= r.X1; x++)
                for (int y = r.Y0; y <= r.Y1; y++)
                    for (int z = r.Z0; z <= r.Z1; z++)
                        if (_heads.TryGetValue(Key(x, y, z), out int head)) TakeList(head, mark, into);
        }
        else
        {
            // a huge query box: walk the filled cells instead of the empty space
            foreach (var kv in _heads) TakeList(kv.Value, mark, into);
        }
        for (int i = 0; i < _large.Count; i++) Take(_large[i], mark, into);
    }

    void TakeList(int node, int mark, List<int> into)
    {
        for (; node != None; node = _nodeNext[node]) Take(_nodeSlot[node], mark, into);
    }

    void Take(int slot, int mark, List<int> into)
    {
        if (_seen[slot] == mark) return;
        _seen[slot] = mark;
        into.Add(slot);
    }
}
