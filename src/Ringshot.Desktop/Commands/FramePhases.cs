using System.Diagnostics;
using Ringshot.Autoplay;

namespace Ringshot.Desktop.Commands;

/// <summary>
/// Where the measured frames of a level went on the game thread, phase by phase in the order a frame runs
/// them: the autoplayer choosing the input, the game logic, gathering what the camera sees, drawing the
/// world, drawing the widgets, and presenting the frame; each with its time per frame and the bytes it
/// allocated. Sized ahead, so that timing a frame allocates nothing.
/// </summary>
public sealed class FramePhases
{
    private static readonly string[] PhaseNames = ["autoplayer", "logic", "gather", "world", "ui", "present"];

    public static IReadOnlyList<string> Names => PhaseNames;

    private readonly FrameTimes[] times;
    private readonly long[] allocated;
    private readonly Stopwatch clock = new();
    private long lastTicks;
    private long lastAllocated;
    private int next;

    public FramePhases(int frames)
    {
        times = [.. Names.Select(_ => new FrameTimes(frames))];
        allocated = new long[Names.Count];
    }

    /// <summary>The frames every phase was measured in.</summary>
    public int Frames => times[^1].Count;

    /// <summary>The frame's first phase starts now.</summary>
    public void Begin()
    {
        next = 0;
        clock.Start();
        lastTicks = clock.ElapsedTicks;
        lastAllocated = GC.GetAllocatedBytesForCurrentThread();
    }

    /// <summary>The frame's next phase ended now; <paramref name="measured"/> false lets a warm-up frame go uncounted.</summary>
    public void End(bool measured)
    {
        long ticks = clock.ElapsedTicks;
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        if (measured) Add(next, (ticks - lastTicks) * 1000.0 / Stopwatch.Frequency, bytes - lastAllocated);
        next++;
        // The reading itself is left out of the next phase.
        lastTicks = clock.ElapsedTicks;
        lastAllocated = GC.GetAllocatedBytesForCurrentThread();
    }

    /// <summary>One frame's time and allocation of a phase, as <see cref="End"/> counts them.</summary>
    public void Add(string phase, double ms, long bytes) => Add(Index(phase), ms, bytes);

    public FrameTimes Of(string phase) => times[Index(phase)];

    public double BytesPerFrame(string phase) => Frames == 0 ? 0 : (double)allocated[Index(phase)] / Frames;

    private void Add(int phase, double ms, long bytes)
    {
        times[phase].Add(ms);
        allocated[phase] += bytes;
    }

    private static int Index(string phase) => Array.IndexOf(PhaseNames, phase) is var i and >= 0 ? i : throw new ArgumentException($"no phase {phase}", nameof(phase));
}
