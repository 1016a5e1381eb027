namespace Ringshot.Engine.Audio;

/// <summary>The headless sound output: a play goes nowhere (each <see cref="AudioSource"/> counts its own plays).</summary>
public sealed class SilentAudio : IAudioOutput
{
    public void Play(AudioClip clip, float volume) { }
}
