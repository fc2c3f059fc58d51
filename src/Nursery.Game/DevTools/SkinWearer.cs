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

    readonly VirtualFinger _finger = new(FingerId);
    float _wait = TapGap;

    /// <summary>The level's shop (none without the skin shop).</summary>
    public ShopCanvas? Shop;

    /// <summary>Taps on the wear button so far.</summary>
    public int Wears { get; private set; }

    /// <summary>Once a frame.</summary>
    public void Tick(InputState input, float dt)
    {
        _finger.Sync(input);
        if (_finger.IsDown)
        {
            _finger.Lift(input);
            return;
        }
        if (Shop is not { } shop || !shop) return;
        var unlock = shop.UnlockPopUp;
        bool unlockShown = unlock is not null && unlock.IsShown;
        if (!unlockShown && !shop.IsOpened)
        {
            _wait = TapGap;
            return;
        }
        if ((_wait -= dt) > 0f || !_finger.CanPress(input)) return;
        _wait = TapGap;
        Button? target;
        if (unlockShown) target = Usable(unlock!.ShowButton) ?? CloseOf(unlock.gameObject);
        else if (Usable(shop.SelectItemButton) is { } wear) { target = wear; Wears++; }
        else target = CloseOf(shop.screen);
        if (target is not null) _finger.Press(input, target.rectTransform.GetScreenRect().center);
    }

    static Button? Usable(Button? b) => b is not null && b.gameObject.activeInHierarchy && b.IsInteractable() ? b : null;

    static Button? CloseOf(GameObject? popup) => Usable(popup?.GetComponent<PopupStackEntry>()?.closeButton);
}
