namespace Nursery.Engine.Storage;

/// <summary>
/// A store that lives only in memory. Tests and the headless host use it; the SQLite
/// store keeps its in-memory copy in one and falls back to one when the save
/// directory cannot be written.
/// </summary>
public sealed class MemoryPrefsStore : IPrefsStore
{
    private readonly Dictionary<string, PrefValue> _values = new(StringComparer.Ordinal);
    private bool _changed;

    /// <summary>Flushes that had changes to write (the same count a file-backed store keeps).</summary>
    public long CommitCount { get; private set; }

    public IReadOnlyCollection<string> Keys => _values.Keys;

    internal int Count => _values.Count;

    public int GetInt(string key, int defaultValue = 0)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.TryGetValue(key, out PrefValue value) && !value.IsText ? value.Int : defaultValue;
    }

    public void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        _values[key] = PrefValue.FromInt(value);
        _changed = true;
    }

    public string GetString(string key, string defaultValue = "")
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.TryGetValue(key, out PrefValue value) && value.IsText ? value.Text! : defaultValue;
    }

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        _values[key] = PrefValue.FromText(value);
        _changed = true;
    }

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.ContainsKey(key);
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        _changed |= _values.Remove(key);
    }

    public void DeleteAll()
    {
        _changed |= _values.Count > 0;
        _values.Clear();
    }

    /// <summary>Nothing to write (memory is all there is); counts the commits a file would have had.</summary>
    public void Flush()
    {
        if (!_changed) return;
        _changed = false;
        CommitCount++;
    }

    public void Dispose()
    {
    }

    internal bool TryGet(string key, out PrefValue value) => _values.TryGetValue(key, out value);

    internal void Put(string key, PrefValue value) => _values[key] = value;
}
