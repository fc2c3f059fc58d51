using System.Globalization;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Nursery.Platform.Input;

/// <summary>
/// Every mouse button press and release the window system reports, kept until the next sample.
/// Raylib keeps only the state a button is in when a poll ends, so a click whose press and
/// release arrive in the same poll (a short click, a touchpad tap) never shows as pressed. GLFW
/// reports each event to a callback: Raylib does not export GLFW, but its Linux build keeps its
/// full symbol table, so the callback setter is found there by name and ours is put in front of
/// Raylib's, which it calls in turn. Where the setter cannot be found (another system, another
/// build), nothing is recorded and sampling keeps to Raylib's state.
/// </summary>
internal static unsafe class MouseButtonEvents
{
    const int Buttons = 8;
    const int GlfwPress = 1;

    static readonly bool[] Pressed = new bool[Buttons];
    static readonly bool[] Released = new bool[Buttons];
    static delegate* unmanaged<nint, nint, nint> _setCallback;
    static nint _raylibCallback;
    static nint _attachedWindow;
    static bool _looked;

    /// <summary>
    /// Puts our callback in front of Raylib's on the open window. Called at every sample; it acts
    /// once per window (a window opened later gets Raylib's callback again).
    /// </summary>
    public static void Attach()
    {
        if (!_looked)
        {
            _looked = true;
            _setCallback = FindSetter();
        }
        if (_setCallback == null) return;
        nint window = (nint)Raylib.GetWindowHandle();
        // once per window: Raylib sets its callbacks only when it opens one
        if (window == 0 || window == _attachedWindow) return;
        _attachedWindow = window;
        nint ours = (nint)(delegate* unmanaged<nint, int, int, int, void>)&OnButton;
        nint previous = _setCallback(window, ours);
        if (previous != ours) _raylibCallback = previous;
    }

    /// <summary>Whether <paramref name="button"/> (0 left, 1 right, 2 middle) went down, and up, since the last call.</summary>
    public static (bool Pressed, bool Released) Take(int button)
    {
        if ((uint)button >= Buttons) return (false, false);
        var edges = (Pressed[button], Released[button]);
        Pressed[button] = Released[button] = false;
        return edges;
    }

    [UnmanagedCallersOnly]
    static void OnButton(nint window, int button, int action, int mods)
    {
        if ((uint)button < Buttons)
        {
            if (action == GlfwPress) Pressed[button] = true;
            else Released[button] = true;
        }
        if (_raylibCallback != 0)
            ((delegate* unmanaged<nint, int, int, int, void>)_raylibCallback)(window, button, action, mods);
    }

    static delegate* unmanaged<nint, nint, nint> FindSetter()
    {
        if (!OperatingSystem.IsLinux()) return null;
        try
        {
            nint library = NativeLibrary.Load("raylib", typeof(Raylib).Assembly, null);
            nint handleGetter = NativeLibrary.GetExport(library, "GetWindowHandle");
            nint windowOpener = NativeLibrary.GetExport(library, "InitWindow");
            if (LoadedFrom(handleGetter) is not string path) return null;
            var symbols = ElfSymbols.Find(path, "GetWindowHandle", "InitWindow", "glfwSetMouseButtonCallback");
            if (!symbols.TryGetValue("GetWindowHandle", out ulong getter) || !symbols.TryGetValue("InitWindow", out ulong opener)
                || !symbols.TryGetValue("glfwSetMouseButtonCallback", out ulong setter))
                return null;
            nint loadedAt = handleGetter - (nint)getter;
            // the table must describe the image in memory: a second export has to land where it says
            if (loadedAt + (nint)opener != windowOpener) return null;
            return (delegate* unmanaged<nint, nint, nint>)(loadedAt + (nint)setter);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException
                                       or IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>The file mapped at <paramref name="address"/>, from the process's memory map.</summary>
    static string? LoadedFrom(nint address)
    {
        foreach (string line in File.ReadLines("/proc/self/maps"))
        {
            // "start-end perms offset device inode   /path/to/file"
            int dash = line.IndexOf('-'), space = line.IndexOf(' '), slash = line.IndexOf('/');
            if (dash <= 0 || space <= dash || slash < 0) continue;
            if (!ulong.TryParse(line.AsSpan(0, dash), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out ulong start)
                || !ulong.TryParse(line.AsSpan(dash + 1, space - dash - 1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out ulong end))
                continue;
            if ((ulong)address >= start && (ulong)address < end) return line[slash..].Trim();
        }
        return null;
    }
}
