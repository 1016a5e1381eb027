using System.Runtime.InteropServices;

namespace Ringshot.Desktop.Host;

/// <summary>
/// Hears SIGTERM, SIGINT and SIGHUP (on Windows, Ctrl+C and the console closing) and holds them off, so that
/// the frame loop ends at the next frame and the game closes as it does when its window is closed: the last
/// save waited for, the window's size and place kept, the closing line logged.
/// </summary>
public sealed class CloseSignal : IDisposable
{
    private static readonly PosixSignal[] Heard = [PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP];

    private readonly List<PosixSignalRegistration> registrations = [];
    private volatile bool received;

    private CloseSignal()
    {
    }

    /// <summary>True once one of the signals has come.</summary>
    public bool Received => received;

    public static CloseSignal Listen(Action<string> log)
    {
        var signal = new CloseSignal();
        foreach (var kind in Heard)
        {
            try
            {
                signal.registrations.Add(PosixSignalRegistration.Create(kind, context =>
                {
                    context.Cancel = true;
                    if (!signal.received) log($"{context.Signal} received: closing");
                    signal.received = true;
                }));
            }
            catch (PlatformNotSupportedException)
            {
                // This system has no such signal: there is nothing to hear.
            }
        }
        return signal;
    }

    public void Dispose()
    {
        foreach (var registration in registrations) registration.Dispose();
    }
}
