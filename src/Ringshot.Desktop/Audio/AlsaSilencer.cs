using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Ringshot.Desktop.Audio;

/// <summary>
/// Stops ALSA from printing its own error lines (about thirty of them when there is no sound card)
/// so that the player sees our single warning instead. Call it before the audio device is opened;
/// raylib's audio backend loads the same libasound and so shares the handler.
/// </summary>
public static unsafe partial class AlsaSilencer
{
    private const string Alsa = "libasound.so.2";

    /// <summary>
    /// Installs a handler that drops every ALSA error message. Returns false when ALSA is not
    /// installed (then it has nothing to print either) or refuses the handler.
    /// </summary>
    public static bool Silence()
    {
        try
        {
            // A pointer to a static method stays valid for the life of the process.
            return snd_lib_error_set_handler(&IgnoreError) == 0;
        }
        catch (DllNotFoundException)
        {
            return false;
        }
        catch (EntryPointNotFoundException)
        {
            return false;
        }
    }

    // ALSA's handler is variadic after the format; a callee that ignores the extra arguments is safe.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void IgnoreError(IntPtr file, int line, IntPtr function, int error, IntPtr format)
    {
    }

    [LibraryImport(Alsa)]
    private static partial int snd_lib_error_set_handler(delegate* unmanaged[Cdecl]<IntPtr, int, IntPtr, int, IntPtr, void> handler);
}
