using Ringshot.Platform.Audio;
using static Ringshot.Platform.Audio.ToneSynth;

namespace Ringshot.Sounds;

/// <summary>
/// The worlds' ambient beds, each made once and looped without a seam: the meadow's breeze with birdsong, the
/// forest's wind (its loudness and gusts follow the level's wind as it plays), the snow's soft high wind.
/// They are quiet: a bed lies under the effects, never over them.
/// </summary>
public static class AmbienceRecipes
{
    public const string Meadow = "ambience_meadow";
    public const string Forest = "ambience_forest";
    public const string Snow = "ambience_snow";

    private const float CrossFade = 1.5f;

    // Where the meadow's birds sing within the loop: second, first pitch, notes in the phrase.
    private static readonly (float At, float Hz, int Notes)[] Birds =
    [
        (1.2f, 3100f, 3), (3.9f, 3600f, 2), (6.1f, 2800f, 4), (8.4f, 3900f, 2), (10.6f, 3300f, 3), (13.2f, 3000f, 5),
    ];

    public static AudioClip MeadowBed()
    {
        var s = Silence(16f + CrossFade);
        AddNoise(s, 0f, s.Length / (float)SampleRate, 500f, 500f, 1f, 0.5f, 0f, seed: 101, highPassHz: 80f,
            swell: t => 0.65f + 0.25f * MathF.Sin(t * 0.55f) + 0.1f * MathF.Sin(t * 1.7f + 1f));
        Normalize(s, 0.5f);
        foreach (var (at, hz, notes) in Birds)
            for (int n = 0; n < notes; n++)
                AddTone(s, at + n * 0.13f, 0.09f, hz * (1f + 0.04f * (n % 2)), hz * 1.18f, 0.07f, 0.01f, 12f);
        return Loop(Meadow, s, 0.22f);
    }

    public static AudioClip ForestBed()
    {
        var s = Silence(12f + CrossFade);
        AddNoise(s, 0f, s.Length / (float)SampleRate, 380f, 380f, 1f, 0.5f, 0f, seed: 202, highPassHz: 60f,
            swell: t => 0.6f + 0.3f * MathF.Sin(t * 0.8f) * MathF.Sin(t * 0.31f + 0.5f));
        // A higher whistle through the trees, rising and falling on its own.
        AddNoise(s, 0f, s.Length / (float)SampleRate, 1400f, 1400f, 0.25f, 0.5f, 0f, seed: 203, highPassHz: 700f,
            swell: t => MathF.Max(0f, MathF.Sin(t * 0.45f + 2f)));
        return Loop(Forest, s, 0.3f);
    }

    public static AudioClip SnowBed()
    {
        var s = Silence(14f + CrossFade);
        AddNoise(s, 0f, s.Length / (float)SampleRate, 900f, 900f, 1f, 0.5f, 0f, seed: 303, highPassHz: 250f,
            swell: t => 0.55f + 0.3f * MathF.Sin(t * 0.42f) + 0.15f * MathF.Sin(t * 1.13f + 2f));
        return Loop(Snow, s, 0.18f);
    }

    private static AudioClip Loop(string name, float[] samples, float peak)
    {
        var loop = Seamless(samples, CrossFade);
        Normalize(loop, peak);
        return new AudioClip(name, loop, SampleRate);
    }
}
