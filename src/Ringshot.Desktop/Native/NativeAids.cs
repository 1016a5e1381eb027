namespace Ringshot.Desktop.Native;

/// <summary>
/// The aids that only Linux has, each with what the game does without it. They all live in this folder and
/// bind their system functions while the game runs (<see cref="NativeExport"/>), so that a missing library
/// or function costs one line on the --verbose log and the game plays on (all but the display's look, which
/// the window cannot do without):
/// <list type="bullet">
/// <item><see cref="DisplayCheck"/> with <see cref="OpenGlProbe"/> and <see cref="WindowStart"/>: looks for an X
/// display with OpenGL 3.3 before raylib opens a window (raylib's window start crashes the process without
/// one). Without libX11 there is no window on Linux: one line and exit 1. Other systems go straight to raylib.</item>
/// <item><see cref="AlsaSilencer"/>: keeps ALSA's thirty error lines off the terminal when there is no sound
/// card. Without it ALSA may print them; sound works or stays off as before.</item>
/// <item><see cref="GpuFlush"/>: hands queued draws to a software renderer part-way through the world. Without
/// it each frame's pixels are filled after its last draw: slower under llvmpipe, the same picture.</item>
/// <item><see cref="MouseButtonHook"/> with <see cref="ElfSymbols"/>: hears both halves of a click made within
/// one frame. Without it the mouse is read once a frame, as raylib reads it.</item>
/// </list>
/// </summary>
public static class NativeAids
{
    /// <summary>The log line for an aid that could not be used, or null when it is in place.</summary>
    public static string? Without(string aid, string? problem, string fallback) =>
        problem is null ? null : $"{aid}: {problem}; {fallback}";
}
