using Raylib_cs;
using Ringshot.Desktop.Audio;
using Ringshot.Platform.Audio;

namespace Ringshot.Desktop.Host;

/// <summary>
/// The game's sounds through raylib: each clip becomes a raylib sound the first time it plays (packed as
/// a WAV in memory) and is reused after that; the ambient loop streams. Without a sound device nothing is
/// loaded or played.
/// </summary>
public sealed class RaylibAudio(AudioDevice device) : IAudioOutput, IDisposable
{
    private readonly Dictionary<AudioClip, Sound> sounds = [];
    private readonly LoopStream loop = new();

    public int LoadedCount => sounds.Count;

    public void Play(AudioClip clip, float volume)
    {
        if (!device.IsReady || clip.Samples.Length == 0) return;
        if (!sounds.TryGetValue(clip, out var sound))
        {
            var wave = Raylib.LoadWaveFromMemory(".wav", WavEncoder.EncodeMono16(clip.Samples, clip.SampleRate));
            sound = Raylib.LoadSoundFromWave(wave);
            Raylib.UnloadWave(wave);
            sounds[clip] = sound;
        }
        Raylib.SetSoundVolume(sound, Math.Clamp(volume, 0f, 1f));
        Raylib.PlaySound(sound);
    }

    public void SetLoop(AudioClip? clip, float volume)
    {
        if (device.IsReady) loop.Set(clip, volume);
    }

    /// <summary>Keeps the ambient loop fed; called once a frame.</summary>
    public void Update() => loop.Feed();

    /// <summary>Unloads the sounds that are not playing; the host calls it when a scene ends, since each scene makes its own clips.</summary>
    public void ReleaseIdle()
    {
        foreach (var (clip, sound) in sounds.Where(s => !Raylib.IsSoundPlaying(s.Value)).ToList())
        {
            Raylib.UnloadSound(sound);
            sounds.Remove(clip);
        }
    }

    public void Dispose()
    {
        loop.Dispose();
        foreach (var sound in sounds.Values) Raylib.UnloadSound(sound);
        sounds.Clear();
    }
}
