using System.Runtime.InteropServices;

namespace Nursery.Platform.Audio;

/// <summary>
/// Keeps ALSA's own error printing off the terminal. Its library prints every failed device
/// probe straight to standard error (some thirty-five lines on a machine without a sound card)
/// while the audio device opens; the game says what matters once, in its own log.
/// </summary>
/// <remarks>
/// The sound library loads ALSA by the same name, so a handler set on our copy is the one it
/// meets. Our copy stays loaded for the life of the process, so the handler stays in place.
/// Where ALSA is not installed there is nothing to silence.
/// </remarks>
internal static unsafe class AlsaErrors
{
    static nint _library;

    public static void Silence()
    {
        if (!OperatingSystem.IsLinux() || _library != 0) return;
        if (!NativeLibrary.TryLoad("libasound.so.2", out var library)) return;
        if (!NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var setHandler))
        {
            NativeLibrary.Free(library);
            return;
        }
        ((delegate* unmanaged<delegate* unmanaged<nint, int, nint, int, nint, void>, int>)setHandler)(&Ignore);
        _library = library;
    }

    // ALSA calls this with printf-style arguments after the five fixed ones; ignoring them is
    // safe in the C calling conventions of the platforms ALSA runs on
    [UnmanagedCallersOnly]
    static void Ignore(nint file, int line, nint function, int error, nint format)
    {
    }
}
