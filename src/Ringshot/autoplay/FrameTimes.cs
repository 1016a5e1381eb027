using System.Globalization;

namespace Ringshot.Autoplay;

/// <summary>
/// A run of measured frame times, its median, 99th percentile and worst, in milliseconds. A run sized ahead
/// takes its frames without allocating, so that measuring adds nothing to what is measured.
/// </summary>
public sealed class FrameTimes(int capacity = 0)
{
    private readonly List<double> milliseconds = new(capacity);

    public int Count => milliseconds.Count;

    public void Add(double ms) => milliseconds.Add(ms);

    public double Median => Percentile(0.5);

    public double P99 => Percentile(0.99);

    public double Worst => milliseconds.Count == 0 ? 0 : milliseconds.Max();

    /// <summary>How many frames took longer than the limit.</summary>
    public int CountOver(double limitMs) => milliseconds.Count(ms => ms > limitMs);

    public double Percentile(double fraction)
    {
        if (milliseconds.Count == 0) return 0;
        var sorted = milliseconds.Order().ToArray();
        int index = (int)Math.Ceiling(fraction * sorted.Length) - 1;
        return sorted[Math.Clamp(index, 0, sorted.Length - 1)];
    }

    public override string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"median {Median:F3} ms, p99 {P99:F3} ms over {Count} frames");
}
