using System.Runtime.InteropServices;

namespace Ringshot.Desktop.Native;

/// <summary>
/// Finds a function of a system library while the game runs, so that a library or function this system
/// lacks is a reason in words for the log instead of an exception in the middle of play.
/// </summary>
public static class NativeExport
{
    /// <summary>The function's address, or 0 with <paramref name="problem"/> saying what is missing.</summary>
    public static nint Find(string library, string function, out string? problem)
    {
        problem = null;
        if (!NativeLibrary.TryLoad(library, out var handle))
        {
            problem = $"{library} is not installed";
            return 0;
        }
        if (NativeLibrary.TryGetExport(handle, function, out var address)) return address;
        problem = $"{library} has no {function}";
        return 0;
    }
}
