namespace Ringshot.Engine.Audio;

/// <summary>The headless sound output: remembers what was played, in order.</summary>
public sealed class RecordingAudio : IAudioOutput
{
    private readonly List<string> played = [];

    public IReadOnlyList<string> Played => played;

    public void Play(AudioClip clip, float volume) => played.Add(clip.Name);
}
