/*
 * Drives the connection gate through a probe that reads a local variable, so a test goes offline
 * or online by assigning it. Starts go through TryStartGame directly or through a GameController
 * component, and the results are read from the callback count, the popup and the time scale. Waits
 * are the configured check interval plus 0.1 seconds, so that a check falls inside them.
 */
using Nursery.Engine;
using Nursery.Game.Core;
using Nursery.Game.Sdk;

namespace Nursery.Game.Tests.Sdk;

/// <summary>The airplane-mode gate and the level's game-start handshake with it.</summary>
public sealed class PlaneModeTests
{
    [Theory]
    // online, offline games already started → starts at once?
    [InlineData(true, 5, true)]
    [InlineData(false, 0, true)]    // the first offline game is allowed
    [InlineData(false, 1, false)]   // later ones wait for the connection
    public void Try_start_game_lets_play_begin_when_allowed(bool online, int offlineGames, bool startsAtOnce)
    {
        using var w = new SdkWorld();
        PlaneModeController.SetConnectionProbe(() => online);
        int started = 0;
        // Offline, the first of these calls uses up the one start that is allowed, so in the row
        // with 1 the counted call below has to wait.
        for (int i = 0; i < offlineGames; i++) PlaneModeController.TryStartGame(() => { });
        PlaneModeController.TryStartGame(() => started++);
        Assert.Equal(startsAtOnce ? 1 : 0, started);
        Assert.Equal(!startsAtOnce, PlaneModeController.Current.PopupShown);
    }

    [Fact]
    public void A_waiting_start_goes_on_once_the_connection_is_back()
    {
        using var w = new SdkWorld();
        bool online = false;
        PlaneModeController.SetConnectionProbe(() => online);
        PlaneModeController.TryStartGame(() => { });
        int started = 0;
        PlaneModeController.TryStartGame(() => started++);
        // Three seconds offline show that the start is really held and not just late by a few
        // frames.
        w.Host.Seconds(3f);
        Assert.Equal(0, started);
        online = true;
        w.Host.Seconds(PlaneModeController.Current.Config.AutoReconnectInterval + 0.1f);
        Assert.Equal(1, started);
        Assert.False(PlaneModeController.Current.PopupShown);
    }

    [Fact]
    public void Losing_the_connection_in_play_freezes_the_game_until_it_returns()
    {
        using var w = new SdkWorld();
        bool online = true;
        PlaneModeController.SetConnectionProbe(() => online);
        new GameObject("GameController").AddComponent<GameController>();
        w.Host.Frame();
        Assert.Equal("GameStarted", Tessaly.Current.Analytics.Recent[^1].Name);

        online = false;
        w.Host.Seconds(PlaneModeController.Current.Config.CheckConnectionInterval + 0.1f);
        Assert.Equal(0f, Time.timeScale);
        Assert.True(PlaneModeController.Current.PopupShown);
        // The world's clock stands still at time scale zero while the host goes on running frames.
        // The reconnect check below must still fire in that state, or the game could not thaw by
        // itself.
        float frozenAt = w.World.Time.time;
        w.Host.Seconds(5f);
        Assert.Equal(frozenAt, w.World.Time.time);

        online = true;
        w.Host.Seconds(PlaneModeController.Current.Config.AutoReconnectInterval + 0.1f);
        Assert.Equal(1f, Time.timeScale);
        Assert.False(PlaneModeController.Current.PopupShown);
    }

    [Fact]
    public void Destroying_the_controller_stops_the_watch_and_never_leaves_the_game_frozen()
    {
        using var w = new SdkWorld();
        bool online = true;
        PlaneModeController.SetConnectionProbe(() => online);
        var go = new GameObject("GameController");
        go.AddComponent<GameController>();
        w.Host.Frame();
        online = false;
        w.Host.Seconds(3.2f);
        Assert.Equal(0f, Time.timeScale);

        EngineObject.Destroy(go);
        w.Host.Frame();
        Assert.Equal(1f, Time.timeScale);
        // The probe still says offline, so a watch that outlived its controller would freeze the
        // game again within these ten seconds.
        w.Host.Seconds(10f);
        Assert.Equal(1f, Time.timeScale);
        Assert.False(PlaneModeController.Current.PopupShown);
    }

    [Fact]
    public void Headless_runs_count_as_online_without_a_probe()
    {
        using var w = new SdkWorld();
        Assert.True(PlaneModeController.IsConnected());
        // The first assert relies on no probe being set; SimulateOffline then turns the same
        // question to false.
        PlaneModeController.Current.SimulateOffline = true;
        Assert.False(PlaneModeController.IsConnected());
    }
}
