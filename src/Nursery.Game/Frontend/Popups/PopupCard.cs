using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.UI;

namespace Nursery.Game.Frontend.Popups;

/// <summary>The look every popup card shares: a soft shadow under it and, when given, a coloured rim.</summary>
public static class PopupCard
{
    public static readonly Vector2 ShadowOffset = new(0f, 12f);
    public const float ShadowSoftness = 28f;

    /// <summary>Gives <paramref name="card"/> the popups' shadow and, with a width above 0, its rim.</summary>
    public static Image Style(Image card, Color shadow, Color rim = default, float rimWidth = 0f)
    {
        card.shadowColor = shadow;
        card.shadowOffset = ShadowOffset;
        card.shadowSoftness = ShadowSoftness;
        if (rimWidth > 0f)
        {
            card.outlineColor = rim;
            card.outlineWidth = rimWidth;
        }
        return card;
    }
}
