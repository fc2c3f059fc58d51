using System.Numerics;
using Nursery.Engine.UI;
using Nursery.Game.Tests.Frontend.Localization;
using Nursery.Platform.UI;
using Nursery.Platform.Window;
using Raylib_cs;

namespace Nursery.Game.Tests.Window;

/// <summary>
/// A shadow drawn only around an opaque body must look exactly like the full layered shadow
/// with the body over it: the same card is drawn both ways side by side and compared pixel by
/// pixel, for a big popup card, a round button and cases where the rim cannot be used. In the
/// localization collection because window tests must not run side by side.
/// </summary>
[Collection(LocalizationServiceCollection.Name)]
public sealed class SoftShadowTests(DisplayCheck display) : IClassFixture<DisplayCheck>
{
    public static TheoryData<float, float, float, float, float, float, float> Cards => new()
    {
        // width, height, corner radius, shadow offset x and y, softness, UI scale
        { 260f, 170f, 18f, 0f, 6f, 28f, 1f },   // a popup card
        { 90f, 90f, 14f, 0f, 4f, 10f, 1.5f },   // a HUD button at 150 %
        { 120f, 60f, 0f, 3f, 3f, 8f, 1f },      // square corners: no rim, the full layers
        { 40f, 30f, 20f, 0f, 12f, 30f, 1f },    // offset past the corner: no rim either
    };

    [SkippableTheory]
    [MemberData(nameof(Cards))]
    public void TheRimShadowLooksLikeTheLayeredOne(float w, float h, float radius, float ox, float oy, float softness, float scale)
    {
        display.SkipWithoutDisplay();
        var dir = Path.Combine(Path.GetTempPath(), "nursery-shadow-" + Guid.NewGuid().ToString("N")[..8]);
        Directory.CreateDirectory(dir);
        string shot = Path.Combine(dir, "shadow.png");
        w *= scale; h *= scale; radius *= scale; softness *= scale;
        var offset = new Vector2(ox, oy) * scale;
        var left = new UIRect(60, 60, w, h);
        var right = new UIRect(460, 60, w, h);
        var shadow = new Raylib_cs.Color(20, 30, 50, 64);
        var body = new Raylib_cs.Color(255, 250, 252, 255);
        using (var window = new GameWindow(new WindowOptions { size = (860, 480), saveDirectory = dir }))
        {
            for (int frame = 0; frame < 3; frame++)
            {
                window.BeginFrame();
                Raylib.ClearBackground(new Raylib_cs.Color(120, 190, 230, 255));
                Shapes.SoftShadow(left, radius, offset, softness, shadow);
                Shapes.RoundedRect(left, radius, body);
                Shapes.SoftShadow(right, radius, offset, softness, shadow, bodyCoversInside: true);
                Shapes.RoundedRect(right, radius, body);
                if (frame == 2) window.TakeScreenshot(shot);
                window.EndFrame();
            }
        }
        int margin = (int)(softness + MathF.Max(MathF.Abs(offset.X), MathF.Abs(offset.Y))) + 4;
        int rw = (int)w + 2 * margin, rh = (int)h + 2 * margin;
        var a = ScreenshotPixels.Region(shot, 60 - margin, 60 - margin, rw, rh);
        var b = ScreenshotPixels.Region(shot, 460 - margin, 60 - margin, rw, rh);
        int differing = a.Zip(b).Count(p => Math.Abs(p.First - p.Second) > 3);
        Assert.True(differing <= rw * rh / 2000, $"{differing} of {rw * rh} pixels differ");
        Directory.Delete(dir, recursive: true);
    }
}
