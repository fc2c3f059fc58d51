/*
 * Checks how PrefsFiles.MoveAside renames a database together with its -wal and -shm companions.
 * The test writes and moves the three files twice with the same timestamp, so the second move
 * meets a name already taken. File contents carry the round's name, which shows that neither round
 * replaced the other.
 */
using Nursery.Engine.Storage;

namespace Nursery.Engine.Tests.Storage;

public sealed class PrefsFilesTests : IDisposable
{
    private readonly ScratchDirectory _save = new();

    public void Dispose() => _save.Dispose();

    [Fact]
    public void Moving_aside_takes_the_journal_files_along_and_never_overwrites()
    {
        string database = _save.File("prefs.db");
        var now = new DateTime(2025, 3, 4, 5, 6, 7);
        foreach (string round in new[] { "first", "second" })
        {
            File.WriteAllText(database, round);
            File.WriteAllText(database + "-wal", round + " wal");
            File.WriteAllText(database + "-shm", round + " shm");
            PrefsFiles.MoveAside(database, now);
        }

        string first = _save.File("prefs.db.corrupt-20250304050607");
        // The clash suffix goes before the companion's ending, as in "...050607-2-wal", so each
        // journal still matches its database's name.
        string second = first + "-2";
        Assert.Equal("first", File.ReadAllText(first));
        Assert.Equal("first wal", File.ReadAllText(first + "-wal"));
        Assert.Equal("first shm", File.ReadAllText(first + "-shm"));
        Assert.Equal("second", File.ReadAllText(second));
        Assert.Equal("second wal", File.ReadAllText(second + "-wal"));
        Assert.False(File.Exists(database));
        Assert.False(File.Exists(database + "-wal"));
        Assert.False(File.Exists(database + "-shm"));
    }
}
