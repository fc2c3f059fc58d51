using Nursery.Game.Core.Saves;
using Nursery.Game.Level;
using Nursery.Game.Tests.Core;
using Nursery.Game.Travel;

namespace Nursery.Game.Tests.Travel;

/// <summary>The taxi popup's two pages: which arrows and whether Go show, as she steps through the universes.</summary>
public sealed class TaxiPopUpUITests
{
    static (UniverseTestWorld, TaxiPopUpUI) Popup(int current, int unlocked)
    {
        var t = new UniverseTestWorld(universe: current);
        t.Store.SetInt(SaveKeys.UniverseUnlocked.Name, unlocked);
        t.AddUniverseManager();
        var popup = TaxiPopupBuilder.Build(new LevelContext(), null);
        popup.gameObject.SetActive(true);
        return (t, popup);
    }

    static string Shown(TaxiPopUpUI p) =>
        (p.PreviousButton!.gameObject.activeSelf ? "<" : "") +
        (p.GoButton!.gameObject.activeSelf ? "Go" : "") +
        (p.NextButton!.gameObject.activeSelf ? ">" : "");

    [Theory]
    // current, unlocked, arrow presses (+ next, - previous), shown
    [InlineData(0, 1, "", "")]              // first start: neither arrow, no trip
    [InlineData(0, 2, "", ">")]
    [InlineData(0, 2, "+", "<Go")]          // the universe unlocked last: no further arrow
    [InlineData(0, 2, "++", "<Go")]         // a press past the unlocked ones changes nothing
    [InlineData(2, 3, "", "<")]             // in universe 2 of 3 unlocked: previous only
    [InlineData(2, 3, "-", "<Go>")]
    [InlineData(2, 3, "--", "Go>")]         // back at the first: Go and the next arrow
    [InlineData(2, 3, "--+", "<Go>")]
    [InlineData(2, 3, "---", "Go>")]        // a press before the first changes nothing
    [InlineData(3, 4, "", "<")]             // the last universe: never a next arrow
    [InlineData(1, 4, "++", "<Go")]
    [InlineData(99, 2, "", ">")]            // a damaged save is dressed as the first universe: no trip to nowhere
    public void The_list_page_shows_the_arrows_and_go_for_the_chosen_universe(int current, int unlocked, string presses, string shown)
    {
        var (_, popup) = Popup(current, unlocked);
        popup.Show(false);
        foreach (char c in presses)
            (c == '+' ? popup.NextButton! : popup.PreviousButton!).onClick.Invoke();
        Assert.Equal(0, Nursery.Engine.World.Current.ExceptionCount);
        Assert.Equal(shown, Shown(popup));
        Assert.True(popup.levelListObject!.activeSelf);
        Assert.False(popup.nextLevelObject!.activeSelf);
        var universes = Nursery.Game.Core.NewUniverseManager.Instance!;
        Assert.Equal(universes.GetUniverse(popup.currentLevel)!.UniverseName, popup.UniverseName!.text);
        Assert.Equal(universes.GetUniverse(popup.currentLevel)!.UniverseIcon!.Id, popup.iconSelect!.icon);
    }

    [Theory]
    [InlineData(0, 2, true)]
    [InlineData(2, 4, true)]
    [InlineData(3, 4, false)] // no universe after the last: no trip offered, nothing fails
    public void The_next_universe_page_offers_the_universe_after_this_one(int current, int unlocked, bool go)
    {
        var (t, popup) = Popup(current, unlocked);
        popup.Show(true);
        Assert.True(popup.nextLevelObject!.activeSelf);
        Assert.False(popup.levelListObject!.activeSelf);
        Assert.Equal(go, popup.GoButton!.gameObject.activeSelf);
        var next = Nursery.Game.Core.NewUniverseManager.Instance!.GetUniverse(current + 1);
        if (next is not null) Assert.Equal(next.UniverseName, popup.NextUniverseName!.text);

        // Go where no trip is offered does nothing
        if (!go)
        {
            popup.OnButtonClick();
            t.Host.Frame();
            Assert.False(popup.isDeparting);
            Assert.Equal(current, t.Store.GetInt(SaveKeys.CurrentUniverse.Name, 0));
        }
    }

    [Theory]
    // flag, current, unlocked, count: previous taxi, next taxi, exit zone
    [InlineData(true, 0, 1, 4, false, true, false)]
    [InlineData(true, 1, 2, 4, true, true, false)]
    [InlineData(true, 0, 3, 4, true, true, true)]
    [InlineData(true, 2, 4, 4, true, false, true)]
    [InlineData(true, 3, 4, 4, true, false, false)]
    [InlineData(false, 0, 3, 4, false, false, false)]
    public void The_taxis_that_wait_at_the_stand(bool flag, int current, int unlocked, int count, bool previous, bool next, bool exit)
    {
        Assert.Equal(previous, TaxiStartRules.PreviousTaxiStays(flag, unlocked));
        Assert.Equal(next, TaxiStartRules.NextLevelTaxiStays(flag, unlocked, count));
        Assert.Equal(exit, TaxiStartRules.ExitTaxiActive(flag, current, unlocked));
    }
}
