namespace Nursery.Engine.Tweening;

/// <summary>A tween that only waits: delayed calls and pauses.</summary>
internal sealed class IntervalTween : Tween
{
    internal override bool Capture() => true;

    internal override void Apply(float eased, float linear) { }
}
