using System.Numerics;
using Ringshot.Engine.Ads;
using Ringshot.Engine.Audio;
using Ringshot.Engine.Capture;
using Ringshot.Engine.Effects;
using Ringshot.Engine.Input;
using Ringshot.Engine.Log;
using Ringshot.Engine.Settings;
using Ringshot.Engine.Storage;
using Ringshot.Engine.Timing;
using Ringshot.Engine.Ui;

namespace Ringshot.Engine.Scenes;

/// <summary>
/// Runs the active scene one frame at a time. <see cref="Step"/> does, in this order: clamp the frame
/// time; take the input snapshot (less the presses that began before the scene started); route it to the widgets (clicks, focus, what the scene sees); start components added since the last frame;
/// frame calls; repeating timers; physics contacts; per-frame tasks; effects (when watched); the pending scene swap;
/// and finally writes the saved progress that changed during the frame.
/// </summary>
public sealed class GameEngine
{
    private readonly List<SceneLoadHandle> loads = [];
    private readonly SceneBuilder builder = new();
    private readonly PressSeries presses = new();
    private readonly int seed;
    private int? pendingSyncLoad;
    private int scenesStarted;
    private Spare? spare;
    private bool paused;
    private AudioClip? ambience;

    /// <summary>A copy of a scene built ahead (see <see cref="SceneRegistry.Add"/>), waiting to be loaded.</summary>
    private sealed record Spare(int Index, SceneBuild Progress, Task<Scene> Build);

    public GameEngine(EngineServices services)
    {
        Registry = services.Registry;
        Prefs = services.Prefs;
        Audio = services.Audio;
        Capture = services.Capture;
        Log = services.Log;
        Settings = services.Settings;
        seed = services.Seed;
        Watched = services.Watched;
        AdSettings = services.AdSettings;
        Ads = services.Ads ?? new HouseAds(services.AdSettings, Registry.HouseAdCards, card => Registry.HouseAdSuits(this, card));
        DataDirectory = services.DataDirectory ?? Directory.GetCurrentDirectory();
        Ui = new UiSystem(this);
    }

    public SceneRegistry Registry { get; }
    public PrefStore Prefs { get; }
    public IAudioOutput Audio { get; }
    public IFrameCapture Capture { get; }
    public DiagnosticLog Log { get; }
    public PlayerSettings Settings { get; }
    public GameTime Time { get; } = new();
    public InputState Input { get; } = new();
    public UiSystem Ui { get; }
    public HouseAds Ads { get; }
    public AdSettings AdSettings { get; }

    /// <summary>
    /// True when a window shows the frames; see <see cref="EngineServices.Watched"/>. The engine's own to know:
    /// the game never asks, so that nothing it does can hang on being watched (see <see cref="CosmeticComponent"/>).
    /// </summary>
    internal bool Watched { get; }

    /// <summary>The folder under which the game's relative paths are resolved.</summary>
    public string DataDirectory { get; }

    public Scene? ActiveScene { get; private set; }

    /// <summary>A replay file the game asks the host to show in the window; the host clears it when it takes it.</summary>
    public string? ReplayToWatch { get; set; }

    /// <summary>Sees every frame of the running scene before it runs; cleared when the scene is replaced.</summary>
    public IFrameRecorder? Recorder { get; set; }

    /// <summary>The window's size in pixels; the UI scales its 1920x1080 canvas to it.</summary>
    public Vector2 ScreenSize { get; set; } = new(1920, 1080);

    /// <summary>Set by the game's exit operation; the host closes the window.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>While set, frames still run input and UI but the scene's clock and behaviour stand still.</summary>
    public bool Paused
    {
        get => paused;
        set
        {
            if (paused == value) return;
            paused = value;
            Log.Write(paused ? "engine: paused" : "engine: running again");
        }
    }

    public void Quit() => QuitRequested = true;

    /// <summary>Whether the window fills the screen; the host keeps it true to the window.</summary>
    public bool Fullscreen { get; set; }

    /// <summary>Set by the game's full-screen switch; the host switches the window and clears it.</summary>
    public bool FullscreenToggleRequested { get; set; }

    /// <summary>Plays a sound effect at the player's effects volume, naming it on the log.</summary>
    public void PlaySound(AudioClip clip, float volume)
    {
        Log.Write($"sound: {clip.Name}");
        Audio.Play(clip, volume * Settings.EffectsVolume);
    }

    /// <summary>Loops an ambient bed at the player's ambience volume (null for none), naming it on the log when it starts.</summary>
    public void SetAmbience(AudioClip? clip, float volume)
    {
        if (!ReferenceEquals(clip, ambience)) Log.Write(clip is null ? "sound: ambience off" : $"sound: {clip.Name}");
        ambience = clip;
        Audio.SetLoop(clip, volume * Settings.AmbienceVolume);
    }

    /// <summary>Builds the scene on this thread and starts it at once, replacing any running scene.</summary>
    public void StartScene(string name)
    {
        int index = Registry.IndexOf(name);
        if (index < 0) throw new ArgumentException($"no scene \"{name}\" in the build", nameof(name));
        Activate(BuildNow(index));
    }

    /// <summary>Starts the scene at once with the given seed for its chance, as a recorded start of it had.</summary>
    public void StartScene(string name, int sceneSeed)
    {
        int index = Registry.IndexOf(name);
        if (index < 0) throw new ArgumentException($"no scene \"{name}\" in the build", nameof(name));
        Activate(BuildNow(index), sceneSeed);
    }

