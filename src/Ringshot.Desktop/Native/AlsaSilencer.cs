using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Ringshot.Desktop.Native;

/// <summary>
/// Stops ALSA from printing its own error lines (about thirty of them when there is no sound card)
/// so that the player sees our single warning instead. Call it before the audio device is opened;
/// raylib's audio backend loads the same libasound and so shares the handler.
/// </summary>
public static unsafe class AlsaSilencer
{
    public const string Library = "libasound.so.2";
    public const string Fallback = "ALSA may print its own errors";

    /// <summary>Installs a handler that drops every ALSA error message; null when done (or, off Linux, when there is no ALSA to silence), else why not.</summary>
    public static string? Silence(string library = Library)
    {
        if (!OperatingSystem.IsLinux()) return null;
        var setHandler = (delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<IntPtr, int, IntPtr, int, IntPtr, void>, int>)
            NativeExport.Find(library, "snd_lib_error_set_handler", out var problem);
        if (setHandler is null) return problem;
        // A pointer to a static method stays valid for the life of the process.
        return setHandler(&IgnoreError) == 0 ? null : "ALSA refused the handler";
    }

    // ALSA's handler is variadic after the format; a callee that ignores the extra arguments is safe.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void IgnoreError(IntPtr file, int line, IntPtr function, int error, IntPtr format)
    {
    }
}
