namespace Nursery.Engine.Input;

/// <summary>
/// Held / went-down / went-up flags for a set of buttons. Reports are staged and committed at
/// frame start, so a press and a release between two frames shows as both edges in one frame.
/// </summary>
internal sealed class ButtonSet
{
    readonly bool[] _fed, _fedPressed, _fedReleased;
    readonly bool[] _held, _down, _up;
    bool _anyHeld, _anyDown;

    public ButtonSet(int count)
    {
        _fed = new bool[count];
        _fedPressed = new bool[count];
        _fedReleased = new bool[count];
        _held = new bool[count];
        _down = new bool[count];
        _up = new bool[count];
    }

    public void Feed(int i, bool down)
    {
        if ((uint)i >= (uint)_fed.Length) return;
        if (down && !_fed[i]) _fedPressed[i] = true;
        if (!down && _fed[i]) _fedReleased[i] = true;
        _fed[i] = down;
    }

    public void ReleaseAll()
    {
        for (int i = 0; i < _fed.Length; i++) Feed(i, false);
    }

    public void Commit()
    {
        _anyHeld = _anyDown = false;
        for (int i = 0; i < _fed.Length; i++)
        {
            _held[i] = _fed[i];
            _down[i] = _fedPressed[i];
            _up[i] = _fedReleased[i];
            _fedPressed[i] = _fedReleased[i] = false;
            _anyHeld |= _held[i];
            _anyDown |= _down[i];
        }
    }

    public void ClearEdges()
    {
        Array.Clear(_down);
        Array.Clear(_up);
        _anyDown = false;
    }

    public bool Held(int i) => (uint)i < (uint)_held.Length && _held[i];
    public bool Down(int i) => (uint)i < (uint)_down.Length && _down[i];
    public bool Up(int i) => (uint)i < (uint)_up.Length && _up[i];
    public bool AnyHeld => _anyHeld;
    public bool AnyDown => _anyDown;
}
