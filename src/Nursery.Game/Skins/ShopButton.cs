using Nursery.Engine;
using Nursery.Game.Frontend.Sound;

namespace Nursery.Game.Skins;

/// <summary>The HUD's outfit button: opens the skin shop.</summary>
public sealed class ShopButton : Behaviour
{
    public void OnClick()
    {
        SoundManagerController.Instance?.PlayClickSound();
        ShopCanvas.Instance?.Show();
    }
}
