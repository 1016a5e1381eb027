namespace Ringshot.Desktop.Host;

/// <summary>
/// The process's resident memory from /proc/self/status, in bytes: the peak (VmHWM) and the present (VmRSS);
/// null where the system does not say.
/// </summary>
public static class PeakMemory
{
    public static long? Read() => Field("VmHWM:");

    public static long? Resident() => Field("VmRSS:");

    private static long? Field(string name)
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/self/status"))
            {
                if (!line.StartsWith(name, StringComparison.Ordinal)) continue;
                var parts = line[name.Length..].Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
                return parts.Length > 0 && long.TryParse(parts[0], out var kilobytes) ? kilobytes * 1024 : null;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        return null;
    }
}
