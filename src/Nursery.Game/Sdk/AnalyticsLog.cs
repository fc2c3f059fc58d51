using System.Text.Json;
using Nursery.Engine;

namespace Nursery.Game.Sdk;

/// <summary>
/// Our stand-in for the analytics back ends: every event becomes one JSON line in
/// analytics.jsonl in the save directory, and the last ones stay in memory for the debug panel
/// and tests.
/// </summary>
public sealed class AnalyticsLog
{
    public const string FileName = "analytics.jsonl";
    const int Kept = 200;

    readonly List<AnalyticsEvent> _recent = new();
    readonly string? _path;
    bool _failed;

    /// <param name="directory">Where the file goes; null keeps events in memory only.</param>
    public AnalyticsLog(string? directory) => _path = directory is null ? null : Path.Combine(directory, FileName);

    public string? FilePath => _path;

    /// <summary>Events of this run, oldest first (at most the last 200).</summary>
    public IReadOnlyList<AnalyticsEvent> Recent => _recent;

    /// <summary>Events recorded in this run.</summary>
    public int Total { get; private set; }

    public void Record(AnalyticsEvent e)
    {
        Total++;
        _recent.Add(e);
        if (_recent.Count > Kept) _recent.RemoveAt(0);
        if (_path is null || _failed) return;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(_path)!);
            File.AppendAllText(_path, ToJsonLine(e) + "\n");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // one line, then the run goes on without the file
            _failed = true;
            Log.Warn($"analytics file {_path} cannot be written ({ex.Message}); events kept in memory");
        }
    }

    public static string ToJsonLine(AnalyticsEvent e)
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            w.WriteString("time", e.TimeUtc.ToUniversalTime().ToString("O"));
            w.WriteString("name", e.Name);
            WriteMap(w, "properties", e.Properties);
            if (e.Type is not null) w.WriteString("type", e.Type);
            w.WriteStartArray("providers");
            foreach (var p in e.Providers) w.WriteStringValue(p.ToString());
            w.WriteEndArray();
            if (e.Context is not null) WriteMap(w, "context", e.Context);
            w.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(buffer.ToArray());
    }

    static void WriteMap(Utf8JsonWriter w, string name, IReadOnlyDictionary<string, object>? map)
    {
        w.WriteStartObject(name);
        if (map is not null)
            foreach (var (key, value) in map)
            {
                w.WritePropertyName(key);
                WriteValue(w, value);
            }
        w.WriteEndObject();
    }

    static void WriteValue(Utf8JsonWriter w, object? value)
    {
        switch (value)
        {
            case null: w.WriteNullValue(); break;
            case bool b: w.WriteBooleanValue(b); break;
            case int i: w.WriteNumberValue(i); break;
            case long l: w.WriteNumberValue(l); break;
            case float f when float.IsFinite(f): w.WriteNumberValue(f); break;
            case double d when double.IsFinite(d): w.WriteNumberValue(d); break;
            case DateTime t: w.WriteStringValue(t.ToString("O")); break;
            default: w.WriteStringValue(Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture)); break;
        }
    }
}
