/*
 * Checks what SqlitePrefsStore keeps on disk across closing, reopening and a simulated kill. Each
 * test writes through one store, disposes it or copies its files, then opens another store and
 * reads the values back. The stores share a scratch directory and a log list, and that list must
 * stay empty when nothing went wrong. The scratch directory is deleted after each test, once the
 * stores declared with using have been closed.
 */
using Nursery.Engine.Storage;

namespace Nursery.Engine.Tests.Storage;

public sealed class SqlitePrefsStorePersistenceTests : IDisposable
{
    private readonly ScratchDirectory _save = new();
    private readonly List<string> _log = [];

    public void Dispose() => _save.Dispose();

    /// <summary>
    /// Opens the shared scratch directory unless another is given; messages from each store collect
    /// in the same _log.
    /// </summary>
    private SqlitePrefsStore Open(string? directory = null) => new(directory ?? _save.Path, _log.Add);

    [Fact]
    public void Values_and_their_kinds_survive_closing_and_reopening()
    {
        string longText = new('x', 100_000);
        using (SqlitePrefsStore store = Open())
        {
            store.SetInt("min", int.MinValue);
            store.SetInt("max", int.MaxValue);
            store.SetString("empty", "");
            store.SetString("long", longText);
            store.SetInt("switched", 1);
            // The key changes kind before anything is saved, so only the text may reach the disk.
            store.SetString("switched", "now text");
            // no Flush: closing saves
        }

        using SqlitePrefsStore reopened = Open();
        Assert.Equal(int.MinValue, reopened.GetInt("min"));
        Assert.Equal(int.MaxValue, reopened.GetInt("max"));
        Assert.True(reopened.HasKey("empty"));
        // A stored empty text must come back as "" and not be taken for a missing key, which would
        // give "default".
        Assert.Equal("", reopened.GetString("empty", "default"));
        Assert.Equal(longText, reopened.GetString("long"));
        Assert.Equal("now text", reopened.GetString("switched"));
        Assert.Equal(-1, reopened.GetInt("switched", -1));
        // Five keys from six writes, because "switched" was written twice.
        Assert.Equal(5, reopened.Keys.Count);
        Assert.False(reopened.RecoveredFromCorruption);
        Assert.False(reopened.IsMemoryOnly);
        Assert.Empty(_log);
    }

    [Fact]
    public void A_flushed_save_survives_the_process_being_killed()
    {
        using var killedCopy = new ScratchDirectory();
        using (SqlitePrefsStore store = Open())
        {
            store.SetInt("CASH", 1500);
            store.SetString("QUEST_DATE", "2024-05-01");
            store.SetInt("GONE", 1);
            store.Flush();
            // Deleting and overwriting keys that were already flushed checks that the second flush
            // updates saved rows, not just adds new ones.
            store.DeleteKey("GONE");
            store.SetInt("CASH", 1750);
            store.Flush();
            // Stays in the open store only; the copy below must not contain it.
            store.SetInt("NOT_FLUSHED", 1);

            // copying the files while the connection is still open is what a kill leaves behind
            Assert.True(File.Exists(_save.File("prefs.db-wal")));
            // The copy has to be made inside the using block, because closing the store would save
            // NOT_FLUSHED as well.
            foreach (string name in new[] { "prefs.db", "prefs.db-wal", "prefs.db-shm" })
            {
                if (File.Exists(_save.File(name)))
                    File.Copy(_save.File(name), killedCopy.File(name));
            }
        }

        using SqlitePrefsStore afterKill = Open(killedCopy.Path);
        Assert.False(afterKill.RecoveredFromCorruption);
        // 1750 comes from the second flush; 1500 would mean that the journal's later commit was
        // lost.
        Assert.Equal(1750, afterKill.GetInt("CASH"));
        Assert.Equal("2024-05-01", afterKill.GetString("QUEST_DATE"));
        Assert.False(afterKill.HasKey("GONE"));
        Assert.False(afterKill.HasKey("NOT_FLUSHED"));
    }

    [Fact]
    public void Deletions_persist_and_keys_written_after_them_are_kept()
    {
        using (SqlitePrefsStore store = Open())
        {
            foreach (string key in new[] { "a", "b", "c", "d" })
                store.SetInt(key, 1);
        }
        using (SqlitePrefsStore store = Open())
        {
            store.DeleteKey("a");
            store.DeleteKey("b");
            // Within one session the last operation on a key wins: "b" is deleted and then
            // written, so it stays, while "c" is written and then deleted, so it goes.
            store.SetString("b", "back");
            store.SetInt("c", 30);
            store.DeleteKey("c");
        }
        using (SqlitePrefsStore store = Open())
        {
            Assert.Equal(new[] { "b", "d" }, store.Keys.Order());
            Assert.Equal("back", store.GetString("b"));

            // DeleteAll must clear the saved "b" and "d" but not the "after" written later, and
            // deleting "d" once more must not disturb that.
            store.DeleteAll();
            store.SetInt("after", 2);
            store.DeleteKey("d");
        }

        using SqlitePrefsStore reopened = Open();
        Assert.Equal(new[] { "after" }, reopened.Keys);
        Assert.Equal(2, reopened.GetInt("after"));
    }

    [Theory]
    [InlineData("it's")]
    [InlineData("\"quoted\" and `ticked`")]
    [InlineData("x'); DROP TABLE prefs; --")]
    [InlineData("$key")]
    [InlineData("ключ денег")]
    [InlineData("ゆりかご 🍼")]
    [InlineData("مفتاح")]
    [InlineData("tab\tand\nnewline")]
    [InlineData("nul\0inside")]
    [InlineData("")]
    public void Any_text_works_as_a_key(string key)
    {
        // The key is also stored as its own value, so the same text is tested as a key and as
        // content.
        using (SqlitePrefsStore store = Open())
        {
            store.SetString(key, key);
            store.SetInt(key + "#", 42);
            // For the key "nul\0inside", a store that cut text at the NUL character would merge it
            // with this key, and the count of three below would fail.
            store.SetInt("nul", 7);
        }

        using SqlitePrefsStore reopened = Open();
        Assert.Equal(key, reopened.GetString(key));
        Assert.Equal(42, reopened.GetInt(key + "#"));
        Assert.Equal(7, reopened.GetInt("nul"));
        Assert.Equal(3, reopened.Keys.Count);
    }
}
