namespace Ringshot.Desktop.Commands;

/// <summary>The process's peak resident memory, as Linux reports it.</summary>
public static class ProcessMemory
{
    /// <summary>Peak resident set in megabytes, or null where /proc does not say.</summary>
    public static double? PeakResidentMegabytes()
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/self/status"))
            {
                if (!line.StartsWith("VmHWM:", StringComparison.Ordinal)) continue;
                var kb = line["VmHWM:".Length..].Trim().Split(' ')[0];
                return double.Parse(kb, System.Globalization.CultureInfo.InvariantCulture) / 1024.0;
            }
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
        return null;
    }
}
