using Microsoft.Data.Sqlite;

namespace Nursery.Engine.Storage;

/// <summary>
/// The game's real store: prefs.db (SQLite, WAL) in the save directory. Every value is
/// loaded at open and read from memory; writes mark keys dirty and <see cref="Flush"/>
/// commits them in one transaction. A file SQLite cannot read, one that is not ours, or
/// ours with its table gone, is moved aside and a fresh store starts; a directory that
/// cannot be written leaves a store that only remembers values in memory. Neither throws:
/// the app reads <see cref="RecoveredFromCorruption"/> and <see cref="IsMemoryOnly"/> to
/// tell the player once, in their language.
/// </summary>
public sealed class SqlitePrefsStore : IPrefsStore
{
    public const string FileName = "prefs.db";

    // SQLite result codes (primary) that mean the file itself is unusable as a save
    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;
    private const int SqliteCannotOpen = 14;
    private const int SqlitePermission = 3;

    private readonly MemoryPrefsStore _values = new();
    private readonly HashSet<string> _dirty = new(StringComparer.Ordinal);
    private readonly Action<string> _log;
    private readonly PrefsDatabase? _database;
    private bool _clearPending;
    private bool _flushFailing;
    private bool _disposed;

    /// <summary>
    /// Opens prefs.db in <paramref name="directory"/>, creating both if missing. Called
    /// once by the app at start-up. <paramref name="log"/> receives the store's warnings
    /// (default: the engine log).
    /// </summary>
    public SqlitePrefsStore(string directory, Action<string>? log = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(directory);
        _log = log ?? Log.Warn;
        DatabasePath = Path.Combine(directory, FileName);
        _database = OpenDatabase(directory);
    }

    public string DatabasePath { get; }

    /// <summary>True when the file found at open was unreadable and was moved aside.</summary>
    public bool RecoveredFromCorruption { get; private set; }

    /// <summary>What happened to the unreadable save, in words for the player; null if nothing did.</summary>
    public string? RecoveryNote { get; private set; }

    /// <summary>True when nothing can be written to disk: values last only as long as the process.</summary>
    public bool IsMemoryOnly { get; private set; }

    /// <summary>Why progress is not being saved, in words for the player; null when it is.</summary>
    public string? MemoryOnlyNote { get; private set; }

    public IReadOnlyCollection<string> Keys => _values.Keys;

    public int GetInt(string key, int defaultValue = 0) => _values.GetInt(key, defaultValue);

    public string GetString(string key, string defaultValue = "") => _values.GetString(key, defaultValue);

    public bool HasKey(string key) => _values.HasKey(key);

