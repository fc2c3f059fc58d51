using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.Input;
using Nursery.Game.Tests.Frontend.Localization;
using Nursery.Platform.Input;
using Nursery.Platform.Window;
using Raylib_cs;

namespace Nursery.Game.Tests.Window;

/// <summary>
/// A click or a key tap shorter than one frame, press and release both reported before the
/// window polls again, still reaches the game as a press (and then a release). Made up at the X
/// server, so it goes through the same path as a real device. In the localization collection
/// because window tests must not run side by side.
/// </summary>
[Collection(LocalizationServiceCollection.Name)]
public sealed class QuickPressTests(DisplayCheck display) : IClassFixture<DisplayCheck>
{
    [SkippableFact]
    public void A_click_and_a_key_tap_within_one_frame_are_both_seen_as_pressed()
    {
        display.SkipWithoutDisplay();
        using var fake = FakeX11Input.Open(out string why);
        Skip.If(fake is null, $"cannot fake input: {why}");

        var dir = Directory.CreateTempSubdirectory("nursery-quick-").FullName;
        using var window = new GameWindow(new WindowOptions { size = (640, 360), saveDirectory = dir });
        var world = new World().MakeCurrent();
        var corner = Raylib.GetWindowPosition();
        fake.MovePointer((int)corner.X + 320, (int)corner.Y + 180);
        for (int i = 0; i < 5; i++) Frame(window, world);

        fake.Click();
        Assert.True(SeenWithin(window, world, () => world.Input.GetMouseButtonDown(0)), "a click within one frame was lost");
        Assert.False(world.Input.GetMouseButton(0));

        fake.TapSpace();
        Assert.True(SeenWithin(window, world, () => world.Input.GetKeyDown(Key.Space)), "a key tap within one frame was lost");
    }

    /// <summary>Runs up to ten frames; true as soon as <paramref name="seen"/> holds during one.</summary>
    static bool SeenWithin(GameWindow window, World world, Func<bool> seen)
    {
        // both events wait in the window's queue and arrive in one poll
        Thread.Sleep(50);
        for (int i = 0; i < 10; i++)
        {
            bool now = false;
            Frame(window, world, () => now = seen());
            if (now) return true;
        }
        return false;
    }

    static void Frame(GameWindow window, World world, Action? during = null)
    {
        DeviceInput.Sample(world.Input);
        window.BeginFrame();
        world.RunFrame(window.FrameDelta, () => during?.Invoke());
        window.EndFrame();
    }
}
