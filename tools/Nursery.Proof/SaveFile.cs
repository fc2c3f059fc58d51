using Microsoft.Data.Sqlite;
using Nursery.Engine.Storage;

namespace Nursery.Proof;

/// <summary>
/// A save as it lies on disk: every row of prefs.db, read through a read-only connection while
/// the game is not running. Values are kept as comparable texts: "i:123" for numbers, "s:..." for texts.
/// </summary>
public static class SaveFile
{
    public static Dictionary<string, string> Read(string saveDirectory)
    {
        var rows = new Dictionary<string, string>(StringComparer.Ordinal);
        string path = Path.Combine(saveDirectory, SqlitePrefsStore.FileName);
        if (!File.Exists(path)) return rows;
        var cs = new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadOnly, Pooling = false };
        using var connection = new SqliteConnection(cs.ToString());
        connection.Open();
        using var select = connection.CreateCommand();
        select.CommandText = "SELECT key, int_value, text_value FROM prefs";
        using var reader = select.ExecuteReader();
        while (reader.Read())
            rows[reader.GetString(0)] = reader.IsDBNull(1) ? "s:" + reader.GetString(2) : "i:" + reader.GetInt64(1);
        return rows;
    }

    /// <summary>A fresh save holding <paramref name="values"/>, written by the game's own store.</summary>
    public static void Create(string saveDirectory, IEnumerable<KeyValuePair<string, int>> values)
    {
        using var store = new SqlitePrefsStore(saveDirectory, _ => { });
        store.DeleteAll();
        foreach (var (k, v) in values) store.SetInt(k, v);
        store.Flush();
    }

    public static int Int(IReadOnlyDictionary<string, string> rows, string key) =>
        rows.TryGetValue(key, out var v) && v.StartsWith("i:", StringComparison.Ordinal) && int.TryParse(v.AsSpan(2), out int n) ? n : 0;
}