    public void SetInt(string key, int value)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        // the same value again changes nothing on disk either
        if (_values.TryGet(key, out PrefValue old) && !old.IsText && old.Int == value)
            return;
        _values.SetInt(key, value);
        MarkDirty(key);
    }

    public void SetString(string key, string value)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (_values.TryGet(key, out PrefValue old) && old.IsText && old.Text == value)
            return;
        _values.SetString(key, value);
        MarkDirty(key);
    }

    public void DeleteKey(string key)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        // memory mirrors the file plus pending changes, so an absent key is absent there too
        if (!_values.HasKey(key))
            return;
        _values.DeleteKey(key);
        MarkDirty(key);
    }

    public void DeleteAll()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        _values.DeleteAll();
        _dirty.Clear();
        _clearPending = _database is not null;
    }

    /// <summary>
    /// Commits the changes since the last flush in one transaction; a no-op when there
    /// are none. A failed write is logged once and retried at the next flush.
    /// </summary>
    public long CommitCount { get; private set; }

    public void Flush()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (_database is null || (_dirty.Count == 0 && !_clearPending))
            return;
        try
        {
            _database.BeginBatch();
            if (_clearPending)
                _database.DeleteAll();
            foreach (string key in _dirty)
            {
                if (_values.TryGet(key, out PrefValue value))
                    _database.Upsert(key, value);
                else if (!_clearPending)
                    _database.Delete(key);
            }
            _database.Commit();
            CommitCount++;
        }
        catch (SqliteException e)
        {
            _database.RollbackQuietly();
            if (!_flushFailing)
                _log($"prefs: could not save to {DatabasePath} ({e.Message}); retrying at the next flush");
            _flushFailing = true;
            return;
        }

        _dirty.Clear();
        _clearPending = false;
        if (_flushFailing)
            _log($"prefs: saving to {DatabasePath} works again");
        _flushFailing = false;
    }

    /// <summary>Flushes and closes the file. Reads still answer from memory afterwards; writes throw.</summary>
    public void Dispose()
    {
        if (_disposed)
            return;
        Flush();
        _disposed = true;
        try
        {
            _database?.Dispose();
        }
        catch (SqliteException e)
        {
            _log($"prefs: closing {DatabasePath} failed ({e.Message})");
        }
    }

    private void MarkDirty(string key)
    {
        if (_database is not null)
            _dirty.Add(key);
    }

    private PrefsDatabase? OpenDatabase(string directory)
    {
        try
        {
            // SQLite itself drops a WAL or journal left without its database
            Directory.CreateDirectory(directory);
        }
        catch (Exception e) when (IsFileError(e))
        {
            return FallBack($"cannot use the save directory {directory} ({e.Message})");
        }

        PrefsDatabase? database = TryOpen(out Exception? failure);
        if (database is { IsReadOnly: true })
        {
            // SQLite falls back to reading a file it may not write; the values stay, saving cannot
            database.Dispose();
            return FallBack($"{DatabasePath} can be read but not written");
        }
        if (database is not null)
            return database;
        if (!IsBrokenFile(failure!) || !File.Exists(DatabasePath))
            return FallBack($"cannot open {DatabasePath} ({failure!.Message})");

        string movedTo;
        try
        {
            movedTo = PrefsFiles.MoveAside(DatabasePath, DateTime.Now);
        }
        catch (Exception e) when (IsFileError(e))
        {
            return FallBack($"{DatabasePath} is unreadable ({failure!.Message}) and cannot be moved aside ({e.Message})");
        }

        RecoveredFromCorruption = true;
        RecoveryNote = $"Your saved progress could not be read, so a new game was started. The old save was kept as {Path.GetFileName(movedTo)}.";
        _log($"prefs: {DatabasePath} is unreadable ({failure!.Message}); moved it to {movedTo} and started a fresh store");

        database = TryOpen(out failure);
        return database ?? FallBack($"cannot create a fresh {DatabasePath} ({failure!.Message})");
    }

    private PrefsDatabase? TryOpen(out Exception? failure)
    {
        PrefsDatabase? database = null;
        try
        {
            database = PrefsDatabase.Open(DatabasePath);
            int skipped = database.LoadInto(_values);
            if (skipped > 0)
                _log($"prefs: skipped {skipped} unreadable row(s) in {DatabasePath}");
            failure = null;
            return database;
        }
        catch (Exception e) when (e is SqliteException or InvalidDataException || IsFileError(e))
        {
            database?.Dispose();
            _values.DeleteAll();
            failure = e;
            return null;
        }
    }

    private PrefsDatabase? FallBack(string why)
    {
        IsMemoryOnly = true;
        MemoryOnlyNote = "Progress cannot be saved on this computer right now; it will be lost when the game closes.";
        _log($"prefs: {why}; keeping values in memory only, nothing will be saved");
        return null;
    }

    private static bool IsBrokenFile(Exception failure) => failure switch
    {
        InvalidDataException => true,
        SqliteException e => (e.SqliteErrorCode & 0xFF) is SqliteCorrupt or SqliteNotADatabase or SqliteCannotOpen or SqlitePermission,
        _ => false,
    };

    private static bool IsFileError(Exception e) => e is IOException or UnauthorizedAccessException;
}
