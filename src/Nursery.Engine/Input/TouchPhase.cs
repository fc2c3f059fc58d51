namespace Nursery.Engine.Input;

public enum TouchPhase
{
    /// <summary>The finger came down this frame.</summary>
    Began,
    /// <summary>The finger moved since the last frame.</summary>
    Moved,
    /// <summary>The finger is down and did not move.</summary>
    Stationary,
    /// <summary>The finger was lifted; reported for one frame.</summary>
    Ended,
    /// <summary>The system took the touch away (focus loss); reported for one frame.</summary>
    Canceled,
}
