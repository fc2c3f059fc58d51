namespace Nursery.Engine.Tweening;

/// <summary>Shape of a tween's progress over its duration.</summary>
public enum Ease
{
    Linear,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    OutBack, InBack,
    OutBounce,
    OutElastic,
    InOutSine, OutSine,
}
