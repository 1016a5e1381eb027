using System.Diagnostics;

namespace Ringshot.Desktop.Tests.Support;

/// <summary>Starts the built <c>ringshot</c> with <c>dotnet</c>, optionally inside <c>xvfb-run</c>, and waits for it.</summary>
public static class RingshotProcess
{
    // Guards against a hang only; a healthy run takes about a second.
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);

    public static ProcessResult Run(IEnumerable<string> arguments, IReadOnlyDictionary<string, string?> environment, bool underXvfb = false)
    {
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var start = new ProcessStartInfo(underXvfb ? "xvfb-run" : dotnet)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (underXvfb)
            foreach (var argument in new[] { "-a", "-s", "-screen 0 1280x720x24", dotnet }) start.ArgumentList.Add(argument);
        start.ArgumentList.Add(ExecutableLocator.FindRingshotDll());
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        foreach (var (name, value) in environment)
        {
            if (value is null) start.Environment.Remove(name);
            else start.Environment[name] = value;
        }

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
