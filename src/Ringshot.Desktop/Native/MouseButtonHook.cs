using System.Globalization;
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Ringshot.Desktop.Native;

/// <summary>
/// Hears every press and release of the left mouse button, also both of a click that comes within one
/// frame (remote desktops, tap-to-click touchpads, synthetic clicks), which raylib's once-a-frame button
/// state misses. raylib builds its window library in without exporting it, so the hook finds the window
/// library's callback setter in raylib's own symbol table, puts itself in front of raylib's callback and
/// passes every event on. Where that cannot be done (another platform, a stripped library) it is not
/// installed and the caller reads raylib's state as before.
/// </summary>
public static unsafe class MouseButtonHook
{
    private const string Setter = "glfwSetMouseButtonCallback";
    private const string CurrentWindow = "glfwGetCurrentContext";
    private const string Anchor = "InitWindow";
    private const int LeftButton = 0;
    private const int Press = 1;

    private static readonly List<(bool Down, Vector2 At)> events = [];
    private static delegate* unmanaged[Cdecl]<nint, int, int, int, void> raylibCallback;

    public static bool Installed { get; private set; }

    /// <summary>Puts the hook in place once the window is open; null when done, else why it could not be.</summary>
    public static string? TryInstall()
    {
        if (Installed) return null;
        if (!OperatingSystem.IsLinux()) return "not on Linux";
        try
        {
            if (!NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var library)) return "raylib's library was not found";
            var anchor = NativeLibrary.GetExport(library, Anchor);
            if (LibraryPathContaining(anchor) is not { } path) return "raylib's library file was not found";
            var symbols = ElfSymbols.Find(File.ReadAllBytes(path), new HashSet<string> { Setter, CurrentWindow, Anchor });
            if (!symbols.TryGetValue(Setter, out var setter) || !symbols.TryGetValue(CurrentWindow, out var current) || !symbols.TryGetValue(Anchor, out var anchorOffset))
                return "raylib's library carries no symbol table";
            var loadedAt = anchor - (nint)anchorOffset;
            var window = ((delegate* unmanaged[Cdecl]<nint>)(loadedAt + (nint)current))();
            if (window == 0) return "no window is open";
            var install = (delegate* unmanaged[Cdecl]<nint, nint, nint>)(loadedAt + (nint)setter);
            raylibCallback = (delegate* unmanaged[Cdecl]<nint, int, int, int, void>)install(window, (nint)(delegate* unmanaged[Cdecl]<nint, int, int, int, void>)&OnButton);
            Installed = true;
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or EntryPointNotFoundException or DllNotFoundException)
        {
            return e.Message;
        }
    }

    /// <summary>The left button's presses (true) and releases (false) since the last call, in order, with where the pointer was.</summary>
    public static IReadOnlyList<(bool Down, Vector2 At)> Take()
    {
        if (events.Count == 0) return [];
        var taken = events.ToArray();
        events.Clear();
        return taken;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnButton(nint window, int button, int action, int mods)
    {
        if (raylibCallback != null) raylibCallback(window, button, action, mods);
        // raylib has taken the pointer's moves before this event, so its position is where the button went.
        if (button == LeftButton) events.Add((action == Press, Raylib.GetMousePosition()));
    }

    // The file of the loaded library that holds the address, from the process's own memory map.
    private static string? LibraryPathContaining(nint address)
    {
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
            if (fields.Length < 6) continue;
            var range = fields[0].Split('-');
            if (range.Length != 2) continue;
            var from = ulong.Parse(range[0], NumberStyles.HexNumber, CultureInfo.InvariantCulture);
            var to = ulong.Parse(range[1], NumberStyles.HexNumber, CultureInfo.InvariantCulture);
            if ((ulong)address >= from && (ulong)address < to) return fields[5].Trim();
        }
        return null;
    }
}
