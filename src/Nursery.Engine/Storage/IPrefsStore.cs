namespace Nursery.Engine.Storage;

/// <summary>
/// The game's persistent key-value store: 32-bit integers and texts under text keys.
/// Integers and texts are separate kinds: reading an integer from a key that holds
/// text (or the other way round) yields the default, and writing a key replaces
/// whatever kind it held. Reads are served from memory; <see cref="Flush"/> makes the
/// changes durable. Used from the main thread only.
/// </summary>
public interface IPrefsStore : IDisposable
{
    int GetInt(string key, int defaultValue = 0);

    void SetInt(string key, int value);

    string GetString(string key, string defaultValue = "");

    void SetString(string key, string value);

    /// <summary>True when the key holds a value of either kind.</summary>
    bool HasKey(string key);

    void DeleteKey(string key);

    void DeleteAll();

    /// <summary>
    /// Writes every change since the last flush. For a store backed by a file, the values
    /// survive the process being killed once it returns. The world calls it at the end of
    /// every frame and right after the pause, focus and quit callbacks, so all the writes of
    /// one frame land in one commit.
    /// </summary>
    void Flush();

    /// <summary>How many flushes had changes to write (benchmarks and tests read it).</summary>
    long CommitCount { get; }

    /// <summary>The keys that hold a value, as a live view (do not change the store while enumerating).</summary>
    IReadOnlyCollection<string> Keys { get; }
}
