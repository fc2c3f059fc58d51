using Nursery.Proof;

namespace Nursery.Game.Tests.App;

/// <summary>
/// The crash drill's reading of the game's commit journal: commits replay in order (sets, deletes,
/// a clear), the figures of the level's first frame are kept, and a line the kill cut short is not a commit.
/// </summary>
public sealed class CommitLogTests : IDisposable
{
    readonly string _file = Path.Combine(Path.GetTempPath(), $"nursery-journal-{Guid.NewGuid():N}.jsonl");

    public void Dispose() => File.Delete(_file);

    [Fact]
    public void Commits_replay_in_order_and_a_cut_short_line_is_left_out()
    {
        File.WriteAllText(_file, """
            {"open":1}
            {"level":67,"cash":5000,"rooms":0,"spots_bought":0}
            {"commit":1,"t":1.0,"set":{"MY_CASH":4990,"BABY_SPOT_0-0":1}}
            {"commit":2,"t":1.5,"set":{"QUEST_DATE":"2026-12-25","OLD":null}}
            {"commit":3,"t":2.0,"set":{"MY_CASH":10},"clear":true}
            {"commit":4,"t":2.1,"set":{"MY_CA
            """.Replace("\r", ""));
        var start = new Dictionary<string, string> { ["MY_CASH"] = "i:5000", ["OLD"] = "i:3" };

        var log = CommitLog.Read(_file);

        Assert.Equal(3, log.Commits.Count);
        Assert.Equal(5000, log.Level!["cash"]);
        Assert.Equal(start, log.Replay(start, 0));
        Assert.Equal(new Dictionary<string, string> { ["MY_CASH"] = "i:4990", ["OLD"] = "i:3", ["BABY_SPOT_0-0"] = "i:1" }, log.Replay(start, 1));
        Assert.Equal(new Dictionary<string, string> { ["MY_CASH"] = "i:4990", ["BABY_SPOT_0-0"] = "i:1", ["QUEST_DATE"] = "s:2026-12-25" }, log.Replay(start, 2));
        Assert.Equal(new Dictionary<string, string> { ["MY_CASH"] = "i:10" }, log.Replay(start, 3));
    }
}
