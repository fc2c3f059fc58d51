/*
 * Blends one float held elsewhere: Capture reads the start through the getter and fixes the end,
 * then Apply writes each step through the setter, so Setup has to run before either.
 */
namespace Nursery.Engine.Tweening;

/// <summary>Drives any float through a getter and a setter (alphas, fills, volumes, counters).</summary>
internal sealed class FloatTween : Tween
{
    Func<float>? _get;
    Action<float>? _set;
    float _end, _from, _to;

    internal void Setup(Func<float> getter, Action<float> setter, float end)
    {
        _get = getter;
        _set = setter;
        _end = end;
    }

    internal override bool Capture()
    {
        _from = _get!();
        _to = IsRelative ? _from + _end : _end;
        return true;
    }

    /// <summary>
    /// At exactly 1 the stored end is written, since the blend could miss it by rounding.
    /// </summary>
    internal override void Apply(float eased, float linear) =>
        _set!(eased == 1f ? _to : _from + (_to - _from) * eased);

    internal override void Reset()
    {
        base.Reset();
        _get = null;
        _set = null;
    }
}
