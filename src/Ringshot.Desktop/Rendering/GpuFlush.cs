using System.Runtime.InteropServices;
using Raylib_cs;

namespace Ringshot.Desktop.Rendering;

/// <summary>
/// Hands the draws issued so far to the GL driver without waiting for them (glFlush). A software
/// renderer such as Mesa's llvmpipe only starts filling pixels when its queued work is flushed; flushing
/// part-way through the world lets its raster threads fill what is queued while this thread goes on
/// transforming the rest, instead of doing all of it after the frame's last draw.
/// </summary>
public static partial class GpuFlush
{
    private const string Gl = "libGL.so.1";
    private static bool unavailable;

    public static void Now()
    {
        if (unavailable) return;
        Rlgl.DrawRenderBatchActive();
        try
        {
            glFlush();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without the system GL library there is nothing to hand over early; frames still end with the swap.
            unavailable = true;
        }
    }

    [LibraryImport(Gl)]
    private static partial void glFlush();
}
