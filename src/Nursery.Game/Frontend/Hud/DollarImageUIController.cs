using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.UI;

namespace Nursery.Game.Frontend.Hud;

/// <summary>One celebrating dollar image: flies straight to the cash counter and goes.</summary>
public sealed class DollarImageUIController : Behaviour
{
    /// <summary>Canvas units per second.</summary>
    public const float Speed = 1500f;
    const float ArriveDistance = 0.1f;

    /// <summary>Where it flies, in canvas units (the cash counter's place).</summary>
    public Vector3 target;

    RectTransform? _rect;

    protected override void Update()
    {
        var rect = _rect ??= GetComponent<RectTransform>();
        if (rect is null) return;
        var p = rect.position;
        var to = new Vector2(target.X, target.Y);
        if (Vector2.Distance(p, to) < ArriveDistance)
        {
            Destroy(gameObject);
            return;
        }
        float step = Speed * Time.deltaTime;
        var d = to - p;
        float len = d.Length();
        rect.position = len <= step ? to : p + d / len * step;
    }
}
