/*
 * Checks how SqlitePrefsStore starts when its save is damaged, foreign, half created or impossible
 * to create. Tests prepare the files directly or through BreakSave and RunSql, then open a store
 * and look at its recovery flags, its log and the files left in the directory. A damaged save has
 * to be moved aside unchanged and replaced by an empty working store. Bad single rows are only
 * skipped, and a directory that cannot be made leaves a store that works in memory.
 */
using System.Text.RegularExpressions;
using Microsoft.Data.Sqlite;
using Nursery.Engine.Storage;

namespace Nursery.Engine.Tests.Storage;

public sealed class SqlitePrefsStoreRecoveryTests : IDisposable
{
    private readonly ScratchDirectory _save = new();
    private readonly List<string> _log = [];

    public void Dispose() => _save.Dispose();

    /// <summary>
    /// Must name the file the store itself opens in its directory, or the prepared damage would go
    /// unnoticed.
    /// </summary>
    private string DatabasePath => _save.File("prefs.db");

    private SqlitePrefsStore Open(string? directory = null) => new(directory ?? _save.Path, _log.Add);

    [Theory]
    [InlineData("garbage")]
    [InlineData("truncated")]
    [InlineData("cut inside the header")]
    [InlineData("someone else's tables")]
    [InlineData("prefs with other columns")]
    [InlineData("prefs without a primary key")]
    [InlineData("its table dropped")]
    public void An_unreadable_save_is_moved_aside_and_a_fresh_store_starts(string damage)
    {
        BreakSave(damage);
        // Taken before the store opens, to prove later that the file moved aside is byte for byte
        // the damaged one.
        byte[] broken = File.ReadAllBytes(DatabasePath);

        using (SqlitePrefsStore store = Open())
        {
            Assert.True(store.RecoveredFromCorruption);
            Assert.False(store.IsMemoryOnly);
            Assert.NotNull(store.RecoveryNote);
            Assert.Contains(_log, line => line.Contains("moved"));
            Assert.Empty(store.Keys);
            // Written to the fresh store so that the reopening below can show that the replacement
            // really persists.
            store.SetInt("CASH", 1000);
        }

        // The pattern also matches the -wal and -shm files moved along with the database, so those
        // are filtered out before expecting a single match.
        string moved = Assert.Single(Directory.GetFiles(_save.Path, "prefs.db.corrupt-*"), p => !p.EndsWith("-wal") && !p.EndsWith("-shm"));
        Assert.Matches(new Regex(@"prefs\.db\.corrupt-\d{14}$"), moved);
        Assert.Equal(broken, File.ReadAllBytes(moved));

        // Drops the recovery messages, so that the empty log at the end speaks for the second
        // opening alone.
        _log.Clear();
        using SqlitePrefsStore reopened = Open();
        Assert.False(reopened.RecoveredFromCorruption);
        Assert.Null(reopened.RecoveryNote);
        Assert.Equal(1000, reopened.GetInt("CASH"));
        Assert.Empty(_log);
    }

    /// <summary>A first start cut short leaves a file without our table that never held a save: no recovery, no notice.</summary>
    [Theory]
    [InlineData(false)]   // created, nothing written
    [InlineData(true)]    // journaling set up, the table not yet made
    public void A_file_that_never_held_a_save_is_used_as_a_fresh_one(bool journalSet)
    {
        // A zero-length file is what SQLite treats as a new, empty database.
        File.WriteAllBytes(DatabasePath, []);
        if (journalSet) RunSql("PRAGMA journal_mode = WAL");

        using SqlitePrefsStore store = Open();
        Assert.False(store.RecoveredFromCorruption);
        Assert.Empty(Directory.GetFiles(_save.Path, "prefs.db.corrupt-*"));
        store.SetInt("CASH", 3);
        store.Flush();
    }

    [Fact]
    public void A_second_recovery_within_the_same_second_keeps_both_old_files()
    {
        for (int i = 0; i < 2; i++)
        {
            // The number makes the two contents differ, and the padding brings each file to 8192
            // characters.
            File.WriteAllText(DatabasePath, $"not a database {i} ".PadRight(8192, '#'));
            using SqlitePrefsStore store = Open();
            // The store is disposed at the end of each round, so the next round can overwrite the
            // file with new garbage.
            Assert.True(store.RecoveredFromCorruption);
        }

        string[] moved = Directory.GetFiles(_save.Path, "prefs.db.corrupt-*");
        // Both rounds normally fall in the same second and would get the same timestamp, so two
        // files mean that the second move chose another name.
        Assert.Equal(2, moved.Length);
        Assert.Equal(2, moved.Select(File.ReadAllText).Distinct().Count());
    }

    [Fact]
    public void Rows_with_values_of_the_wrong_type_are_skipped_and_the_rest_load()
    {
        // Opening and closing a store creates the prefs table with the real columns, which the raw
        // SQL below then fills.
        using (SqlitePrefsStore store = Open())
            store.SetInt("seed", 1);
        // Only 'good' and 'text' are valid rows. The other five break a rule each: 2.5 is no
        // integer, 'both' fills two columns, 'neither' fills none, 1099511627776 (2 to the power
        // 40) does not fit an int, and X'00FF' is a blob.
        RunSql(
            "DELETE FROM prefs",
            "INSERT INTO prefs VALUES ('good', 5, NULL), ('text', NULL, 'hi')",
            "INSERT INTO prefs VALUES ('real', 2.5, NULL), ('both', 1, 'x'), ('neither', NULL, NULL)",
            "INSERT INTO prefs VALUES ('too big', 1099511627776, NULL), ('blob text', NULL, X'00FF')");

        using SqlitePrefsStore reopened = Open();
        // Bad rows alone do not count as corruption, so the file stays in place and the good rows
        // are kept.
        Assert.False(reopened.RecoveredFromCorruption);
        Assert.Equal(new[] { "good", "text" }, reopened.Keys.Order());
        Assert.Equal(5, reopened.GetInt("good"));
        Assert.Equal("hi", reopened.GetString("text"));
        Assert.Contains(_log, line => line.Contains("skipped 5"));
    }

