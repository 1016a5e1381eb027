namespace Ringshot.Engine.Scenes;

/// <summary>
/// A scene being built in the background. Progress rises with the build and holds at exactly 0.9
/// while activation is off; once activation is allowed the engine swaps the scene in at the end of
/// that frame, and the handle reports done with progress 1.
/// </summary>
public sealed class SceneLoadHandle
{
    /// <summary>Where progress stops while the built scene waits for activation.</summary>
    public const float HeldProgress = 0.9f;

    private readonly SceneBuild build;
    private volatile bool done;
    private volatile bool failed;

    internal SceneLoadHandle(string sceneName, int buildIndex, SceneBuild? build = null)
    {
        SceneName = sceneName;
        BuildIndex = buildIndex;
        this.build = build ?? new SceneBuild();
    }

    public string SceneName { get; }
    public int BuildIndex { get; }

    /// <summary>While false, a built scene waits instead of replacing the running one.</summary>
    public bool AllowSceneActivation { get; set; } = true;

    public bool IsDone => done;

    /// <summary>The scene could not be built; it will never replace the running one.</summary>
    public bool IsFailed => failed;

    public float Progress
    {
        get
        {
            if (done) return 1f;
            if (BuildTask is { IsCompletedSuccessfully: true }) return HeldProgress;
            return MathF.Min(build.Fraction * HeldProgress, MathF.BitDecrement(HeldProgress));
        }
    }

    internal SceneBuild Build => build;
    internal Task<Scene>? BuildTask { get; set; }

    internal void MarkDone() => done = true;

    internal void MarkFailed() => failed = true;
}
