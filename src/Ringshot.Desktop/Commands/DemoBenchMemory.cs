using Ringshot.Desktop.Host;

namespace Ringshot.Desktop.Commands;

/// <summary>
/// The resident memory of a long bench run, read once a second off the game thread (so that reading it
/// allocates nothing there): its mean, and when its highest reading came and in which scene.
/// </summary>
public sealed class DemoBenchMemory : IDisposable
{
    private readonly Timer timer;
    private readonly Func<string> scene;
    private readonly Func<double> seconds;
    private readonly Lock gate = new();
    private double total;
    private int readings;

    public DemoBenchMemory(Func<string> scene, Func<double> seconds)
    {
        this.scene = scene;
        this.seconds = seconds;
        timer = new Timer(_ => Read(), null, TimeSpan.Zero, TimeSpan.FromSeconds(1));
    }

    public double MeanMegabytes
    {
        get
        {
            lock (gate) return readings == 0 ? 0 : total / readings;
        }
    }

    /// <summary>The highest reading, with when it came and the scene then running.</summary>
    public (double Megabytes, double AtSeconds, string Scene) Highest { get; private set; } = (0, 0, "no scene");

    public void Dispose() => timer.Dispose();

    private void Read()
    {
        if (PeakMemory.Resident() is not { } bytes) return;
        double megabytes = bytes / (1024.0 * 1024.0);
        lock (gate)
        {
            total += megabytes;
            readings++;
            if (megabytes > Highest.Megabytes) Highest = (megabytes, seconds(), scene());
        }
    }
}
