/*
 * Checks how InputState turns raw feeds into per-frame input. Feeds queue up until BeginFrame
 * publishes them as key and button edges, held state, touch phases and deltas; EndFrame then
 * closes the frame. Each test therefore feeds first, calls Frame, asserts, and calls EndFrame
 * before the next round. Mouse and fingers are also read through a shared touch or pointer view,
 * whose phases must come out one per frame even when several changes arrive between frames.
 */
using System.Numerics;
using Nursery.Engine.Input;

namespace Nursery.Engine.Tests.Input;

public class InputStateTests
{
    readonly InputState _in = new();
    float _t;

    /// <summary>
    /// Passes the running total after the addition, so time rises by 1/60 s on each call and the
    /// first frame starts at 1/60, not 0.
    /// </summary>
    void Frame() => _in.BeginFrame(_t += 1f / 60f);
    void EndFrame() => _in.EndFrame();
    void Step() { Frame(); EndFrame(); }

    [Fact]
    public void KeyEdgesLastOneFrameAndHoldPersists()
    {
        _in.FeedKey(Key.W, true);
        Frame();
        Assert.True(_in.GetKeyDown(Key.W));
        Assert.True(_in.GetKey(Key.W));
        Assert.True(_in.anyKeyDown);
        EndFrame();
        // The edge is gone as soon as EndFrame has run, without waiting for the next BeginFrame.
        Assert.False(_in.GetKeyDown(Key.W));

        Frame(); // nothing fed: still held, no new edge
        Assert.True(_in.GetKey(Key.W));
        Assert.False(_in.GetKeyDown(Key.W));
        EndFrame();

        _in.FeedKey(Key.W, false);
        Frame();
        Assert.True(_in.GetKeyUp(Key.W));
        Assert.False(_in.GetKey(Key.W));
        EndFrame();
    }

    [Fact]
    public void PressAndReleaseBetweenFramesShowsBothEdges()
    {
        _in.FeedKey(Key.Space, true);
        _in.FeedKey(Key.Space, false);
        Frame();
        Assert.True(_in.GetKeyDown(Key.Space));
        Assert.True(_in.GetKeyUp(Key.Space));
        // The last fed state decides what is held, while both edges are still reported, so a fast
        // tap is not lost.
        Assert.False(_in.GetKey(Key.Space));
    }

    [Fact]
    public void FeedsAreNotVisibleUntilTheFrameBegins()
    {
        Step();
        _in.FeedKey(Key.A, true);
        _in.FeedMouse(new Vector2(10, 20), true);
        Assert.False(_in.GetKey(Key.A));
        Assert.False(_in.GetMouseButton(0));
        Frame();
        Assert.True(_in.GetKey(Key.A));
        Assert.Equal(new Vector2(10, 20), _in.mousePosition);
    }

    [Fact]
    public void TouchGoesThroughItsPhasesAndLeaves()
    {
        var phases = new List<TouchPhase>();
        // Phases are read between BeginFrame and EndFrame. A frame without touches adds nothing,
        // which is why five calls below leave only four phases.
        void Record() { Frame(); for (int i = 0; i < _in.touchCount; i++) phases.Add(_in.GetTouch(i).phase); EndFrame(); }

        _in.FeedTouch(3, new Vector2(100, 100));
        Record();
        _in.FeedTouch(3, new Vector2(120, 100));
        Record();
        // Read after EndFrame, so the touch and its delta must outlast it: 120 - 100 = 20 on X.
        Assert.Equal(new Vector2(20, 0), LastDelta());
        Record(); // not fed again: the finger is still down and did not move
        _in.FeedTouch(3, new Vector2(120, 100), down: false);
        Record();
        Record();
        Assert.Equal(new[] { TouchPhase.Began, TouchPhase.Moved, TouchPhase.Stationary, TouchPhase.Ended }, phases);
        Assert.Equal(0, _in.touchCount);

        Vector2 LastDelta() => _in.GetTouch(0).deltaPosition;
    }

    [Fact]
    public void QuickTapBetweenFramesIsBeganThenEnded()
    {
        _in.FeedTouch(1, new Vector2(5, 5));
        _in.FeedTouch(1, new Vector2(5, 5), down: false);
        Frame();
        Assert.Equal(TouchPhase.Began, _in.GetTouch(0).phase);
        EndFrame();
        // Nothing is fed here; the release queued before the first frame is held back so that
        // Began and Ended each get a frame, and the touch leaves in the third.
        Frame();
        Assert.Equal(TouchPhase.Ended, _in.GetTouch(0).phase);
        EndFrame();
        Frame();
        Assert.Equal(0, _in.touchCount);
    }

