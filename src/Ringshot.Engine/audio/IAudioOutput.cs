namespace Ringshot.Platform.Audio;

/// <summary>Where sounds go: the speakers on the desktop, a record of plays when headless.</summary>
public interface IAudioOutput
{
    /// <summary>Plays a clip once, at a loudness from 0 to 1.</summary>
    void Play(AudioClip clip, float volume);

    /// <summary>Loops one clip without a seam under everything else (null stops it); called again to change its loudness.</summary>
    void SetLoop(AudioClip? clip, float volume);
}
