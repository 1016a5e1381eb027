namespace Ringshot.Engine.Timing;

/// <summary>Frame time as the game sees it: the clamped seconds since the last frame, and the running total.</summary>
public sealed class GameTime
{
    /// <summary>No frame is ever longer than this for the game, however long the host stalled.</summary>
    public const float MaxDeltaTime = 1f / 3f;

    public float DeltaTime { get; private set; }

    /// <summary>Seconds the running scene has played, summed from its frames.</summary>
    public double SceneTime { get; private set; }

    public long FrameCount { get; private set; }

    internal void Advance(float rawDelta)
    {
        DeltaTime = float.IsFinite(rawDelta) ? Math.Clamp(rawDelta, 0f, MaxDeltaTime) : 0f;
        SceneTime += DeltaTime;
        FrameCount++;
    }

    /// <summary>A paused frame: no time passes for the game.</summary>
    internal void Freeze() => DeltaTime = 0f;

    internal void ResetScene() => SceneTime = 0;
}
