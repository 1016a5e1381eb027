using Ringshot.LevelPlay;
using Ringshot.Platform.Audio;
using Ringshot.Platform.Scenes;

namespace Ringshot.Sounds;

/// <summary>
/// A world's quiet ambient bed under its levels, while the player has the sound on. On a level with wind
/// its loudness follows the wind's strength, and its gusts come and go with it.
/// </summary>
public sealed class AmbientBed : Component
{
    /// <summary>The strongest wind of any level, in km/h: the bed is at its loudest there.</summary>
    public const float StrongestWind = 7.25f;

    public LevelManager? GM;
    public Lazy<AudioClip>? bed;

    protected override void Update()
    {
        if (bed is null) return;
        if (!GameSounds.On(Engine))
        {
            Engine.SetAmbience(null, 0f);
            return;
        }
        Engine.SetAmbience(bed.Value, GM is { wind_active: true } gm ? WindLoudness(gm.wind_effect_x, (float)Engine.Time.SceneTime) : 1f);
    }

    /// <summary>How loud the wind sounds, 0 to 1: a floor, more for a stronger wind, and slow gusts as strong as the wind is.</summary>
    public static float WindLoudness(float windKmh, float seconds)
    {
        float strength = Math.Clamp(MathF.Abs(windKmh) / StrongestWind, 0f, 1f);
        float gust = MathF.Max(0f, MathF.Sin(seconds * 0.7f) * MathF.Sin(seconds * 0.23f + 1f));
        return Math.Clamp(0.3f + 0.4f * strength + 0.3f * strength * gust, 0f, 1f);
    }
}
