/*
 * Collects frame times in arrival order and sorts a copy for each percentile asked, so reading one
 * never reorders the samples.
 */
using System.Globalization;

namespace Ringshot.Autoplay;

/// <summary>A run of measured frame times and its median and 99th percentile, in milliseconds.</summary>
public sealed class FrameTimes
{
    private readonly List<double> milliseconds = [];

    public int Count => milliseconds.Count;

    public void Add(double ms) => milliseconds.Add(ms);

    public double Median => Percentile(0.5);

    public double P99 => Percentile(0.99);

    public double Percentile(double fraction)
    {
        if (milliseconds.Count == 0) return 0;
        var sorted = milliseconds.Order().ToArray();
        // Nearest rank without interpolation: of 10 samples the median is index 4 and P99 index 9;
        // fraction 0 gives -1, which the clamp lifts to 0.
        int index = (int)Math.Ceiling(fraction * sorted.Length) - 1;
        return sorted[Math.Clamp(index, 0, sorted.Length - 1)];
    }

    public override string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"median {Median:F3} ms, p99 {P99:F3} ms over {Count} frames");
}
