namespace Ringshot.Platform.Audio;

/// <summary>The headless sound output: remembers what was played, in order, and which loop sounds at what loudness.</summary>
public sealed class RecordingAudio : IAudioOutput
{
    private readonly List<string> played = [];

    public IReadOnlyList<string> Played => played;

    /// <summary>The loudness each clip was last played at.</summary>
    public Dictionary<string, float> Volumes { get; } = [];

    public AudioClip? Loop { get; private set; }
    public float LoopVolume { get; private set; }

    public void Play(AudioClip clip, float volume)
    {
        played.Add(clip.Name);
        Volumes[clip.Name] = volume;
    }

    public void SetLoop(AudioClip? clip, float volume)
    {
        Loop = clip;
        LoopVolume = clip is null ? 0f : volume;
    }
}
