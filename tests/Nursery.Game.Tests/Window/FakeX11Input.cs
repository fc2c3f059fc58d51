using System.Runtime.InteropServices;

namespace Nursery.Game.Tests.Window;

/// <summary>
/// Device input made up at the X server (the XTEST extension), so the game's window receives it
/// exactly as it would from a real mouse and keyboard, however fast.
/// </summary>
internal sealed class FakeX11Input : IDisposable
{
    const string X11 = "libX11.so.6";
    const string XTest = "libXtst.so.6";
    const ulong KeysymSpace = 0x20;

    readonly nint _display;

    FakeX11Input(nint display) => _display = display;

    /// <summary>A connection to the X display, or null with the reason when there is none to fake input on.</summary>
    public static FakeX11Input? Open(out string reason)
    {
        reason = "";
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            reason = "no X display";
            return null;
        }
        if (!NativeLibrary.TryLoad(XTest, out _))
        {
            reason = $"{XTest} is not installed";
            return null;
        }
        nint display = XOpenDisplay(null);
        if (display == 0)
        {
            reason = "the X display cannot be opened";
            return null;
        }
        return new FakeX11Input(display);
    }

    public void MovePointer(int x, int y)
    {
        XTestFakeMotionEvent(_display, -1, x, y, 0);
        XSync(_display, 0);
    }

    /// <summary>The left button down and straight up again: both reach the window before it polls again.</summary>
    public void Click()
    {
        XTestFakeButtonEvent(_display, 1, 1, 0);
        XTestFakeButtonEvent(_display, 1, 0, 0);
        XSync(_display, 0);
    }

    /// <summary>The space bar down and straight up again.</summary>
    public void TapSpace()
    {
        uint code = XKeysymToKeycode(_display, KeysymSpace);
        XTestFakeKeyEvent(_display, code, 1, 0);
        XTestFakeKeyEvent(_display, code, 0, 0);
        XSync(_display, 0);
    }

    public void Dispose() => XCloseDisplay(_display);

    [DllImport(X11)]
    private static extern nint XOpenDisplay(string? name);

    [DllImport(X11)]
    private static extern int XCloseDisplay(nint display);

    [DllImport(X11)]
    private static extern int XSync(nint display, int discard);

    [DllImport(X11)]
    private static extern byte XKeysymToKeycode(nint display, ulong keysym);

    [DllImport(XTest)]
    private static extern int XTestFakeMotionEvent(nint display, int screen, int x, int y, ulong delay);

    [DllImport(XTest)]
    private static extern int XTestFakeButtonEvent(nint display, uint button, int press, ulong delay);

    [DllImport(XTest)]
    private static extern int XTestFakeKeyEvent(nint display, uint keycode, int press, ulong delay);
}
