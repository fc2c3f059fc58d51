using System.Globalization;
using Nursery.Engine;
using Nursery.Engine.UI;

namespace Nursery.Game.Cheats;

/// <summary>The level row of the debug panel: "Level " and the level; its buttons change nothing.</summary>
public sealed class LevelCheatHandler : Behaviour
{
    public const string Prefix = "Level ";

    public UILabel? LevelText;

    protected override void OnEnable() => Refresh();

    /// <summary>The ">" button.</summary>
    public void OnNextClicked()
    {
        CheatsManager.Instance?.AddLevel(1);
        Refresh();
    }

    /// <summary>The "<" button.</summary>
    public void OnPreviousClicked()
    {
        CheatsManager.Instance?.AddLevel(-1);
        Refresh();
    }

    void Refresh()
    {
        if (LevelText is null) return;
        LevelText.text = Prefix + CheatsManager.GetCurrentLevel().ToString(CultureInfo.InvariantCulture);
    }
}
