namespace Nursery.Engine.Tweening;

/// <summary>What a transform tween drives.</summary>
internal enum TransformTweenKind
{
    Move, LocalMove,
    Jump, LocalJump,
    Scale,
    Rotate, LocalRotate,
    PunchScale,
}
