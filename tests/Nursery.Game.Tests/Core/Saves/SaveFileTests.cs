/*
 * Runs the real level against an SQLite file in a temporary folder and compares what the game
 * holds with what the file holds. Boot wires up a world, store and scene; OnDisk reads the file
 * through a separate connection, so it sees only committed data. One test starts from stored save
 * files, the other buys a spot and reads the file after each frame. Both close the store at the
 * end so that Dispose can remove the folder.
 */
using Microsoft.Data.Sqlite;
using Nursery.Engine;
using Nursery.Engine.Hosting;
using Nursery.Engine.Storage;
using Nursery.Game.Buying;
using Nursery.Game.Core;
using Nursery.Game.Core.Saves;
using Nursery.Game.Level;
using Nursery.Game.Nurse;
using Nursery.Game.Quests;
using Nursery.Game.Sdk;
using Nursery.Game.Spots;

namespace Nursery.Game.Tests.Core.Saves;

/// <summary>
/// The real save file: saves written by earlier builds still load as they were, and a purchase
/// reaches the disk in the same commit as the cash that paid for it, so killing the game at any
/// moment can neither lose the item nor refund its price.
/// </summary>
public sealed class SaveFileTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance per test case, so the random name gives each case a folder of
    /// its own and no case sees another's save.
    /// </summary>
    readonly string _dir = Path.Combine(Path.GetTempPath(), "nursery-savefile-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Pooled connections can keep the file open after they are closed, and on Windows that
        // would make the delete below fail.
        SqliteConnection.ClearAllPools();
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    sealed record Level(World World, HeadlessHost Host, SqlitePrefsStore Store, LevelContext Ctx);

    /// <summary>
    /// The order matters: the store and flag are in place before the save action runs, so it writes
    /// to this file under the right keys, and the scene loads last because the level reads its
    /// saves while it is built.
    /// </summary>
    Level Boot(bool universes, Action? save = null)
    {
        var world = new World().MakeCurrent();
        var store = new SqlitePrefsStore(_dir);
        world.Services.Set<IPrefsStore>(store);
        world.Services.Set(new LaunchOptions { Headless = true, InstantAds = true, Seed = 3 });
        RemoteConfigsLoader.ABTestRemoteConfig.NewEnvironments = universes;
        save?.Invoke();
        var builder = new LevelSceneBuilder();
        world.Scenes.Register(1, builder);
        var host = new HeadlessHost(world);
        host.LoadScene(1);
        return new Level(world, host, store, builder.LastContext!);
    }

    /// <summary>What the file on disk holds now, read through a connection of its own (as the next start would).</summary>
    Dictionary<string, long> OnDisk(string? file = null)
    {
        var values = new Dictionary<string, long>();
        // Read-only and unpooled, so the check cannot alter the save and leaves no open handle
        // behind.
        using var c = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = file ?? Path.Combine(_dir, "prefs.db"), Mode = SqliteOpenMode.ReadOnly, Pooling = false,
        }.ToString());
        c.Open();
        using var cmd = c.CreateCommand();
        // Only whole-number values are returned; text entries are skipped, and a key that was
        // never saved is simply missing from the result.
        cmd.CommandText = "SELECT key, int_value FROM prefs WHERE int_value IS NOT NULL";
        using var r = cmd.ExecuteReader();
        while (r.Read()) values[r.GetString(0)] = r.GetInt64(1);
        return values;
    }

    [Theory]
    [InlineData("universes-first-play.db", true)]
    [InlineData("single-nursery-first-play.db", false)]
    public void A_save_written_by_an_earlier_build_loads_with_the_same_cash_spots_terrain_and_counters(string fixture, bool universes)
    {
        string file = Path.Combine(AppContext.BaseDirectory, "Core", "Saves", "Fixtures", fixture);
        // The expected values are read from the fixture itself before the game starts. The game
        // then works on a copy, so its own writes cannot change what it is compared with.
        var saved = OnDisk(file);
        Directory.CreateDirectory(_dir);
        File.Copy(file, Path.Combine(_dir, "prefs.db"));

        // a quest period is running (without one, the first period would start with clear counters)
        var level = Boot(universes, () => GameController.SetDailyQuestDate(QuestDate.Write(WallClock.Current.UtcNow + TimeSpan.FromHours(1))));
        level.Host.Frames(3);

        var nurse = level.Ctx.Nurse!.GetComponent<NurseController>()!;
        Assert.Equal(saved["MY_CASH"], nurse.cash);
        Assert.Equal(saved["LIFE_TIME_PROFIT"], nurse.lifeTimeProfit);
        int unlocked = 0;
        for (int r = 0; r < SaveKeys.Rooms; r++)
        {
            var list = level.Ctx.Rooms[r].GetBabySpotList();
            // A room without a spot list has nothing to compare, so the loop is skipped for it.
            for (int i = 0; list is not null && i < list.childCount; i++)
            {
                // A missing key counts as 0, meaning not bought. The flag picks the key form, with
                // or without the universe, and both fixtures are read as universe 0.
                bool wasBought = saved.GetValueOrDefault(SaveKeys.BabySpot.Text(universes, 0, r, i)) == 1;
                Assert.Equal(wasBought, list.GetChild(i).GetComponent<BabySpotController>()!.isUnlocked);
                if (wasBought) unlocked++;
            }
            Assert.Equal(saved.GetValueOrDefault(SaveKeys.ExtraTerrain.Text(universes, 0, r)), GameController.GetExtraTerrainReached(r));
        }
        // Without this guard a fixture with no bought spots would pass, since each comparison
        // above would just match false with false.
        Assert.True(unlocked > 2, "the fixture should hold bought spots");
        Assert.Equal(saved["SPOT_CHILD_UNLOCKED"], GameController.GetTotalSpotUnlocked());
        Assert.Equal(saved["NEED_SATISFIED"], GameController.GetTotalNeedSatisfied());
        Assert.Equal(saved["CURRENT_QUEST_1"], GameController.GetCurrentQuest1());
        Assert.Equal(saved.GetValueOrDefault(SaveKeys.RoomCount.Text(universes, 0)), GameController.GetRoomCount());
        Assert.Equal(0, level.World.ExceptionCount);
        level.Store.Dispose();
    }

    [Fact]
    public void A_bought_spot_reaches_the_disk_together_with_the_cash_that_paid_for_it()
    {
        var level = Boot(universes: true, save: EndToEnd.LevelWorld.PastTheTutorial);
        var spot = level.Ctx.Rooms[0].GetBabySpotList()!.GetChild(2).GetComponent<BabySpotController>()!;
        var point = spot.babyCreateSpot!.GetComponent<BabyCreateSpotController>()!;
        var nurse = level.Ctx.Nurse!.GetComponent<NurseController>()!;
        level.Host.Seconds(1f);
        const int spare = 7;
        // The nurse gets the price plus 7, so exactly 7 must be left once the spot is fully paid;
        // any other rest shows a partial or double payment.
        nurse.cash = point.cost + spare;
        point.nurseController = nurse;
        // Contact is set by hand, so the purchase starts without walking the nurse to the spot.
        point.isContactPlayer = true;

        string spotKey = SaveKeys.BabySpot.Text(true, 0, 0, 2);
        bool bought = false;
        // Up to 60 * 30 = 1800 frames are allowed. The loop ends at the first frame in which the
        // file shows the spot as bought.
        for (int frame = 0; frame < 60 * 30 && !bought; frame++)
        {
            level.Host.Frame();
            // The spot and the cash come from one query, so they belong to the same committed
            // state and can be compared with each other.
            var disk = OnDisk();
            bought = disk.GetValueOrDefault(spotKey) == 1;
            // at every moment a kill could strike, the disk never holds the spot and the unpaid cash
            if (bought) Assert.Equal(spare, disk["MY_CASH"]);
        }
        Assert.True(bought, "the spot was never bought");
        // The cash in memory must agree with the 7 found on disk, so nothing more was taken after
        // the commit.
        Assert.Equal(spare, nurse.cash);
        level.Store.Dispose();
    }
}
