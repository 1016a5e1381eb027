namespace Ringshot.Engine.Audio;

/// <summary>Where sounds go: the speakers on the desktop, a record of plays when headless.</summary>
public interface IAudioOutput
{
    void Play(AudioClip clip, float volume);
}
