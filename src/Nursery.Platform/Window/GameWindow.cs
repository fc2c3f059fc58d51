using Nursery.Engine;
using Raylib_cs;

namespace Nursery.Platform.Window;

/// <summary>
/// The game's one desktop window: resizable, remembered size, 4× MSAA, vsync and a 60 FPS
/// target; F11 and Alt+Enter toggle full screen. The host drives it once per frame:
/// <code>
/// while (!window.ShouldClose) {
///     window.BeginFrame();                       // toggles, focus, BeginDrawing
///     registry.SetScreenSize(window.Width, window.Height);
///     world.RunFrame(window.FrameDelta, draw);   // draw: scene, labels, UI
///     window.EndFrame();                         // screenshot if asked, present
/// }
/// </code>
/// Focus and minimize changes arrive as <see cref="FocusChanged"/> and <see cref="PauseChanged"/>
/// (the host forwards them to the world's focus and pause events).
/// </summary>
public sealed class GameWindow : IDisposable
{
    readonly WindowOptions _options;
    bool _focused, _minimized, _stateSeen, _inFrame, _disposed;
    int _windowedWidth, _windowedHeight;
    string? _screenshotPath;

    /// <summary>Raised with false when the window loses focus and true when it gets it back.</summary>
    public event Action<bool>? FocusChanged;

    /// <summary>Raised with true when the window is minimized and false when it is restored.</summary>
    public event Action<bool>? PauseChanged;

    /// <summary>Opens the window (and the GL context). Throws when no display can be opened.</summary>
    public GameWindow(WindowOptions options)
    {
        _options = options;
        var remembered = WindowState.Load(options.saveDirectory);
        var (w, h) = options.size ?? (remembered is null ? (WindowOptions.DefaultWidth, WindowOptions.DefaultHeight) : (remembered.width, remembered.height));
        bool fullscreen = options.fullscreen || remembered?.fullscreen == true && options.size is null;

        if (!DisplayAvailable(out string why)) throw new InvalidOperationException($"cannot open a window: {why}");
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow;
        // software GL draws one sample per pixel in a multisampled window yet pays for four;
        // there the scene renderer smooths edges itself
        if (options.msaa && !SoftwareGlRequested()) flags |= ConfigFlags.Msaa4xHint;
        if (options.vsync) flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(w, h, options.title);
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("cannot open a window: the display refused it");
        Raylib.SetWindowMinSize(WindowOptions.MinWidth, WindowOptions.MinHeight);
        Raylib.SetExitKey(KeyboardKey.Null);        // Escape belongs to the game (closing popups)
        Raylib.SetTargetFPS(Math.Max(0, options.targetFps));
        FitToMonitor();
        _windowedWidth = Raylib.GetScreenWidth();
        _windowedHeight = Raylib.GetScreenHeight();
        if (fullscreen) ToggleFullscreen();
    }

    static bool SoftwareGlRequested()
    {
        var sw = Environment.GetEnvironmentVariable("LIBGL_ALWAYS_SOFTWARE");
        var driver = Environment.GetEnvironmentVariable("GALLIUM_DRIVER");
        return sw is "1" or "true" || driver is "llvmpipe" or "softpipe";
    }

