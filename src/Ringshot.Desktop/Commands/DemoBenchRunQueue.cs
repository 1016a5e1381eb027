using Microsoft.Win32.SafeHandles;

namespace Ringshot.Desktop.Commands;

/// <summary>
/// How long the thread that opened it has waited, ready to run, for a core the machine gave to something
/// else: the second figure of Linux's /proc/thread-self/schedstat, in milliseconds. A long frame in which the
/// game thread waited that long was the machine's, not the game's. Reading it allocates nothing; where the
/// system does not say, it reads 0.
/// </summary>
public sealed class DemoBenchRunQueue : IDisposable
{
    private readonly SafeFileHandle? file = Open();
    private readonly byte[] buffer = new byte[128];

    public double WaitedMs()
    {
        if (file is null) return 0;
        int length;
        try
        {
            length = RandomAccess.Read(file, buffer, 0);
        }
        catch (IOException)
        {
            return 0;
        }
        // "run_ns wait_ns slices": the second number.
        int at = 0;
        while (at < length && buffer[at] != ' ') at++;
        long nanoseconds = 0;
        for (at++; at < length && buffer[at] is >= (byte)'0' and <= (byte)'9'; at++) nanoseconds = nanoseconds * 10 + (buffer[at] - '0');
        return nanoseconds / 1e6;
    }

    public void Dispose() => file?.Dispose();

    private static SafeFileHandle? Open()
    {
        try
        {
            return File.OpenHandle("/proc/thread-self/schedstat");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
