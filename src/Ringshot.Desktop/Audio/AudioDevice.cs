using Raylib_cs;
using Ringshot.Desktop.Native;

namespace Ringshot.Desktop.Audio;

/// <summary>
/// raylib's audio device. When there is no sound device the game plays on in silence: sounds load
/// as invalid and playing them does nothing, so the caller only prints <see cref="Warning"/> once.
/// </summary>
public sealed class AudioDevice : IDisposable
{
    private bool open;

    private AudioDevice(bool ready, string? unsilenced)
    {
        open = ready;
        IsReady = ready;
        Unsilenced = unsilenced;
    }

    public bool IsReady { get; }

    /// <summary>Why ALSA's own messages could not be silenced, or null when they are.</summary>
    public string? Unsilenced { get; }

    /// <summary>One line for the player when there is no sound, otherwise null.</summary>
    public string? Warning => IsReady ? null : "no sound device found, playing without sound";

    /// <summary>Silences ALSA's own messages, then opens the default sound device.</summary>
    public static AudioDevice Open()
    {
        var unsilenced = AlsaSilencer.Silence();
        Raylib.InitAudioDevice();
        return new AudioDevice(Raylib.IsAudioDeviceReady(), unsilenced);
    }

    public void Dispose()
    {
        if (!open) return;
        open = false;
        Raylib.CloseAudioDevice();
    }
}
