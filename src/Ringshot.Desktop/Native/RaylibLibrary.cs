using System.Runtime.InteropServices;
using Raylib_cs;

namespace Ringshot.Desktop.Native;

/// <summary>
/// Loads raylib's native library before anything draws, so that one that is missing or broken is one line
/// for the player rather than an exception from the middle of the window's start.
/// </summary>
public static class RaylibLibrary
{
    public const string Name = "raylib";

    /// <summary>Null when the library loads; else the system's reason.</summary>
    public static string? Problem(string name = Name)
    {
        try
        {
            NativeLibrary.Load(name, typeof(Raylib).Assembly, null);
            return null;
        }
        catch (Exception e) when (e is DllNotFoundException or BadImageFormatException)
        {
            return OneLine(e.Message);
        }
    }

    /// <summary>The line the game says when it cannot load the library.</summary>
    public static string Refusal(string problem) => $"ringshot: cannot load the raylib library: {problem}";

    private static string OneLine(string text) => string.Join(' ', text.Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
}
