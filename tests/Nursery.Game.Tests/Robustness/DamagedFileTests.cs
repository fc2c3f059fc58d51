using Microsoft.Data.Sqlite;
using Nursery.Engine.Storage;
using Nursery.Game.Core.Content;
using Nursery.Game.Core.Saves;
using Nursery.Game.Frontend.Loading;
using Nursery.Proof;

namespace Nursery.Game.Tests.Robustness;

/// <summary>
/// The real game started on damaged files, as a player's machine may hold them: a save whose every
/// key holds a hostile value, a database that is garbage, cut short, locked by another program,
/// read-only or on a full disk. Each time it starts, plays a minute of game time by itself with no
/// exception and no error logged, and tells the player once, and only when, the save had to be
/// given up (started over, or not being saved).
/// </summary>
public sealed class DamagedFileTests : IDisposable
{
    readonly string _dir = Directory.CreateTempSubdirectory("nursery-damaged-file-").FullName;

    string Save => Path.Combine(_dir, "save");
    string Database => Path.Combine(Save, SqlitePrefsStore.FileName);

    public void Dispose()
    {
        SqliteConnection.ClearAllPools();
        try { Directory.Delete(_dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    GameProcess Play(params string[] extra) =>
        MinuteOfPlay.Play(GameProcess.DefaultExecutable(AppContext.BaseDirectory), Save, _dir, extra);

    static void AssertToldOnce(GameProcess run, string? key)
    {
        Assert.True(run.Notices == (key is null ? 0 : 1), run.ToString());
        if (key is not null) Assert.Contains($"telling the player: {key}", run.Output);
    }

    /// <summary>A save as the game writes it, with some progress and cash to spend.</summary>
    void WriteSave(Action<SqlitePrefsStore>? more = null)
    {
        using var store = new SqlitePrefsStore(Save, _ => { });
        store.SetInt(SaveKeys.MyCash.Name, 5000);
        store.SetInt(SaveKeys.TutoIndex.Name, 3);
        more?.Invoke(store);
    }

    // ---- every key of the catalogue, hostile ----

    /// <summary>Every name a catalogue key is stored under: both key forms, every universe and one past the chain.</summary>
    static IEnumerable<string> EveryStoredName() =>
        SaveKeys.All.SelectMany(k => Enumerable.Range(0, UniverseCatalog.Count + 1)
            .SelectMany(u => k.EveryText(false, u).Concat(k.EveryText(true, u)))).Distinct();

    [Theory]
    [InlineData("negative")]
    [InlineData("int.MinValue")]
    [InlineData("int.MaxValue")]
    [InlineData("past the table")]
    [InlineData("text")]
    public void Every_saved_key_holding_a_hostile_value(string value)
    {
        WriteSave(store =>
        {
            foreach (var name in EveryStoredName())
                switch (value)
                {
                    case "negative": store.SetInt(name, -7); break;
                    case "int.MinValue": store.SetInt(name, int.MinValue); break;
                    case "int.MaxValue": store.SetInt(name, int.MaxValue); break;
                    case "past the table": store.SetInt(name, 99); break;
                    default: store.SetString(name, "12abc"); break;
                }
        });

        var run = Play();
        MinuteOfPlay.AssertPlayedClean(run);
        AssertToldOnce(run, null); // odd values are mended where they are read: nothing was given up
    }

    // ---- the database file ----

    [Theory]
    [InlineData("garbage")]
    [InlineData("cut short")]
    [InlineData("header zeroed")]
    [InlineData("another program's database")]
    public void A_database_that_cannot_be_read_starts_over_and_says_so_once(string damage)
    {
        WriteSave(store => { for (int i = 0; i < 400; i++) store.SetString("filler" + i, new string('x', 200)); });
        SqliteConnection.ClearAllPools();
        byte[] bytes = File.ReadAllBytes(Database);
        switch (damage)
        {
            case "garbage": File.WriteAllText(Database, "this is not a save\n"); break;
            case "cut short": File.WriteAllBytes(Database, bytes[..(bytes.Length / 3)]); break;
            case "header zeroed": Array.Clear(bytes, 0, 100); File.WriteAllBytes(Database, bytes); break;
            default:
                File.Delete(Database);
                using (var other = new SqliteConnection($"Data Source={Database};Pooling=False"))
                {
                    other.Open();
                    using var c = other.CreateCommand();
                    c.CommandText = "CREATE TABLE notes(id INTEGER PRIMARY KEY, body TEXT); INSERT INTO notes(body) VALUES ('mine')";
                    c.ExecuteNonQuery();
                }
                break;
        }

        var run = Play();
        MinuteOfPlay.AssertPlayedClean(run);
        AssertToldOnce(run, SaveNotice.StartedOverKey);
        Assert.Single(Directory.GetFiles(Save, SqlitePrefsStore.FileName + ".corrupt-*"));

        // the fresh save it started is good: the next start says nothing
        var again = Play();
        MinuteOfPlay.AssertPlayedClean(again);
        AssertToldOnce(again, null);
    }

    [Fact]
    public void Garbage_beside_a_good_save_in_its_write_ahead_log_and_shared_memory_is_ignored()
    {
        WriteSave();
        SqliteConnection.ClearAllPools();
        var random = new Random(5);
        foreach (var (suffix, size) in new[] { ("-wal", 40_000), ("-shm", 32_768) })
        {
            var bytes = new byte[size];
            random.NextBytes(bytes);
            File.WriteAllBytes(Database + suffix, bytes);
        }

        var run = Play();
        MinuteOfPlay.AssertPlayedClean(run);
        AssertToldOnce(run, null);
        Assert.True(run.Report.GetValueOrDefault("cash") > 0, "the saved cash was lost");
    }

    [Fact]
    public void A_database_another_program_holds_the_write_lock_of_for_the_whole_run()
    {
        WriteSave();
        using var other = new SqliteConnection($"Data Source={Database};Pooling=False");
        other.Open();
        using (var c = other.CreateCommand())
        {
            c.CommandText = "BEGIN IMMEDIATE; INSERT OR REPLACE INTO prefs(key, int_value) VALUES ('other', 1)";
            c.ExecuteNonQuery();
        }

        // every commit is refused; the frames go on without waiting for the lock (the run ends)
        var run = Play();
        MinuteOfPlay.AssertPlayedClean(run);
        Assert.Contains(run.Logged("warn"), l => l.Contains("database is locked"));
    }

    [Fact]
    public void A_database_another_program_holds_locked_for_reading_too_is_played_without_saving()
    {
        WriteSave();
        using var other = new SqliteConnection($"Data Source={Database};Pooling=False");
        other.Open();
        using (var c = other.CreateCommand())
        {
            c.CommandText = "PRAGMA locking_mode=EXCLUSIVE; BEGIN EXCLUSIVE; INSERT OR REPLACE INTO prefs(key, int_value) VALUES ('other', 1); COMMIT";
            c.ExecuteNonQuery();
        }

        var run = Play();
        MinuteOfPlay.AssertPlayedClean(run);
        AssertToldOnce(run, SaveNotice.NotSavingKey);
    }

    [SkippableFact]
    public void A_save_file_that_is_read_only_is_played_from_memory_and_says_so_once()
    {
        WriteSave();
        using var mount = ScratchMount.TryMount(Database, out string why,
            ["--bind", Database, Database], ["-o", "remount,bind,ro", Database]);
        Skip.If(mount is null, why);

        var run = Play();
        MinuteOfPlay.AssertPlayedClean(run);
        AssertToldOnce(run, SaveNotice.NotSavingKey);
        Assert.True(run.Report.GetValueOrDefault("cash") > 0, "the saved progress was not loaded");
    }

    [SkippableFact]
    public void A_read_only_save_folder_is_refused_with_one_clear_line()
    {
        WriteSave();
        using var mount = ScratchMount.TryMount(Save, out string why, ["--bind", Save, Save], ["-o", "remount,bind,ro", Save]);
        Skip.If(mount is null, why);

        var run = Play();
        Assert.True(run.ExitCode == 2, run.ToString());
        Assert.Contains("nothing can be written", run.Output);
        Assert.DoesNotContain("   at ", run.Output);
    }

    [SkippableTheory]
    [InlineData(0)]
    [InlineData(12)]
    [InlineData(40)]
    public void A_full_disk(int kilobytesLeft)
    {
        Directory.CreateDirectory(Save);
        using var mount = ScratchMount.TryMount(Save, out string why, ["-t", "tmpfs", "-o", "size=64k", "tmpfs", Save]);
        Skip.If(mount is null, why);
        WriteSave();
        SqliteConnection.ClearAllPools();
        FillUp(Path.Combine(Save, "filler"), kilobytesLeft);

        var run = Play();
        MinuteOfPlay.AssertPlayedClean(run);
        Assert.True(run.Notices <= 1, run.ToString());
    }

    /// <summary>Writes a file until only about <paramref name="kilobytesLeft"/> are free on its drive.</summary>
    static void FillUp(string path, int kilobytesLeft)
    {
        var drive = new DriveInfo(Path.GetDirectoryName(path)!);
        long size = Math.Max(0, drive.AvailableFreeSpace - kilobytesLeft * 1024L);
        try
        {
            using var f = new FileStream(path, FileMode.Create);
            f.Write(new byte[size]);
        }
        catch (IOException) { } // full already: what we came for
    }
}
