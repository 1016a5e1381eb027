using System.Diagnostics;

namespace Ringshot.Desktop.Tests.Support;

/// <summary>
/// An X server of a test's own, with one 1280x720 screen. Xvfb picks a display number nobody uses and says
/// which once it takes connections, so no guessed number can turn out to be another server's, whoever else
/// starts one at the same time (other test runs on the same machine included). It never resets: by
/// default an X server resets when its last client leaves, and the game's own look for a display is such
/// a client, so the game's window would meet a server in the middle of its reset, and crash now and then.
/// </summary>
public sealed class XvfbServer : IDisposable
{
    // Guards against a hang only; Xvfb is up in a fraction of a second.
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly Process server;

    /// <summary>Starts the server; <paramref name="options"/> go on its command line too (such as -extension GLX, to go without OpenGL).</summary>
    public XvfbServer(params string[] options)
    {
        var start = new ProcessStartInfo("Xvfb") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var word in new[] { "-displayfd", "1", "-screen", "0", "1280x720x24", "-nolisten", "tcp", "-noreset" }.Concat(options)) start.ArgumentList.Add(word);
        server = Process.Start(start) ?? throw new InvalidOperationException("could not start Xvfb");
        server.BeginErrorReadLine();
        var number = server.StandardOutput.ReadLineAsync();
        if (number.Wait(Patience) && number.Result is { Length: > 0 } line)
        {
            Display = $":{line.Trim()}";
            return;
        }
        Dispose();
        throw new InvalidOperationException("Xvfb did not say which display it took");
    }

    /// <summary>The display's name, as DISPLAY takes it.</summary>
    public string Display { get; } = "";

    public void Dispose()
    {
        if (!server.HasExited) server.Kill();
        server.WaitForExit();
        server.Dispose();
    }
}
