using System.Globalization;

namespace Nursery.Platform.Window;

/// <summary>How the app wants its window; the command line fills it (<c>--window WxH</c>, <c>--fullscreen</c>).</summary>
public sealed class WindowOptions
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;
    public const int MinWidth = 640;
    public const int MinHeight = 360;

    public string title { get; set; } = "Nursery";

    /// <summary>Size asked for on the command line; null uses the remembered size (else 1280×720).</summary>
    public (int Width, int Height)? size { get; set; }

    /// <summary>Start in full screen (also when the last run ended in full screen).</summary>
    public bool fullscreen { get; set; }

    /// <summary>Where window.json keeps the size between runs; null remembers nothing.</summary>
    public string? saveDirectory { get; set; }

    public bool vsync { get; set; } = true;

    /// <summary>Frames per second the loop waits for; 0 runs as fast as it can (benchmarks).</summary>
    public int targetFps { get; set; } = 60;

    public bool msaa { get; set; } = true;

    /// <summary>Reads "1280x720" (also "1280X720", "1280×720"); false for anything else or a too small size.</summary>
    public static bool TryParseSize(string? text, out int width, out int height)
    {
        width = height = 0;
        if (string.IsNullOrWhiteSpace(text)) return false;
        int x = text.IndexOfAny(['x', 'X', '×']);
        if (x <= 0 || x == text.Length - 1) return false;
        if (!int.TryParse(text.AsSpan(0, x), NumberStyles.None, CultureInfo.InvariantCulture, out width) ||
            !int.TryParse(text.AsSpan(x + 1), NumberStyles.None, CultureInfo.InvariantCulture, out height))
        {
            width = height = 0;
            return false;
        }
        if (width < MinWidth || height < MinHeight || width > 16384 || height > 16384)
        {
            width = height = 0;
            return false;
        }
        return true;
    }
}
