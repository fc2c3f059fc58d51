using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.UI;
using Nursery.Game.Sdk.Views;

namespace Nursery.Game.Frontend.Popups;

/// <summary>
/// The look every popup card shares: a soft shadow under it and, when given, a coloured rim.
/// The card itself is <see cref="SdkUi.Card"/> and the shade behind it <see cref="SdkUi.Backdrop"/>.
/// </summary>
public static class PopupCard
{
    /// <summary>The popups' shade over the level: lighter than the SDK screens', the nursery stays in view.</summary>
    public static readonly Color Dim = SdkUi.Dim.WithAlpha(0.55f);
    public static readonly Vector2 ShadowOffset = new(0f, 12f);
    public const float ShadowSoftness = 28f;

    /// <summary>The panels of the pads' popups (general upgrades, vending machine) sit low on the screen: a shorter shadow.</summary>
    public static readonly Vector2 PadShadowOffset = new(0f, 10f);
    public const float PadShadowSoftness = 26f;

    /// <summary>Gives <paramref name="card"/> the popups' shadow and, with a width above 0, its rim.</summary>
    public static Image Style(Image card, Color shadow, Color rim = default, float rimWidth = 0f) =>
        Style(card, shadow, ShadowOffset, ShadowSoftness, rim, rimWidth);

    /// <summary>The same look with the pad popups' shorter shadow, for a panel low on the screen.</summary>
    public static Image StylePadPanel(Image panel, Color shadow, Color rim = default, float rimWidth = 0f) =>
        Style(panel, shadow, PadShadowOffset, PadShadowSoftness, rim, rimWidth);

    static Image Style(Image card, Color shadow, Vector2 offset, float softness, Color rim, float rimWidth)
    {
        card.shadowColor = shadow;
        card.shadowOffset = offset;
        card.shadowSoftness = softness;
        if (rimWidth > 0f)
        {
            card.outlineColor = rim;
            card.outlineWidth = rimWidth;
        }
        return card;
    }
}
