/*
 * Exercises the static Tessaly calls the game makes at start-up, for analytics and for small
 * overlay screens, and checks what they leave behind. Each test opens its own SdkWorld before it
 * touches Tessaly, then moves time forward through w.Host, so delays pass only when the test asks
 * for it. Results are read back from callback counters, from the log file in the save directory,
 * from the in-memory Recent list, or by finding objects in the scene by name.
 */
using System.Text.Json;
using Nursery.Game.Frontend.Ads;
using Nursery.Game.Sdk;

namespace Nursery.Game.Tests.Sdk;

/// <summary>Start-up, analytics lines and the small overlays.</summary>
public sealed class TessalyServicesTests
{
    [Fact]
    public void Init_finishes_after_the_delay_and_late_subscribers_hear_at_once()
    {
        using var w = new SdkWorld();
        Tessaly.Current.InitDelay = 0.5f;
        int early = 0, late = 0;
        Tessaly.SubscribeOnInitFinishedEvent(() => early++);
        // The delay is 0.5 s, so 0.4 s must be too early and 0.6 s in total late enough; the two
        // steps bracket the moment without relying on an exact frame.
        w.Host.Seconds(0.4f);
        Assert.Equal(0, early);
        w.Host.Seconds(0.2f);
        Assert.Equal(1, early);
        Tessaly.SubscribeOnInitFinishedEvent(() => late++);
        w.Host.Seconds(1f);
        // Read a full second later, so (1, 1) also shows that neither callback was repeated.
        Assert.Equal((1, 1), (early, late));
    }

    [Fact]
    public void Unsubscribed_callbacks_are_not_called()
    {
        using var w = new SdkWorld();
        int calls = 0;
        // Kept in a variable so that the very same delegate is given to both calls; a second
        // lambda with the same body would be a different delegate.
        Action a = () => calls++;
        Tessaly.SubscribeOnInitFinishedEvent(a);
        Tessaly.UnSubscribeOnInitFinishedEvent(a);
        w.Host.Seconds(1f);
        Assert.Equal(0, calls);
    }

    [Fact]
    public void Each_event_is_one_json_line_with_name_properties_providers_and_utc_time()
    {
        using var w = new SdkWorld(withSaveDirectory: true);
        Tessaly.OnGameStarted();
        TessalyCustomEventHandler.TrackCustomEvent("RoomCreated 5", new Dictionary<string, object> { ["time"] = "12:00", ["n"] = 3 });

        var lines = File.ReadAllLines(Path.Combine(w.SaveDirectory, AnalyticsLog.FileName));
        Assert.Equal(2, lines.Length);
        using var first = JsonDocument.Parse(lines[0]);
        Assert.Equal("GameStarted", first.RootElement.GetProperty("name").GetString());
        using var doc = JsonDocument.Parse(lines[1]);
        var root = doc.RootElement;
        Assert.Equal("RoomCreated 5", root.GetProperty("name").GetString());
        Assert.Equal("12:00", root.GetProperty("properties").GetProperty("time").GetString());
        Assert.Equal(3, root.GetProperty("properties").GetProperty("n").GetInt32());
        Assert.Equal(new[] { "GameAnalytics", "Tessaly" },
            root.GetProperty("providers").EnumerateArray().Select(p => p.GetString()));
        // RoundtripKind keeps the UTC mark found in the text. A plain parse would convert to local
        // time, and the Kind check below would fail.
        var time = DateTime.Parse(root.GetProperty("time").GetString()!, null, System.Globalization.DateTimeStyles.RoundtripKind);
        Assert.Equal(DateTimeKind.Utc, time.Kind);
        Assert.False(root.TryGetProperty("type", out _));
    }

    [Fact]
    public void Game_finished_carries_its_score_and_level_text()
    {
        using var w = new SdkWorld();
        Tessaly.OnGameFinished(true, 1, "5");
        var e = Tessaly.Current.Analytics.Recent[^1];
        Assert.Equal("GameFinished", e.Name);
        Assert.Equal("5", e.Properties!["level"]);
        Assert.Equal(1, e.Properties["score"]);
    }

    [Fact]
    public void Banner_promo_and_consent_screens_follow_their_calls()
    {
        using var w = new SdkWorld();
        Tessaly.ShowBanner();
        Tessaly.ShowCrossPromo();
        Tessaly.ShowGDPRSettings();
        w.Host.Frame();
        Assert.NotNull(w.Host.FindObject("Banner"));
        Assert.NotNull(w.Host.FindObject("CrossPromo"));
        Assert.NotNull(w.Host.FindObject("Consent"));
        Tessaly.HideCrossPromo();
        // No frame is run after the hide, so the object has to be gone as soon as the call
        // returns.
        Assert.Null(w.Host.FindObject("CrossPromo"));
        Assert.NotNull(w.Host.FindObject("Banner"));
    }

    [Fact]
    public void Standard_desktop_edition()
    {
        Assert.False(Tessaly.IsChinaApp());
        Assert.True(Tessaly.IsStandardEdition());
    }
}
