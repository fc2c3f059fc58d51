/*
 * Starts the real game setup on a damaged or healthy save folder and checks whether the notice
 * card appears, what it says and when it leaves. Damage prepares the folder, Start creates a world
 * and host on it, and a few frames bring the loading screen up. Each world is shut down before
 * another start uses the same folder, so the second start meets what the first one left behind.
 */
using Microsoft.Data.Sqlite;
using Nursery.App;
using Nursery.Engine.Hosting;
using Nursery.Engine.Storage;
using Nursery.Game.Core;
using Nursery.Game.Frontend.Loading;
using Nursery.Game.Tests.Frontend.Localization;

namespace Nursery.Game.Tests.Frontend.Loading;

using Localization = Nursery.Game.Frontend.Localization.Localization;

/// <summary>
/// A save the game could not use is told to the player once, in their language, at the start
/// that found it: a card on the loading screen that stays into the level, then goes.
/// </summary>
[Collection(LocalizationServiceCollection.Name)]
public sealed class SaveNoticeTests : LocalizationServiceFixture
{
    /// <summary>
    /// xUnit creates a new instance for each case, so each has a folder to itself.
    /// </summary>
    readonly string _dir = Directory.CreateTempSubdirectory("nursery-notice-").FullName;

    string Database => Path.Combine(_dir, SqlitePrefsStore.FileName);

    public override void Dispose()
    {
        base.Dispose();
        // Pooled connections can keep the database file open, which would block the delete on
        // Windows. A folder that still cannot be removed is left behind without failing the test.
        SqliteConnection.ClearAllPools();
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    /// <summary>
    /// Broken contents can be replaced by a fresh save, so the player is told the game started
    /// over. A folder in the database's place leaves nowhere to write, so the message is that
    /// progress is not being saved.
    /// </summary>
    [Theory]
    [InlineData("garbage", SaveNotice.StartedOverKey)]
    [InlineData("table dropped", SaveNotice.StartedOverKey)]
    [InlineData("database is a folder", SaveNotice.NotSavingKey)]
    public void A_save_the_game_cannot_use_is_told_once_in_the_players_language(string damage, string key)
    {
        Damage(damage);

        var (world, host) = Start("FR");
        host.Frames(3);
        var notice = host.Find<SaveNoticeView>();
        Assert.NotNull(notice);
        Assert.Equal(Localization.GetTranslation(key, "FR"), notice.Text.text);
        // Guards against a missing text: two empty strings would pass the comparison above.
        Assert.NotEqual("", notice.Text.text);

        Assert.True(host.RunUntil(() => world.Scenes.activeSceneIndex == NurseryGame.LevelScene, 5f));
        Assert.NotNull(host.Find<SaveNoticeView>());   // still up as the level opens
        // Counted from the level's opening although the card was up earlier, so the full show and
        // fade time has surely passed.
        host.Seconds(SaveNoticeView.ShowSeconds + SaveNoticeView.FadeSeconds);
        Assert.Null(host.Find<SaveNoticeView>());
        GameSetup.Shutdown(world);

        // Only a save that was started over leaves a fresh database for a second start to find.
        if (key != SaveNotice.StartedOverKey) return;
        // the next start finds the fresh save and says nothing
        (world, host) = Start("FR");
        host.Frames(3);
        Assert.Null(host.Find<SaveNoticeView>());
        GameSetup.Shutdown(world);
    }

    [Fact]
    public void A_healthy_save_starts_without_a_notice_and_the_close_button_takes_a_notice_down()
    {
        var (world, host) = Start(null);
        host.Frames(3);
        Assert.Null(host.Find<SaveNoticeView>());
        GameSetup.Shutdown(world);

        // Plain text without SQLite's file header, so it cannot be opened as a database.
        File.WriteAllText(Database, "not a database".PadRight(4096, '#'));
        (world, host) = Start(null);
        host.Frames(3);
        var notice = host.Find<SaveNoticeView>()!;
        notice.Close();
        // One frame is enough after Close, far less than the normal showing time.
        host.Frame();
        Assert.Null(host.Find<SaveNoticeView>());
        GameSetup.Shutdown(world);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void The_notice_card_fits_the_window_wide_or_tall(int width, int height)
    {
        Damage("garbage");
        var (world, host) = Start(null);
        // The size is set before the first frame, so the card is laid out for this window.
        world.Input.SetScreenSize(width, height);
        host.Frames(3);
        // The card is the parent of the text. Only its left and right edges are checked against
        // the window.
        var card = host.Find<SaveNoticeView>()!.Text.transform.parent!.GetComponent<Nursery.Engine.UI.RectTransform>()!;
        var r = card.GetScreenRect();
        Assert.True(r.xMin >= 0f && r.xMax <= width, $"the card spans {r.xMin:F0}..{r.xMax:F0} in a {width} wide window");
        GameSetup.Shutdown(world);
    }

    (Nursery.Engine.World, HeadlessHost) Start(string? language)
    {
        var options = new LaunchOptions { Headless = true, InstantAds = true, Seed = 1, SaveDirectory = _dir, Language = language };
        var world = GameSetup.Create(options);
        return (world, new HeadlessHost(world));
    }

    void Damage(string damage)
    {
        switch (damage)
        {
            case "garbage":
                // A fixed byte pattern, the same on each run: it begins 0, 37, 74, which is not
                // the header of an SQLite file.
                File.WriteAllBytes(Database, Enumerable.Range(0, 8192).Select(i => (byte)(i * 37 % 251)).ToArray());
                break;
            case "table dropped":
                // The store first writes a valid database and is disposed before the table is
                // dropped, so the file still opens but has no prefs table.
                using (var store = new SqlitePrefsStore(_dir, _ => { }))
                {
                    store.SetInt("MY_CASH", 500);
                    store.Flush();
                }
                // With pooling off, disposing the connection really closes the file before the
                // game opens it.
                using (var connection = new SqliteConnection($"Data Source={Database};Pooling=False"))
                {
                    connection.Open();
                    using var drop = connection.CreateCommand();
                    drop.CommandText = "DROP TABLE prefs";
                    drop.ExecuteNonQuery();
                }
                break;
            case "database is a folder":
                Directory.CreateDirectory(Database);
                break;
        }
    }
}
