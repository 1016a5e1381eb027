using System.Diagnostics;

namespace Ringshot.Desktop.Tests.Support;

/// <summary>
/// Starts the built <c>ringshot</c> with <c>dotnet</c>, optionally on an X server of its own, and waits for it.
/// A file size limit, when given, makes any file written past that size fail as on a full disk.
/// </summary>
public static class RingshotProcess
{
    // Guards against a hang only; a healthy run takes about a second.
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);

    /// <summary>Where the runs' logs go unless a test names a state folder: never into the user's own.</summary>
    public static readonly string StateHome = Directory.CreateTempSubdirectory("ringshot-test-state-").FullName;

    public static ProcessResult Run(IEnumerable<string> arguments, IReadOnlyDictionary<string, string?> environment, bool underXvfb = false,
        int? fileSizeLimitKb = null, string? workingDirectory = null)
    {
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        using var xvfb = underXvfb ? new XvfbServer() : null;
        var command = new List<string>();
        // The write then fails with "file too large" instead of a signal; the runtime must not map its code
        // through files for the limit to leave it running.
        if (fileSizeLimitKb is int limit) command.AddRange(["sh", "-c", $"trap '' XFSZ; ulimit -f {limit}; exec \"$0\" \"$@\""]);
        command.Add(dotnet);
        var start = new ProcessStartInfo(command[0])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in command.Skip(1)) start.ArgumentList.Add(argument);
        if (fileSizeLimitKb is not null) start.Environment["DOTNET_EnableWriteXorExecute"] = "0";
        start.ArgumentList.Add(ExecutableLocator.FindRingshotDll());
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        if (workingDirectory is not null) start.WorkingDirectory = workingDirectory;
        start.Environment["XDG_STATE_HOME"] = StateHome;
        foreach (var (name, value) in environment)
        {
            if (value is null) start.Environment.Remove(name);
            else start.Environment[name] = value;
        }
        if (xvfb is not null) start.Environment["DISPLAY"] = xvfb.Display;

        using var process = Process.Start(start) ?? throw new InvalidOperationException($"could not start {start.FileName}");
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Limit))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"ringshot {string.Join(' ', arguments)} was still running after {Limit.TotalSeconds} s");
        }
        process.WaitForExit();
        return new ProcessResult(process.ExitCode, output.Result, error.Result);
    }
}
