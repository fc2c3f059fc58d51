using Nursery.Engine;
using Nursery.Engine.Input;
using Nursery.Engine.UI;
using Nursery.Game.Frontend.Popups;
using Nursery.Game.Skins;

namespace Nursery.Game.DevTools;

/// <summary>
/// Puts on a newly unlocked skin as a player would: when the unlock popup shows it taps its Show
/// button, then, in the shop that opens on the new skin, the wear button (which closes the shop).
/// A shop whose wear button cannot be used is closed with its cross, and an unlock popup without
/// a Show button with its own, so the autoplayer is never left behind either. One tap at a time,
/// with its own finger.
/// </summary>
public sealed class SkinWearer
{
    public const int FingerId = 46;
    /// <summary>Seconds between taps (the cards pop in).</summary>
    public const float TapGap = 0.6f;

    readonly TapFinger _finger = new(FingerId, TapGap);

    /// <summary>The level's shop (none without the skin shop).</summary>
    public ShopCanvas? Shop;

    /// <summary>Taps on the wear button so far.</summary>
    public int Wears { get; private set; }

    /// <summary>Once a frame.</summary>
    public void Tick(InputState input, float dt)
    {
        if (!_finger.Lifted(input)) return;
        if (Shop is not { } shop || !shop) return;
        var unlock = shop.UnlockPopUp;
        bool unlockShown = unlock is not null && unlock.IsShown;
        if (!unlockShown && !shop.IsOpened)
        {
            _finger.Restart();
            return;
        }
        if (!_finger.Waited(input, dt)) return;
        Button? target;
        if (unlockShown) target = TapFinger.Usable(unlock!.ShowButton) ?? CloseOf(unlock.gameObject);
        else if (TapFinger.Usable(shop.SelectItemButton) is { } wear) { target = wear; Wears++; }
        else target = CloseOf(shop.screen);
        if (target is not null) _finger.Tap(input, target);
    }

    static Button? CloseOf(GameObject? popup) => TapFinger.Usable(popup?.GetComponent<PopupStackEntry>()?.closeButton);
}
