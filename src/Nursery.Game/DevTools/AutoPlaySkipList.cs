using Nursery.Engine;

namespace Nursery.Game.DevTools;

/// <summary>
/// Targets the autoplayer gave up on, each until a time: a point she could not reach or a
/// station that gave nothing is left alone for a while, then tried again.
/// </summary>
public sealed class AutoPlaySkipList
{
    public const int Capacity = 12;

    readonly Component?[] _targets = new Component?[Capacity];
    readonly float[] _until = new float[Capacity];

    public bool Contains(Component? target, float now)
    {
        if (target is null) return false;
        for (int i = 0; i < Capacity; i++)
            if (ReferenceEquals(_targets[i], target) && _until[i] > now) return true;
        return false;
    }

    /// <summary>Skips <paramref name="target"/> until <paramref name="now"/> + <paramref name="seconds"/>; a full list forgets the entry that ends first.</summary>
    public void Add(Component? target, float now, float seconds)
    {
        if (target is null) return;
        int slot = 0;
        for (int i = 0; i < Capacity; i++)
        {
            if (ReferenceEquals(_targets[i], target)) { slot = i; break; }
            if (_until[i] < _until[slot]) slot = i;
        }
        _targets[slot] = target;
        _until[slot] = now + seconds;
    }

    public void Clear()
    {
        Array.Clear(_targets);
        Array.Clear(_until);
    }
}
