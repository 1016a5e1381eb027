using Raylib_cs;

namespace Ringshot.Desktop.Native;

/// <summary>
/// Hands the draws issued so far to the GL driver without waiting for them (glFlush). A software
/// renderer such as Mesa's llvmpipe only starts filling pixels when its queued work is flushed; flushing
/// part-way through the world lets its raster threads fill what is queued while this thread goes on
/// transforming the rest, instead of doing all of it after the frame's last draw.
/// </summary>
public static unsafe class GpuFlush
{
    public const string Library = "libGL.so.1";
    public const string Fallback = "each frame is filled after its last draw";

    private static delegate* unmanaged[Cdecl]<void> flush;

    /// <summary>Finds glFlush once a window is open; null when found, else why it will not be used.</summary>
    public static string? Bind(string library = Library)
    {
        if (!OperatingSystem.IsLinux()) return "not on Linux";
        flush = (delegate* unmanaged[Cdecl]<void>)NativeExport.Find(library, "glFlush", out var problem);
        return problem;
    }

    public static void Now()
    {
        if (flush is null) return;
        Rlgl.DrawRenderBatchActive();
        flush();
    }
}
