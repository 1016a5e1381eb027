using Ringshot.Platform.Scenes;

namespace Ringshot.Platform.Audio;

/// <summary>A sound source on an object; <see cref="Play"/> sends its clip to the engine's output.</summary>
public sealed class AudioSource : Component
{
    public AudioClip? Clip { get; set; }
    public float Volume { get; set; } = 1f;
    public int PlayCount { get; private set; }

    public void Play()
    {
        if (Clip is null) return;
        PlayCount++;
        Scene.Engine?.PlaySound(Clip, Volume);
    }
}
