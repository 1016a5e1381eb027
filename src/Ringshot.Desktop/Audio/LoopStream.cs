using Raylib_cs;
using Ringshot.Platform.Audio;

namespace Ringshot.Desktop.Audio;

/// <summary>
/// One clip looped through a raylib audio stream, fed from the frame loop: the clip is read round and
/// round, so the loop has no gap at its seam. Its two buffers hold about three quarters of a second, enough
/// to ride out a slow frame.
/// </summary>
public sealed unsafe class LoopStream : IDisposable
{
    private const int ChunkFrames = 8192;

    private readonly short[] chunk = new short[ChunkFrames];
    private AudioStream stream;
    private bool loaded;
    private short[] pcm = [];
    private int cursor;

    public AudioClip? Clip { get; private set; }

    /// <summary>Starts the clip from its beginning when it is a new one (null stops the loop), and sets its loudness.</summary>
    public void Set(AudioClip? clip, float volume)
    {
        if (!ReferenceEquals(clip, Clip))
        {
            Unload();
            Clip = clip;
            if (clip is null || clip.Samples.Length == 0) return;
            pcm = Array.ConvertAll(clip.Samples, WavEncoder.ToPcm16);
            cursor = 0;
            Raylib.SetAudioStreamBufferSizeDefault(ChunkFrames);
            stream = Raylib.LoadAudioStream((uint)clip.SampleRate, 16, 1);
            Raylib.SetAudioStreamBufferSizeDefault(0);
            loaded = true;
            Feed();
            Raylib.PlayAudioStream(stream);
        }
        if (loaded) Raylib.SetAudioStreamVolume(stream, Math.Clamp(volume, 0f, 1f));
    }

    /// <summary>Refills whichever buffer the device has finished with; called once a frame.</summary>
    public void Feed()
    {
        if (!loaded) return;
        // At most both buffers: a refill that raylib turned down must not hold the frame loop.
        for (int refills = 0; refills < 2 && Raylib.IsAudioStreamProcessed(stream); refills++)
        {
            for (int i = 0; i < ChunkFrames; i++)
            {
                chunk[i] = pcm[cursor];
                cursor = (cursor + 1) % pcm.Length;
            }
            fixed (short* data = chunk) Raylib.UpdateAudioStream(stream, data, ChunkFrames);
        }
    }

    public void Dispose() => Unload();

    private void Unload()
    {
        if (!loaded) return;
        loaded = false;
        Raylib.StopAudioStream(stream);
        Raylib.UnloadAudioStream(stream);
    }
}
