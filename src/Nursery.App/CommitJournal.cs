using System.Text.Json;
using Nursery.Engine;
using Nursery.Engine.Storage;
using Nursery.Game;

namespace Nursery.App;

/// <summary>
/// The crash drills' witness (on when <see cref="EnvironmentVariable"/> names a file): wraps the
/// save store and appends one JSON line per commit, written before the commit starts, with every
/// key the commit sets or deletes. A process killed at any moment leaves a database that equals
/// the lines replayed in order, all of them or all but the last; a drill checks exactly that.
/// The first frame of the level adds a line with the run report's figures as the level shows them.
/// </summary>
public sealed class CommitJournal : IPrefsStore
{
    public const string EnvironmentVariable = "NURSERY_COMMIT_JOURNAL";

    readonly IPrefsStore _inner;
    readonly World _world;
    readonly StreamWriter _out;
    readonly Dictionary<string, object?> _pending = new(StringComparer.Ordinal);
    bool _cleared, _levelSeen;
    long _commits;

    CommitJournal(IPrefsStore inner, World world, StreamWriter output)
    {
        _inner = inner;
        _world = world;
        _out = output;
        Write(new Dictionary<string, object?> { ["open"] = Environment.ProcessId });
    }

    /// <summary>The store wrapped in a journal when the environment asks for one; the store itself otherwise.</summary>
    public static IPrefsStore Wrap(IPrefsStore store, World world)
    {
        string? path = Environment.GetEnvironmentVariable(EnvironmentVariable);
        if (string.IsNullOrWhiteSpace(path)) return store;
        var output = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
        return new CommitJournal(store, world, output);
    }

    public int GetInt(string key, int defaultValue = 0) => _inner.GetInt(key, defaultValue);
    public string GetString(string key, string defaultValue = "") => _inner.GetString(key, defaultValue);
    public bool HasKey(string key) => _inner.HasKey(key);
    public long CommitCount => _inner.CommitCount;
    public IReadOnlyCollection<string> Keys => _inner.Keys;

    public void SetInt(string key, int value)
    {
        _inner.SetInt(key, value);
        _pending[key] = value;
    }

    public void SetString(string key, string value)
    {
        _inner.SetString(key, value);
        _pending[key] = value;
    }

    public void DeleteKey(string key)
    {
        _inner.DeleteKey(key);
        _pending[key] = null;
    }

    public void DeleteAll()
    {
        _inner.DeleteAll();
        _pending.Clear();
        _cleared = true;
    }

    public void Flush()
    {
        if (_pending.Count > 0 || _cleared)
        {
            var line = new Dictionary<string, object?>
            {
                ["commit"] = ++_commits,
                ["t"] = Math.Round(_world.Time.time, 3),
                ["set"] = new Dictionary<string, object?>(_pending),
            };
            if (_cleared) line["clear"] = true;
            Write(line); // before the commit: a kill between the two leaves the database one line behind
            _pending.Clear();
            _cleared = false;
        }
        _inner.Flush();
        if (!_levelSeen && _world.Scenes.activeSceneIndex == NurseryGame.LevelScene)
        {
            _levelSeen = true;
            var line = new Dictionary<string, object?> { ["level"] = _world.Time.frameCount };
            foreach (var (k, v) in NurseryGame.Summary(_world)) line[k] = v;
            Write(line);
        }
    }

    public void Dispose()
    {
        Flush();
        _inner.Dispose();
        _out.Dispose();
    }

    void Write(Dictionary<string, object?> line) => _out.WriteLine(JsonSerializer.Serialize(line));
}