    /// <summary>The platform reports a click shorter than a frame as a press and a release before the frame: both edges, then Began and Ended.</summary>
    [Fact]
    public void QuickMouseClickBetweenFramesIsPressedThenEndedAsTouchZero()
    {
        Step();
        _in.FeedMouse(new Vector2(40, 40), true);
        _in.FeedMouse(new Vector2(40, 40), false);
        Frame();
        Assert.True(_in.GetMouseButtonDown(0));
        Assert.True(_in.GetMouseButtonUp(0));
        Assert.False(_in.GetMouseButton(0));
        Assert.Equal(TouchPhase.Began, _in.GetPointer(0).phase);
        EndFrame();
        Frame();
        Assert.Equal(TouchPhase.Ended, _in.GetPointer(0).phase);
        EndFrame();
        Frame();
        Assert.Equal(0, _in.pointerCount);
    }

    /// <summary>Let go and pressed again between frames while held: the old touch ends, a new one begins the frame after.</summary>
    [Fact]
    public void ReleaseAndPressBetweenFramesEndsTheTouchAndBeginsANewOne()
    {
        _in.FeedMouse(new Vector2(10, 10), true);
        // Uses up the first press, so that the release and press below act on a touch that has
        // already begun.
        Step();
        _in.FeedMouse(new Vector2(10, 10), false);
        _in.FeedMouse(new Vector2(10, 10), true);
        Frame();
        Assert.True(_in.GetMouseButtonUp(0));
        Assert.True(_in.GetMouseButtonDown(0));
        Assert.True(_in.GetMouseButton(0));
        Assert.Equal(TouchPhase.Ended, _in.GetPointer(0).phase);
        EndFrame();
        // The new press has waited one frame, since a single pointer cannot show Ended and Began
        // together. The button state above does not wait: it is already held.
        Frame();
        Assert.Equal(TouchPhase.Began, _in.GetPointer(0).phase);
    }

    [Fact]
    public void MouseStandsInAsTouchZeroWithPhases()
    {
        var seen = new List<(int, TouchPhase)>();
        void Mouse(float x, bool down)
        {
            _in.FeedMouse(new Vector2(x, 50), down);
            Frame();
            if (_in.touchCount > 0) seen.Add((_in.GetTouch(0).fingerId, _in.GetTouch(0).phase));
            EndFrame();
        }
        Mouse(10, false); // hovering is not a touch
        Mouse(10, true);
        Mouse(30, true);
        Mouse(30, true);
        Mouse(30, false);
        // Ended was reported by the call before, so this one finds no touch. Six calls thus give
        // four entries, as the hover adds none either.
        Mouse(30, false);
        Assert.Equal(new[] { (0, TouchPhase.Began), (0, TouchPhase.Moved), (0, TouchPhase.Stationary), (0, TouchPhase.Ended) }, seen);
    }

    [Fact]
    public void RealFingersHideTheMouseTouchAndTheFlagTurnsItOff()
    {
        _in.FeedMouse(new Vector2(1, 1), true);
        _in.FeedTouch(7, new Vector2(300, 300));
        Frame();
        // Mouse and finger are both down, yet only the finger is counted.
        Assert.Equal(1, _in.touchCount);
        Assert.Equal(7, _in.GetTouch(0).fingerId);
        EndFrame();

        _in.FeedTouch(7, new Vector2(300, 300), down: false);
        // The first step shows the finger's Ended phase and the second drops it from the list, so
        // the counts below concern the mouse alone.
        Step();
        Step();
        _in.mouseAsTouch = false;
        _in.FeedMouse(new Vector2(2, 2), true);
        Frame();
        Assert.Equal(0, _in.touchCount);
        Assert.Equal(1, _in.pointerCount); // the UI and the stick still see the mouse
    }

    [Fact]
    public void ReleaseAllLiftsKeysAndCancelsTouches()
    {
        _in.FeedKey(Key.LeftShift, true);
        _in.FeedTouch(2, new Vector2(9, 9));
        Step();
        // Like a feed, this shows at the next Frame: the held key gets an up edge, and the touch
        // ends as Canceled, not Ended.
        _in.ReleaseAll();
        Frame();
        Assert.True(_in.GetKeyUp(Key.LeftShift));
        Assert.Equal(TouchPhase.Canceled, _in.GetTouch(0).phase);
    }

    [Fact]
    public void ScrollAndMouseDeltaAreForThisFrameOnly()
    {
        // Sets a known starting position, so the later delta is measured from (0, 0). The two
        // scroll feeds add up: 1 + 2 = 3.
        _in.FeedMouse(new Vector2(0, 0), false);
        Step();
        _in.FeedMouse(new Vector2(30, 40), false);
        _in.FeedScroll(1f);
        _in.FeedScroll(2f);
        Frame();
        Assert.Equal(3f, _in.mouseScrollDelta);
        Assert.Equal(new Vector2(30, 40), _in.mouseDelta);
        EndFrame();
        Frame();
        Assert.Equal(0f, _in.mouseScrollDelta);
        Assert.Equal(Vector2.Zero, _in.mouseDelta);
    }
}