    [Fact]
    public void A_journal_left_without_its_database_is_not_replayed_into_a_new_one()
    {
        using var other = new ScratchDirectory();
        using (SqlitePrefsStore store = Open(other.Path))
        {
            store.SetInt("CASH", 99);
            store.Flush();
            // Copied while the other store is still open, when the flushed write is in the -wal
            // file. The scratch directory then has a journal but no prefs.db.
            File.Copy(other.File("prefs.db-wal"), DatabasePath + "-wal");
        }

        using SqlitePrefsStore fresh = Open();
        Assert.False(fresh.RecoveredFromCorruption);
        // CASH = 99 from the stray journal must not show up in the new database.
        Assert.Empty(fresh.Keys);
        fresh.SetInt("CASH", 5);
        fresh.Flush();
        Assert.Empty(_log);
    }

    [Fact]
    public void A_save_directory_that_cannot_be_created_leaves_a_working_memory_store()
    {
        // a regular file where a folder should be: cannot be created, even by root
        File.WriteAllText(_save.File("blocker"), "");
        // The path runs through a regular file, so creating the directory fails whatever the
        // user's rights.
        string directory = Path.Combine(_save.File("blocker"), "nursery");

        using SqlitePrefsStore store = Open(directory);
        Assert.True(store.IsMemoryOnly);
        Assert.NotNull(store.MemoryOnlyNote);
        Assert.False(store.RecoveredFromCorruption);
        // The failure is reported once, when the store opens; the writes and the Flush below must
        // still work without a disk.
        Assert.Single(_log);

        store.SetInt("CASH", 10);
        store.SetString("QUEST_DATE", "today");
        store.Flush();
        Assert.Equal(10, store.GetInt("CASH"));
        Assert.Equal("today", store.GetString("QUEST_DATE"));
    }

    /// <summary>
    /// Leaves a save at DatabasePath with the named kind of damage. The names match the InlineData
    /// of the recovery test, and an unknown one throws so that a misspelt case cannot pass
    /// untested.
    /// </summary>
    private void BreakSave(string damage)
    {
        switch (damage)
        {
            case "garbage":
                // The fixed seed gives the same bytes on each run, so a failure can be repeated.
                var random = new Random(7);
                File.WriteAllBytes(DatabasePath, RandomBytes(random, 16_384));
                File.WriteAllBytes(DatabasePath + "-wal", RandomBytes(random, 4_096));
                break;
            case "truncated":
                WriteManyKeys();
                // The header survives, but half of the file it describes is gone.
                Truncate(DatabasePath, new FileInfo(DatabasePath).Length / 2);
                break;
            case "cut inside the header":
                WriteManyKeys();
                // The SQLite header is 100 bytes long, so 60 bytes cut it in the middle.
                Truncate(DatabasePath, 60);
                break;
            case "someone else's tables":
                RunSql("CREATE TABLE scores (name TEXT, points INTEGER)", "INSERT INTO scores VALUES ('a', 1)");
                break;
            case "prefs with other columns":
                // The table name and the key fit, but one untyped value column stands where
                // int_value and text_value are expected.
                RunSql("CREATE TABLE prefs (key TEXT PRIMARY KEY, value)", "INSERT INTO prefs VALUES ('CASH', 5)");
                break;
            case "prefs without a primary key":
                // The column names are right here; only the primary key on key is missing.
                RunSql("CREATE TABLE prefs (key TEXT, int_value INTEGER, text_value TEXT)");
                break;
            case "its table dropped":
                WriteManyKeys();
                // Differs from a file that never held a save: this database was in use, so the
                // missing table counts as damage and not as a first start.
                RunSql("DROP TABLE prefs");
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(damage), damage, null);
        }
    }

    /// <summary>
    /// Fills the save with 2,000 texts of 40 characters, at least 80,000 characters in all, so that
    /// cutting it loses real data. The store is closed on return, which saves the rows before the
    /// caller damages the file.
    /// </summary>
    private void WriteManyKeys()
    {
        using SqlitePrefsStore store = Open();
        for (int i = 0; i < 2_000; i++)
            store.SetString($"BABY_SPOT_{i}", new string('z', 40));
    }

    private static void Truncate(string path, long length)
    {
        using var stream = new FileStream(path, FileMode.Open);
        stream.SetLength(length);
    }

    private static byte[] RandomBytes(Random random, int count)
    {
        var bytes = new byte[count];
        random.NextBytes(bytes);
        return bytes;
    }

    private void RunSql(params string[] statements)
    {
        // Without pooling, disposing the connection really closes the file, so the store can open
        // or move it afterwards.
        using var connection = new SqliteConnection($"Data Source={DatabasePath};Pooling=False");
        connection.Open();
        foreach (string sql in statements)
        {
            using SqliteCommand command = connection.CreateCommand();
            command.CommandText = sql;
            command.ExecuteNonQuery();
        }
    }
}