    /// <summary>False with a reason when this process has no display to open a window on.</summary>
    public static bool DisplayAvailable(out string reason)
    {
        reason = "";
        if (!OperatingSystem.IsLinux()) return true;
        string? x = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(x) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            reason = "neither DISPLAY nor WAYLAND_DISPLAY is set";
            return false;
        }
        // the window opens through X: a display that refuses us (gone, no authorization) must end
        // the launch with a reason, not in the native library
        if (!string.IsNullOrEmpty(x) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")) &&
            X11Probe.Refuses(x))
        {
            reason = $"the X display {x} refused the connection: not running, or no authorization";
            return false;
        }
        return true;
    }

    /// <summary>Drawable size in pixels.</summary>
    public int Width => Raylib.GetScreenWidth();
    public int Height => Raylib.GetScreenHeight();

    /// <summary>Seconds the last frame took (the world caps it).</summary>
    public float FrameDelta => Raylib.GetFrameTime();

    public int Fps => Raylib.GetFPS();

    /// <summary>True once the user closed the window.</summary>
    public bool ShouldClose => Raylib.WindowShouldClose();

    public bool IsFullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) || Raylib.IsWindowFullscreen();

    public bool IsFocused => _focused;

    public bool IsMinimized => _minimized;

    /// <summary>True while a screenshot waits for the end of a frame.</summary>
    public bool ScreenshotPending => _screenshotPath is not null;

    /// <summary>Starts a frame: full-screen keys, focus and minimize changes, then drawing begins.</summary>
    public void BeginFrame()
    {
        if (Raylib.IsKeyPressed(KeyboardKey.F11) ||
            Raylib.IsKeyPressed(KeyboardKey.Enter) && (Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt)))
            ToggleFullscreen();
        PollState();
        if (!IsFullscreen && !_minimized)
        {
            _windowedWidth = Raylib.GetScreenWidth();
            _windowedHeight = Raylib.GetScreenHeight();
        }
        Raylib.BeginDrawing();
        _inFrame = true;
    }

    /// <summary>Ends the frame: saves a requested screenshot of it, then shows it and waits for the next.</summary>
    public void EndFrame()
    {
        if (_screenshotPath is not null)
        {
            SaveScreen(_screenshotPath);
            _screenshotPath = null;
        }
        Raylib.EndDrawing();
        _inFrame = false;
    }

    /// <summary>
    /// Saves the frame being drawn (or, outside a frame, the next one) as a PNG at
    /// <paramref name="path"/> when it ends.
    /// </summary>
    public void TakeScreenshot(string path) => _screenshotPath = Path.GetFullPath(path);

    /// <summary>Switches between the window and borderless full screen; true when now full screen.</summary>
    public bool ToggleFullscreen()
    {
        if (!IsFullscreen)
        {
            _windowedWidth = Raylib.GetScreenWidth();
            _windowedHeight = Raylib.GetScreenHeight();
        }
        Raylib.ToggleBorderlessWindowed();
        return IsFullscreen;
    }

    void PollState()
    {
        bool focused = Raylib.IsWindowFocused();
        bool minimized = Raylib.IsWindowMinimized();
        if (!_stateSeen)
        {
            // take the first state as it is: a virtual display may never focus the window
            _stateSeen = true;
            _focused = focused;
            _minimized = minimized;
            return;
        }
        if (minimized != _minimized)
        {
            _minimized = minimized;
            PauseChanged?.Invoke(minimized);
        }
        if (focused != _focused)
        {
            _focused = focused;
            FocusChanged?.Invoke(focused);
        }
    }

    void FitToMonitor()
    {
        int monitor = Raylib.GetCurrentMonitor();
        int mw = Raylib.GetMonitorWidth(monitor), mh = Raylib.GetMonitorHeight(monitor);
        if (mw <= 0 || mh <= 0) return;
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        if (w <= mw && h <= mh) return;
        Raylib.SetWindowSize(Math.Min(w, mw), Math.Min(h, mh));
    }

    void SaveScreen(string path)
    {
        Rlgl.DrawRenderBatchActive();              // what is still queued belongs to this frame
        var image = Raylib.LoadImageFromScreen();
        try
        {
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);   // opaque, whatever alpha was drawn
            string? dir = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            if (Raylib.ExportImage(image, path)) Log.Info($"screenshot saved to {path}");
            else Log.Warn($"screenshot could not be written to {path}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"screenshot could not be written to {path}: {e.Message}");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>Remembers the size in the save directory and closes the window.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        if (_inFrame) Raylib.EndDrawing();
        new WindowState(_windowedWidth, _windowedHeight, IsFullscreen).Save(_options.saveDirectory);
        Raylib.CloseWindow();
    }
}
