using Nursery.Engine;
using Nursery.Engine.Rendering;

namespace Nursery.Game.Nurse;

/// <summary>Fades a floating world label out over its short life (the money text rises by itself).</summary>
public sealed class FloatingTextFade : Behaviour
{
    /// <summary>Seconds until the label is gone.</summary>
    public float lifeTime = 1.5f;
    /// <summary>Share of the life spent fully visible before the fade starts.</summary>
    public float holdShare = 0.4f;

    WorldLabel? _label;
    Color _baseColor, _baseOutline;
    float _age;

    protected override void Start()
    {
        _label = GetComponent<WorldLabel>();
        if (_label is null) return;
        _baseColor = _label.color;
        _baseOutline = _label.outlineColor;
    }

    protected override void LateUpdate()
    {
        if (_label is null) return;
        _age += Time.deltaTime;
        float hold = lifeTime * holdShare;
        float k = 1f - MathX.Clamp01((_age - hold) / MathF.Max(0.01f, lifeTime - hold));
        _label.color = _baseColor.WithAlpha(_baseColor.a * k);
        _label.outlineColor = _baseOutline.WithAlpha(_baseOutline.a * k);
    }
}
