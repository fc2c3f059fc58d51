using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.Tweening;

namespace Nursery.Game.Frontend.Popups;

/// <summary>
/// Pops a popup's card in each time the popup shows: from a little smaller to its size, with a
/// slight overshoot, on real time so it plays the same while play is frozen.
/// </summary>
public sealed class CardPopIn : Behaviour
{
    public const float StartScale = 0.86f;
    public const float Seconds = 0.22f;

    /// <summary>The card that pops (the popup's panel).</summary>
    public Transform? card;

    protected override void OnEnable()
    {
        if (card is null) return;
        card.KillTweens();
        card.localScale = new Vector3(StartScale, StartScale, 1f);
        card.TweenScale(Vector3.One, Seconds).SetEase(Ease.OutBack).SetUpdate(true);
    }

    protected override void OnDisable()
    {
        if (card is null) return;
        card.KillTweens();
        card.localScale = Vector3.One;
    }
}