    /// <summary>Begins building the scene in the background; null when no scene of that name is in the build.</summary>
    public SceneLoadHandle? LoadSceneAsync(string name)
    {
        int index = Registry.IndexOf(name);
        if (index < 0)
        {
            Log.Write($"scene \"{name}\" is not in the build");
            return null;
        }
        SceneLoadHandle handle;
        if (TakeSpare(index) is { } ready)
            handle = new SceneLoadHandle(name, index, ready.Progress) { BuildTask = ready.Build };
        else
        {
            handle = new SceneLoadHandle(name, index, NewBuild());
            handle.BuildTask = StartBuild(index, handle.Build);
        }
        loads.Add(handle);
        return handle;
    }

    /// <summary>Replaces the running scene with a fresh copy of the scene at that build index, at the end of the frame.</summary>
    public void LoadScene(int buildIndex)
    {
        if (buildIndex < 0 || buildIndex >= Registry.Count) throw new ArgumentOutOfRangeException(nameof(buildIndex));
        pendingSyncLoad = buildIndex;
    }

    /// <summary>Waits (off the frame loop) until every background build has finished; for tools and tests.</summary>
    public void WaitForBuilds()
    {
        // A failed build is reported when its scene would be swapped in, not here.
        foreach (var h in loads.ToArray())
            if (h.BuildTask is IAsyncResult build) build.AsyncWaitHandle.WaitOne();
    }

    public void Step(float rawDelta, InputSnapshot input)
    {
        var scene = ActiveScene ?? throw new InvalidOperationException("no scene is running");
        Recorder?.Frame(rawDelta, input);
        // Ads run on the real clock, but not while nobody watches: a video is not watched from another window.
        Ads.Update(input.Focused && float.IsFinite(rawDelta) ? Math.Max(0f, rawDelta) : 0f);
        if (Ads.IsFullScreenShowing)
        {
            // A full-screen ad owns the screen: the scene stands still and input goes to the ad.
            Input.Take(InputSnapshot.Empty);
            RouteToAd(input);
            Prefs.Flush();
            return;
        }
        Ads.DeliverNotifications();
        var owned = presses.Filter(input, rawDelta);
        if (!ReferenceEquals(owned, input)) Log.Write("input: a press from the last scene belongs to nobody");
        Input.Take(owned);
        // Tasks started from here on, by a click or a frame call, take their next step in the next frame.
        scene.Tasks.BeginFrame();
        Ui.Route(scene);
        if (!Paused)
        {
            Time.Advance(rawDelta);
            scene.RunPendingStarts();
            scene.RunUpdates();
            scene.Timers.RunDue(Time.SceneTime, Scene.OwnerRuns);
            scene.Physics.Step(scene, Registry.Layers);
            scene.Tasks.ResumeAll(Scene.OwnerRuns);
            // Particles and trails are cosmetic: without a window they stand still.
            if (Watched) EffectsSimulation.Step(scene, Time.DeltaTime, Time.SceneTime);
        }
        else
        {
            Time.Freeze();
            scene.RunUpdates(paused: true);
        }
        SwapPendingScene();
        Prefs.Flush();
    }

    private void RouteToAd(InputSnapshot input)
    {
        foreach (var touch in input.Touches)
        {
            if (touch.Phase != TouchPhase.Ended) continue;
            var at = Ui.ToAdFrame(touch.Position);
            Ads.Click(at.X, at.Y);
        }
        if (input.Pressed.Contains(Key.Escape)) Ads.PressKey(AdKey.Escape);
        if (input.Pressed.Contains(Key.Enter)) Ads.PressKey(AdKey.Enter);
    }

    private void SwapPendingScene()
    {
        if (pendingSyncLoad is int index)
        {
            pendingSyncLoad = null;
            Activate(BuildNow(index));
            return;
        }
        foreach (var h in loads.ToArray())
        {
            if (h.BuildTask is not { IsCompleted: true } task) continue;
            if (task.IsFaulted)
            {
                loads.Remove(h);
                h.MarkFailed();
                Log.Warn($"ringshot: building scene \"{h.SceneName}\" failed: {task.Exception?.GetBaseException().Message}");
                continue;
            }
            if (!h.AllowSceneActivation) continue;
            loads.Remove(h);
            h.MarkDone();
            Activate(task.Result);
            return;
        }
    }

    private void Activate(Scene next) => Activate(next, unchecked(seed * 1_000_003 + scenesStarted + 1));

    private void Activate(Scene next, int sceneSeed)
    {
        scenesStarted++;
        Recorder = null;
        ActiveScene?.End();
        // A world's ambient bed goes with its scene.
        if (ambience is not null) SetAmbience(null, 0f);
        // The banners the old scene put up go with it.
        Ads.EndScene();
        Ui.Reset();
        presses.SceneStarted();
        Time.ResetScene();
        ActiveScene = next;
        next.Begin(this, sceneSeed);
        if (next.BuildIndex >= 0 && Registry.BuildsAhead(next.BuildIndex) && spare?.Index != next.BuildIndex)
        {
            var progress = NewBuild();
            spare = new Spare(next.BuildIndex, progress, StartBuild(next.BuildIndex, progress));
        }
    }

    private SceneBuild NewBuild() => new() { Drawn = Watched };

    private Task<Scene> StartBuild(int index, SceneBuild progress) => builder.Build(() => Registry.Build(index, progress));

    private Spare? TakeSpare(int index)
    {
        if (spare is not { } ready || ready.Index != index) return null;
        spare = null;
        return ready;
    }

    /// <summary>A fresh copy of the scene on this thread, or the spare built ahead when it came out whole.</summary>
    private Scene BuildNow(int index)
    {
        if (TakeSpare(index) is { } ready)
        {
            ((IAsyncResult)ready.Build).AsyncWaitHandle.WaitOne();
            if (ready.Build.IsCompletedSuccessfully) return ready.Build.Result;
        }
        return Registry.Build(index, NewBuild());
    }
}
