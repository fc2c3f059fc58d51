namespace Nursery.Game.Frontend.Settings;

/// <summary>Closes the level's settings popup.</summary>
public sealed class CloseSettingsButton : SettingsButtonHandler
{
    public override void OnClick() => PopUpSettings.Instance?.Hide();
}
