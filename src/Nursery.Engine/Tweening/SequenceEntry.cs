namespace Nursery.Engine.Tweening;

/// <summary>One slot on a sequence's timeline: a tween, or a callback at a point.</summary>
internal sealed class SequenceEntry
{
    public Tween? Tween;
    public Action? Callback;
    public float Start;
    public float Length;
    public double LastLocal = double.NaN;
    public bool Fired;
}
