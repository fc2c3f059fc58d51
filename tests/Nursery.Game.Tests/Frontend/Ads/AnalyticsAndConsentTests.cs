/*
 * Runs the analytics call and the consent button against an SdkWorld and reads the outcome from
 * Tessaly.Current. Each test makes its own world first, because the recorded events and the
 * consent flag are read through that shared current instance.
 */
using Nursery.Engine;
using Nursery.Game.Frontend.Ads;
using Nursery.Game.Sdk;
using Nursery.Game.Tests.Sdk;

namespace Nursery.Game.Tests.Frontend.Ads;

public sealed class AnalyticsAndConsentTests
{
    [Fact]
    public void Custom_events_go_to_both_back_ends_in_order_without_type_or_context()
    {
        using var w = new SdkWorld();
        TessalyCustomEventHandler.TrackCustomEvent("ROOM 1 CREATE SPOT 3");
        // The newest record is taken from the end, so events logged while the world starts cannot
        // upset the check.
        var e = Tessaly.Current.Analytics.Recent[^1];
        Assert.Equal("ROOM 1 CREATE SPOT 3", e.Name);
        Assert.Equal(new[] { AnalyticsProvider.GameAnalytics, AnalyticsProvider.Tessaly }, e.Providers);
        Assert.Null(e.Type);
        Assert.Null(e.Context);
        Assert.Null(e.Properties);
    }

    [Fact]
    public void Withdraw_consent_row_shows_where_rules_apply_and_opens_the_consent_screen()
    {
        using var w = new SdkWorld();
        var row = new GameObject("ConsentRow");
        // The row starts hidden, so its active state afterwards must come from Refresh.
        row.SetActive(false);
        var button = new GameObject("Withdraw").AddComponent<WithdrawConsentButton>();
        button.row = row;
        int hidden = 0;
        button.hideSettingsPopup = () => hidden++;

        button.Refresh();
        Assert.True(row.activeSelf);
        button.OnButtonClicked();
        Assert.True(Tessaly.Current.ConsentShown);
        Assert.Equal(1, hidden);
    }
}
