using System.Text.Json;

namespace Nursery.Proof;

/// <summary>
/// One run's commit journal (the file the game writes when <c>NURSERY_COMMIT_JOURNAL</c> names it):
/// its commits in order, each the keys it set ("i:"/"s:" values, null for a delete), and the figures
/// the level showed at its first frame. A line cut short by the kill is left out.
/// </summary>
public sealed class CommitLog
{
    public sealed record Commit(double Time, bool Clear, IReadOnlyDictionary<string, string?> Set);

    public List<Commit> Commits { get; } = new();
    /// <summary>The run report's figures at the level's first frame; null when the run never reached the level.</summary>
    public Dictionary<string, long>? Level { get; private set; }

    public static CommitLog Read(string path)
    {
        var log = new CommitLog();
        if (!File.Exists(path)) return log;
        string text;
        using (var f = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite))
        using (var r = new StreamReader(f)) text = r.ReadToEnd();
        int end = text.LastIndexOf('\n');
        if (end < 0) return log;
        foreach (var line in text[..end].Split('\n'))
        {
            using var doc = JsonDocument.Parse(line);
            var root = doc.RootElement;
            if (root.TryGetProperty("commit", out _)) log.Commits.Add(ParseCommit(root));
            else if (root.TryGetProperty("level", out _))
                log.Level = root.EnumerateObject().Where(p => p.Value.ValueKind == JsonValueKind.Number)
                    .ToDictionary(p => p.Name, p => p.Value.GetInt64());
        }
        return log;
    }

    static Commit ParseCommit(JsonElement root)
    {
        var set = new Dictionary<string, string?>(StringComparer.Ordinal);
        foreach (var p in root.GetProperty("set").EnumerateObject())
            set[p.Name] = p.Value.ValueKind switch
            {
                JsonValueKind.Number => "i:" + p.Value.GetInt64(),
                JsonValueKind.String => "s:" + p.Value.GetString(),
                _ => null,
            };
        return new Commit(root.GetProperty("t").GetDouble(), root.TryGetProperty("clear", out var c) && c.GetBoolean(), set);
    }

    /// <summary>The save that <paramref name="start"/> becomes once the first <paramref name="count"/> commits land.</summary>
    public Dictionary<string, string> Replay(IReadOnlyDictionary<string, string> start, int count)
    {
        var rows = new Dictionary<string, string>(start, StringComparer.Ordinal);
        for (int i = 0; i < count; i++)
        {
            var c = Commits[i];
            if (c.Clear) rows.Clear();
            foreach (var (k, v) in c.Set)
                if (v is null) rows.Remove(k);
                else rows[k] = v;
        }
        return rows;
    }
}
