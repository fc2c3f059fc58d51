using System.Runtime.InteropServices;
using Nursery.Engine;
using Raylib_cs;

namespace Nursery.Platform.Rendering;

/// <summary>
/// What the scene pass does differently on a software rasterizer (Mesa's llvmpipe, under Xvfb
/// or on machines without a GPU driver). There the calling thread transforms and bins every
/// triangle while worker threads fill pixels, and by default they take turns: nothing is filled
/// until the frame is presented. Flushing every few thousand triangles lets the workers fill
/// the first part of the frame while the rest is still being transformed. The driver also frees
/// and re-faults its per-frame memory through the C heap, which costs the calling thread about
/// as much as the geometry itself; keeping freed memory mapped removes that.
/// </summary>
/// <remarks>
/// Raylib loads OpenGL through glad and keeps the entry points in exported pointers
/// (<c>glad_glFlush</c>, <c>glad_glGetString</c>, <c>glad_glGetIntegerv</c>); they are read
/// from there at each call, so the calls go to the context Raylib made. Where they cannot be
/// found nothing changes.
/// </remarks>
internal static unsafe class SoftwareGl
{
    const uint GlRenderer = 0x1F01;
    const uint GlSamples = 0x80A9;

    // glibc's mallopt: M_TRIM_THRESHOLD
    const int MallocTrimThreshold = -1;
    const int KeptFreeBytes = 256 << 20;

    // addresses of glad's pointer variables inside Raylib; the pointers themselves are read at
    // each call, since GLFW unloads and reloads the GL library with every window
    static nint _flushSlot, _getStringSlot, _getIntegerSlot;
    static bool _found, _heapTuned;

    /// <summary>True when the current context renders in software. Call with a context (after the window opened).</summary>
    public static bool Detect()
    {
        if (!Find()) return false;
        var getString = (delegate* unmanaged<uint, byte*>)*(nint*)_getStringSlot;
        if (getString == null) return false;
        string renderer = Marshal.PtrToStringUTF8((nint)getString(GlRenderer)) ?? "";
        bool software = renderer.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase) ||
                        renderer.Contains("softpipe", StringComparison.OrdinalIgnoreCase) ||
                        renderer.Contains("swrast", StringComparison.OrdinalIgnoreCase);
        if (software && !_heapTuned)
        {
            Log.Info($"software OpenGL ({renderer}): the scene is drawn in flushed slices, edges smoothed by a filter");
            KeepFreedHeap();
        }
        return software;
    }

    /// <summary>Samples per pixel of the framebuffer bound now (0 when not multisampled or unknown).</summary>
    public static int Samples()
    {
        if (!Find()) return 0;
        var getInteger = (delegate* unmanaged<uint, int*, void>)*(nint*)_getIntegerSlot;
        if (getInteger == null) return 0;
        int samples = 0;
        getInteger(GlSamples, &samples);
        return samples;
    }

    /// <summary>Starts the rasterizer on everything drawn so far (a no-op where glFlush was not found).</summary>
    public static void Flush()
    {
        if (_flushSlot == 0) return;
        var flush = (delegate* unmanaged<void>)*(nint*)_flushSlot;
        if (flush != null) flush();
    }

    static bool Find()
    {
        if (_found) return _flushSlot != 0;
        _found = true;
        if (!NativeLibrary.TryLoad(Raylib.NativeLibName, typeof(Raylib).Assembly, null, out var lib)) return false;
        if (!NativeLibrary.TryGetExport(lib, "glad_glFlush", out _flushSlot) ||
            !NativeLibrary.TryGetExport(lib, "glad_glGetString", out _getStringSlot) ||
            !NativeLibrary.TryGetExport(lib, "glad_glGetIntegerv", out _getIntegerSlot))
            _flushSlot = _getStringSlot = _getIntegerSlot = 0;
        return _flushSlot != 0;
    }

    static void KeepFreedHeap()
    {
        _heapTuned = true;
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            mallopt(MallocTrimThreshold, KeptFreeBytes);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // not glibc: leave the heap as it is
        }
    }

    [DllImport("libc", EntryPoint = "mallopt")]
    static extern int mallopt(int param, int value);
}
