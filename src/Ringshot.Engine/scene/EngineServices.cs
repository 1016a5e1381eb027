using Ringshot.Platform.Ads;
using Ringshot.Platform.Audio;
using Ringshot.Platform.Capture;
using Ringshot.Platform.Log;
using Ringshot.Platform.Settings;
using Ringshot.Platform.Storage;

namespace Ringshot.Platform.Scenes;

/// <summary>What a host gives the engine: the scenes, the store, sound, capture, the log and the seed.</summary>
public sealed class EngineServices
{
    public required SceneRegistry Registry { get; init; }
    public required PrefStore Prefs { get; init; }
    public IAudioOutput Audio { get; init; } = new RecordingAudio();
    public IFrameCapture Capture { get; init; } = new RecordingCapture();
    public DiagnosticLog Log { get; init; } = DiagnosticLog.WarningsOnly;
    public int Seed { get; init; } = 1;

    /// <summary>The player's settings (volumes, frame cap, fire key...); the defaults unless the host read them from its file.</summary>
    public PlayerSettings Settings { get; init; } = new();

    /// <summary>The ad service; the offline house ads with their test ids unless the host sets others.</summary>
    public HouseAds? Ads { get; init; }

    /// <summary>The ids the game passes to the ad service.</summary>
    public AdSettings AdSettings { get; init; } = new();

    /// <summary>
    /// True when a window shows the frames. Headless runs have nobody watching, so the engine skips the work of
    /// every <see cref="CosmeticComponent"/> there (particles, trails, swaying scenery); the game plays the same.
    /// </summary>
    public bool Watched { get; init; }

    /// <summary>Where the game's relative file paths (screenshots) land; the current folder when null.</summary>
    public string? DataDirectory { get; init; }
}
