/*
 * Carries the window's size and mode from one run to the next: GameWindow loads it before opening
 * and saves it on disposal, and file trouble ends in a logged warning instead of stopping the
 * game.
 */
using System.Text.Json;

namespace Nursery.Platform.Window;

/// <summary>The window's size and full-screen flag, kept in window.json in the save directory.</summary>
public sealed record WindowState(int width, int height, bool fullscreen)
{
    public const string FileName = "window.json";

    static readonly JsonSerializerOptions Json = new() { WriteIndented = true };

    /// <summary>The remembered state, or null when there is none or it cannot be read.</summary>
    public static WindowState? Load(string? directory)
    {
        if (directory is null) return null;
        string path = Path.Combine(directory, FileName);
        try
        {
            if (!File.Exists(path)) return null;
            var state = JsonSerializer.Deserialize<WindowState>(File.ReadAllText(path));
            // A file holding the JSON word null gives null, and a missing width or height reads as
            // 0, so both are rejected here. Only the lower limits are checked; GameWindow shrinks
            // a size larger than the monitor after opening.
            if (state is null || state.width < WindowOptions.MinWidth || state.height < WindowOptions.MinHeight) return null;
            return state;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Nursery.Engine.Log.Warn($"window size in {path} ignored: {e.Message}");
            return null;
        }
    }

    public void Save(string? directory)
    {
        if (directory is null) return;
        string path = Path.Combine(directory, FileName);
        try
        {
            // Does nothing when the directory exists; without it a first run would fail to write.
            Directory.CreateDirectory(directory);
            File.WriteAllText(path, JsonSerializer.Serialize(this, Json));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Nursery.Engine.Log.Warn($"window size not saved to {path}: {e.Message}");
        }
    }
}
