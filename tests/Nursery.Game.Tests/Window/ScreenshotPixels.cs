using Raylib_cs;

namespace Nursery.Game.Tests.Window;

/// <summary>Reads saved screenshots for the window smoke tests.</summary>
internal static class ScreenshotPixels
{
    /// <summary>Distinct colours over every other pixel: a blank or flat picture has few.</summary>
    public static int DistinctColours(string png)
    {
        var img = Raylib.LoadImage(png);
        try
        {
            var set = new HashSet<int>();
            for (int y = 0; y < img.Height; y += 2)
                for (int x = 0; x < img.Width; x += 2)
                {
                    var c = Raylib.GetImageColor(img, x, y);
                    set.Add(c.R << 16 | c.G << 8 | c.B);
                }
            return set.Count;
        }
        finally { Raylib.UnloadImage(img); }
    }

    /// <summary>Grey levels of a rectangle of the picture, row by row.</summary>
    public static List<int> Region(string png, int x0, int y0, int w, int h)
    {
        var img = Raylib.LoadImage(png);
        try
        {
            var list = new List<int>(w * h);
            for (int y = y0; y < y0 + h; y++)
                for (int x = x0; x < x0 + w; x++)
                {
                    var c = Raylib.GetImageColor(img, x, y);
                    list.Add((c.R + c.G + c.B) / 3);
                }
            return list;
        }
        finally { Raylib.UnloadImage(img); }
    }
}
