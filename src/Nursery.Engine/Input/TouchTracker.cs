using System.Numerics;

namespace Nursery.Engine.Input;

/// <summary>
/// Turns "this finger is down here / was lifted" reports into touches with phases.
/// Reports gathered between frames are committed when a frame begins; a finger that came
/// down and went up between two frames still shows Began, then Ended the frame after.
/// </summary>
internal sealed class TouchTracker
{
    public const int Capacity = 16;

    struct Slot
    {
        public int Id;
        public Vector2 FedPos, Pos, Delta;
        public bool BeganPending, EndPending, Canceled;
        public TouchPhase Phase;
    }

    readonly Slot[] _slots = new Slot[Capacity];
    int _count;

    public int Count => _count;

    public Touch this[int index]
    {
        get
        {
            ref var s = ref _slots[index];
            return new Touch(s.Id, s.Pos, s.Delta, s.Phase);
        }
    }

    public bool Has(int id) => IndexOf(id) >= 0;

    public bool TryGet(int id, out Touch touch)
    {
        int i = IndexOf(id);
        touch = i >= 0 ? this[i] : default;
        return i >= 0;
    }

    /// <summary>The finger <paramref name="id"/> is down at <paramref name="pos"/>, or was lifted there.</summary>
    public void Feed(int id, Vector2 pos, bool down)
    {
        int i = IndexOf(id);
        if (i < 0)
        {
            if (!down || _count == Capacity) return;
            i = _count++;
            _slots[i] = new Slot { Id = id, FedPos = pos, Pos = pos, BeganPending = true, Phase = TouchPhase.Began };
            return;
        }
        ref var s = ref _slots[i];
        s.FedPos = pos;
        // a lift followed by a press of the same id before the frame reads it: the finger stays down
        s.EndPending = !down;
        s.Canceled = false;
    }

    public void Cancel(int id)
    {
        int i = IndexOf(id);
        if (i < 0) return;
        _slots[i].EndPending = true;
        _slots[i].Canceled = true;
    }

    public void CancelAll()
    {
        for (int i = 0; i < _count; i++)
        {
            _slots[i].EndPending = true;
            _slots[i].Canceled = true;
        }
    }

    /// <summary>Frame start: phases from what was reported since the last frame.</summary>
    public void Commit()
    {
        for (int i = 0; i < _count; i++)
        {
            ref var s = ref _slots[i];
            if (s.BeganPending)
            {
                s.BeganPending = false;
                s.Phase = TouchPhase.Began;
                s.Delta = Vector2.Zero;
                s.Pos = s.FedPos;
                continue;
            }
            s.Delta = s.FedPos - s.Pos;
            s.Pos = s.FedPos;
            if (s.EndPending) s.Phase = s.Canceled ? TouchPhase.Canceled : TouchPhase.Ended;
            else s.Phase = s.Delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved;
        }
    }

    /// <summary>Frame end: ended touches leave, the rest keep their order.</summary>
    public void Retire()
    {
        int w = 0;
        for (int i = 0; i < _count; i++)
        {
            var phase = _slots[i].Phase;
            if (phase is TouchPhase.Ended or TouchPhase.Canceled) continue;
            if (w != i) _slots[w] = _slots[i];
            w++;
        }
        _count = w;
    }

    int IndexOf(int id)
    {
        for (int i = 0; i < _count; i++)
            if (_slots[i].Id == id) return i;
        return -1;
    }
}
