using Ringshot.Platform.Input;

namespace Ringshot.Platform.Settings;

/// <summary>
/// The player's settings, kept apart from the progress: the frame cap, vsync, the two volumes, the frame rate
/// on screen, fewer flashes, and the fire key. Every change raises <see cref="Version"/>, so that the host
/// applies it and writes it down.
/// </summary>
public sealed class PlayerSettings
{
    /// <summary>The caps the player can choose; 0 leaves the frame rate free.</summary>
    public static readonly IReadOnlyList<int> FrameCaps = [30, 60, 120, 144, 0];

    /// <summary>Keys with a job of their own (screenshots, back and pause, focus, press) that firing cannot take; nor can the arrows, the windmills' M or F12.</summary>
    public static readonly IReadOnlyList<Key> ReservedKeys = [Key.Space, Key.Escape, Key.Tab, Key.Enter];

    public const float DefaultEffectsVolume = 0.8f;
    public const float DefaultAmbienceVolume = 0.6f;

    private int frameCap;
    private bool vsync = true;
    private float effectsVolume = DefaultEffectsVolume;
    private float ambienceVolume = DefaultAmbienceVolume;
    private bool showFps;
    private bool reduceFlashes;
    private Key fireKey = Key.A;

    /// <summary>Grows by one with every change.</summary>
    public int Version { get; private set; }

    /// <summary>Frames a second at most; 0 for no cap. A value that is not one of <see cref="FrameCaps"/> is refused.</summary>
    public int FrameCap
    {
        get => frameCap;
        set
        {
            if (!FrameCaps.Contains(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "not a frame cap the game offers");
            Change(ref frameCap, value);
        }
    }

    public bool Vsync { get => vsync; set => Change(ref vsync, value); }

    /// <summary>The loudness of the sound effects, 0 to 1 (kept within).</summary>
    public float EffectsVolume { get => effectsVolume; set => Change(ref effectsVolume, Volume(value)); }

    /// <summary>The loudness of the worlds' ambient sound, 0 to 1 (kept within).</summary>
    public float AmbienceVolume { get => ambienceVolume; set => Change(ref ambienceVolume, Volume(value)); }

    public bool ShowFps { get => showFps; set => Change(ref showFps, value); }

    /// <summary>The screen does not flash on a pass or a miss and the hearts do not shake.</summary>
    public bool ReduceFlashes { get => reduceFlashes; set => Change(ref reduceFlashes, value); }

    /// <summary>The key that fires; a reserved key or a gamepad button is refused.</summary>
    public Key FireKey
    {
        get => fireKey;
        set
        {
            if (!CanFire(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "this key cannot fire");
            Change(ref fireKey, value);
        }
    }

    /// <summary>Whether a key may be made the fire key.</summary>
    public static bool CanFire(Key key) => Enum.IsDefined(key) && !ReservedKeys.Contains(key) && key is not (Key.PadA or Key.Pause or Key.Shift or Key.M
        or Key.Left or Key.Right or Key.Up or Key.Down or Key.F12);

    /// <summary>The next frame cap after the given one, round the list.</summary>
    public static int NextFrameCap(int cap) => FrameCaps[(FrameCaps.ToList().IndexOf(cap) + 1) % FrameCaps.Count];

    private static float Volume(float value) => float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;

    private void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        Version++;
    }
}
