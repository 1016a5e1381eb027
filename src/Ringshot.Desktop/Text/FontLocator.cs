using System.ComponentModel;
using System.Diagnostics;

namespace Ringshot.Desktop.Text;

/// <summary>
/// Finds the desktop's sans-serif TrueType fonts through fontconfig's <c>fc-match</c>. Anything
/// missing (fontconfig, the font, a usable file) gives null, and the game draws with raylib's own font.
/// </summary>
public static class FontLocator
{
    public const string RegularPattern = "sans:style=Regular";
    public const string BoldPattern = "sans:bold";

    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(2);

    /// <summary>Both styles; about 40 ms, so a host may run it while the window opens.</summary>
    public static FontFiles Find() => new(Match(RegularPattern), Match(BoldPattern));

    /// <summary>The TrueType or OpenType file that fontconfig picks for a pattern, if it exists.</summary>
    public static string? Match(string pattern, string program = "fc-match")
    {
        var output = Run(program, "-f", "%{file}", pattern);
        if (string.IsNullOrWhiteSpace(output)) return null;
        var path = output.Trim();
        return IsLoadable(path) && File.Exists(path) ? path : null;
    }

    private static bool IsLoadable(string path) =>
        path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase);

    private static string? Run(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        try
        {
            using var process = Process.Start(start);
            if (process is null) return null;
            process.ErrorDataReceived += (_, _) => { };
            process.BeginErrorReadLine();
            var output = process.StandardOutput.ReadToEndAsync();
            if (!process.WaitForExit(Timeout))
            {
                process.Kill(entireProcessTree: true);
                return null;
            }
            return process.ExitCode == 0 ? output.Result : null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            // Not installed, or it ended on its own just as it was being stopped.
            return null;
        }
    }
}
