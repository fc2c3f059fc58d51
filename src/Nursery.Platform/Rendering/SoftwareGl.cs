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
/// (<c>glad_glFlush</c>, <c>glad_glGetString</c>); they are read from there, so the calls go to
/// the context Raylib made. Where they cannot be found nothing changes.
/// </remarks>
internal static unsafe class SoftwareGl
{
    const uint GlRenderer = 0x1F01;

    // glibc's mallopt: M_TRIM_THRESHOLD
    const int MallocTrimThreshold = -1;
    const int KeptFreeBytes = 256 << 20;

    static delegate* unmanaged<void> _flush;
    static bool _probed, _software, _heapTuned;

    /// <summary>True when the current context renders in software. Call with a context (after the window opened).</summary>
    public static bool Detected
    {
        get
        {
            if (!_probed) Probe();
            return _software;
        }
    }

    /// <summary>Starts the rasterizer on everything drawn so far (a no-op where glFlush was not found).</summary>
    public static void Flush()
    {
        if (_flush != null) _flush();
    }

    static void Probe()
    {
        _probed = true;
        if (!NativeLibrary.TryLoad(Raylib.NativeLibName, typeof(Raylib).Assembly, null, out var lib)) return;
        var getString = (delegate* unmanaged<uint, byte*>)GladPointer(lib, "glad_glGetString");
        _flush = (delegate* unmanaged<void>)GladPointer(lib, "glad_glFlush");
        if (getString == null) return;
        string renderer = Marshal.PtrToStringUTF8((nint)getString(GlRenderer)) ?? "";
        _software = renderer.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase) ||
                    renderer.Contains("softpipe", StringComparison.OrdinalIgnoreCase) ||
                    renderer.Contains("swrast", StringComparison.OrdinalIgnoreCase);
        if (_software)
        {
            Log.Info($"software OpenGL ({renderer}): the scene is drawn in flushed slices");
            KeepFreedHeap();
        }
    }

    static nint GladPointer(nint lib, string name) =>
        NativeLibrary.TryGetExport(lib, name, out var slot) ? *(nint*)slot : 0;

    static void KeepFreedHeap()
    {
        if (_heapTuned || !OperatingSystem.IsLinux()) return;
        _heapTuned = true;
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
