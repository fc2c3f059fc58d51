using System.Globalization;
using Nursery.Engine;
using Nursery.Engine.UI;
using Nursery.Game.Core.Saves;

namespace Nursery.Game.Cheats;

/// <summary>The coins row of the debug panel: "Coins " and the cash, a million more or less per click.</summary>
public sealed class CoinsCheatHandler : Behaviour
{
    public const string Prefix = "Coins ";

    public UILabel? CoinText;

    GameProgress? _listened;

    // the cash also changes while the panel is open (bills, purchases): the label follows it
    protected override void OnEnable()
    {
        _listened = GameProgress.Current;
        _listened.CashChanged += Refresh;
        Refresh();
    }

    protected override void OnDisable()
    {
        if (_listened is not null) _listened.CashChanged -= Refresh;
        _listened = null;
    }

    /// <summary>The "+" button.</summary>
    public void OnPlusClicked()
    {
        CheatsManager.Instance?.AddCoins(CheatsManager.CoinsStep);
        Refresh();
    }

    /// <summary>The "-" button.</summary>
    public void OnLessClicked()
    {
        CheatsManager.Instance?.AddCoins(-CheatsManager.CoinsStep);
        Refresh();
    }

    void Refresh()
    {
        if (CoinText is null) return;
        CoinText.text = Prefix + CheatsManager.GetCurrentCoins().ToString(CultureInfo.InvariantCulture);
    }
}
