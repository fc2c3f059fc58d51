using System.Text.Json;
using Nursery.Engine;
using Nursery.Game.Core;

namespace Nursery.Game.Sdk;

/// <summary>
/// Fills the flag records from our stand-in for the remote configuration: a JSON file and then
/// NAME=VALUE overrides. The file is either flat ({"SkinShop": true, "FSOnboardingTime": 90}) or
/// split by record ({"ABTestRemoteConfig": {...}, "AdsRemoteConfig": {...}}). Names match
/// regardless of case. Bad entries are logged and leave the default.
/// </summary>
public static class RemoteConfigReader
{
    public static readonly IReadOnlyList<FlagField> Fields = FlagField.Of(typeof(ABTestRemoteConfig), typeof(AdsRemoteConfig));

    public static FlagField? Find(string name)
    {
        foreach (var f in Fields)
            if (string.Equals(f.Name, name.Trim(), StringComparison.OrdinalIgnoreCase)) return f;
        return null;
    }

    /// <summary>The valid names with their kinds, one per line.</summary>
    public static string ValidNames()
    {
        var lines = new List<string>();
        foreach (var f in Fields) lines.Add($"  {f.Name} ({f.KindName}, default {Format(f.Get(Default(f)))})");
        return string.Join(Environment.NewLine, lines);
    }

    static object Default(FlagField f) => f.RecordType == typeof(AdsRemoteConfig) ? new AdsRemoteConfig() : new ABTestRemoteConfig();

    static string Format(object? v) => v switch { bool b => b ? "true" : "false", null => "", _ => v.ToString() ?? "" };

    public static string? Validate(IEnumerable<KeyValuePair<string, string>> flags)
    {
        var faults = new List<string>();
        foreach (var (name, value) in flags)
        {
            var field = Find(name);
            if (field is null) faults.Add($"unknown flag '{name}'");
            else if (!field.TryParse(value, out _)) faults.Add($"flag {field.Name} takes a {field.KindName}, not '{value}'");
        }
        if (faults.Count == 0) return null;
        return string.Join(Environment.NewLine, faults) + Environment.NewLine + "valid flags:" + Environment.NewLine + ValidNames();
    }

    public static void ApplyOverrides(IEnumerable<KeyValuePair<string, string>> flags, ABTestRemoteConfig ab, AdsRemoteConfig ads)
    {
        foreach (var (name, value) in flags)
        {
            var field = Find(name);
            if (field is null) { Log.Warn($"flag '{name}' is not known; ignored"); continue; }
            if (!field.TryParse(value, out object parsed)) { Log.Warn($"flag {field.Name}: '{value}' is not a {field.KindName}; default kept"); continue; }
            field.Set(Target(field, ab, ads), parsed);
        }
    }

    /// <summary>
    /// Largest config file read. A real one is a few hundred bytes; the cap keeps a path to an
    /// endless device (/dev/zero) or a huge file from eating memory and stalling the loading screen.
    /// </summary>
    public const int MaxFileBytes = 4 << 20;

    /// <summary>Applies the file's entries; false (with one log line) when it is missing, too large or not a JSON object.</summary>
    public static bool ApplyFile(string path, ABTestRemoteConfig ab, AdsRemoteConfig ads)
    {
        string? text;
        try { text = ReadAtMost(path, MaxFileBytes); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Warn($"config file {path} could not be read ({e.Message}); default flags in force");
            return false;
        }
        if (text is null)
        {
            Log.Warn($"config file {path} is larger than {MaxFileBytes >> 20} MB, so it cannot be a config; default flags in force");
            return false;
        }
        try
        {
            using var doc = JsonDocument.Parse(text, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                Log.Warn($"config file {path} does not hold a JSON object; default flags in force");
                return false;
            }
            ApplyObject(doc.RootElement, ab, ads, path);
            return true;
        }
        catch (JsonException e)
        {
            Log.Warn($"config file {path} is not valid JSON ({e.Message}); default flags in force");
            return false;
        }
    }

    /// <summary>The file as text, or null when it holds more than <paramref name="limit"/> bytes.</summary>
    static string? ReadAtMost(string path, int limit)
    {
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, 4096, FileOptions.SequentialScan);
        using var bytes = new MemoryStream();
        var chunk = new byte[16 * 1024];
        int n;
        while ((n = file.Read(chunk, 0, chunk.Length)) > 0)
        {
            bytes.Write(chunk, 0, n);
            if (bytes.Length > limit) return null;
        }
        bytes.Position = 0;
        using var reader = new StreamReader(bytes, System.Text.Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    static void ApplyObject(JsonElement obj, ABTestRemoteConfig ab, AdsRemoteConfig ads, string path)
    {
        foreach (var prop in obj.EnumerateObject())
        {
            if (prop.Value.ValueKind == JsonValueKind.Object
                && (prop.NameEquals(nameof(ABTestRemoteConfig)) || prop.NameEquals(nameof(AdsRemoteConfig))))
            {
                ApplyObject(prop.Value, ab, ads, path);
                continue;
            }
            var field = Find(prop.Name);
            if (field is null) { Log.Warn($"config file {path}: '{prop.Name}' is not a known flag; ignored"); continue; }
            if (!TryRead(field, prop.Value, out object value))
            {
                Log.Warn($"config file {path}: {field.Name} takes a {field.KindName}; default kept");
                continue;
            }
            field.Set(Target(field, ab, ads), value);
        }
    }

    /// <summary>JSON booleans, numbers and strings are accepted where they mean the field's kind.</summary>
    static bool TryRead(FlagField field, JsonElement v, out object value)
    {
        value = 0;
        switch (v.ValueKind)
        {
            case JsonValueKind.True:
            case JsonValueKind.False:
                if (field.ValueType != typeof(bool)) return false;
                value = v.ValueKind == JsonValueKind.True;
                return true;
            case JsonValueKind.Number:
                if (field.ValueType == typeof(int) && v.TryGetInt32(out int i)) { value = i; return true; }
                if (field.ValueType == typeof(float) && v.TryGetSingle(out float f)) { value = f; return true; }
                if (field.ValueType == typeof(bool) && v.TryGetInt32(out int b) && (b == 0 || b == 1)) { value = b == 1; return true; }
                return false;
            case JsonValueKind.String:
                return field.TryParse(v.GetString() ?? "", out value);
            default:
                return false;
        }
    }

    static object Target(FlagField field, ABTestRemoteConfig ab, AdsRemoteConfig ads) =>
        field.RecordType == typeof(AdsRemoteConfig) ? ads : ab;
}
