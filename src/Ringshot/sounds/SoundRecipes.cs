using Ringshot.Platform.Audio;
using static Ringshot.Platform.Audio.ToneSynth;

namespace Ringshot.Sounds;

/// <summary>
/// How each sound is made from the synthesiser's tones and noise. The loudest (the cannon, the fanfare)
/// peak at 0.8 and small ones (a click, a tick, a hover) far lower, so that no sound drowns the others.
/// </summary>
public static class SoundRecipes
{
    // Notes of the fanfare and the falls, in hertz.
    private const float C5 = 523.25f, E5 = 659.25f, G5 = 783.99f, C6 = 1046.5f, A4 = 440f, F4 = 349.23f, D4 = 293.66f, Eb4 = 311.13f, G4 = 392f, C4 = 261.63f, A5 = 880f;

    public static AudioClip Make(GameSound sound) => new(Name(sound), sound switch
    {
        GameSound.Boom => Boom(),
        GameSound.Miss => Miss(),
        GameSound.Knock => Knock(),
        GameSound.HeartLost => HeartLost(),
        GameSound.Won => Won(),
        GameSound.Lost => Lost(),
        GameSound.Offer => Offer(),
        GameSound.Click => Click(),
        GameSound.Hover => Hover(),
        GameSound.Tick => Tick(),
        GameSound.Coin => Coin(),
        GameSound.Purchase => Purchase(),
        _ => throw new ArgumentOutOfRangeException(nameof(sound), sound, null),
    }, SampleRate);

    /// <summary>The name on the log: "heart_lost" for <see cref="GameSound.HeartLost"/>.</summary>
    public static string Name(GameSound sound) => string.Concat(sound.ToString().Select((c, i) => i > 0 && char.IsUpper(c) ? "_" + char.ToLowerInvariant(c) : char.ToLowerInvariant(c).ToString()));

    /// <summary>A deep thud falling in pitch with a burst of dark noise: the cannon's boom.</summary>
    private static float[] Boom()
    {
        var s = Silence(0.9f);
        AddTone(s, 0f, 0.9f, 120f, 42f, 1f, 0.006f, 5.5f, 0.25f);
        AddNoise(s, 0f, 0.7f, 1400f, 160f, 2.2f, 0.004f, 7f, seed: 11);
        return Peak(s, 0.8f);
    }

    /// <summary>Air rushing past and falling away: a band of noise sliding down.</summary>
    private static float[] Miss()
    {
        var s = Silence(0.75f);
        AddNoise(s, 0f, 0.75f, 2600f, 300f, 1f, 0.18f, 3.5f, seed: 23, highPassHz: 180f);
        return Peak(s, 0.45f);
    }

    /// <summary>A hollow wooden knock: two short body tones and a soft tap of noise.</summary>
    private static float[] Knock()
    {
        var s = Silence(0.22f);
        AddTone(s, 0f, 0.22f, 210f, 190f, 1f, 0.002f, 28f);
        AddTone(s, 0f, 0.16f, 590f, 540f, 0.45f, 0.002f, 45f);
        AddNoise(s, 0f, 0.05f, 2500f, 1200f, 1.4f, 0.001f, 80f, seed: 5);
        return Peak(s, 0.6f);
    }

    /// <summary>Two soft falling notes, a moment after the shot's own sound.</summary>
    private static float[] HeartLost()
    {
        var s = Silence(0.95f);
        AddTone(s, 0.25f, 0.3f, A4, A4, 1f, 0.012f, 5f, 0.2f);
        AddTone(s, 0.48f, 0.47f, F4, F4 * 0.985f, 1f, 0.012f, 4f, 0.2f);
        return Peak(s, 0.4f);
    }

    /// <summary>A short rising fanfare ending on a held chord.</summary>
    private static float[] Won()
    {
        var s = Silence(1.5f);
        float[] run = [C5, E5, G5];
        for (int i = 0; i < run.Length; i++) AddTone(s, i * 0.12f, 0.3f, run[i], run[i], 0.8f, 0.006f, 5f, 0.35f);
        foreach (var note in new[] { C5, E5, G5, C6 }) AddTone(s, 0.36f, 1.14f, note, note, 0.5f, 0.01f, 2.2f, 0.3f);
        return Peak(s, 0.7f);
    }

    /// <summary>Three slow notes stepping down in a minor key.</summary>
    private static float[] Lost()
    {
        var s = Silence(1.5f);
        AddTone(s, 0f, 0.45f, G4, G4, 1f, 0.02f, 3f, 0.15f);
        AddTone(s, 0.34f, 0.45f, Eb4, Eb4, 1f, 0.02f, 3f, 0.15f);
        AddTone(s, 0.68f, 0.82f, C4, C4 * 0.98f, 1f, 0.02f, 2.2f, 0.15f);
        return Peak(s, 0.5f);
    }

    /// <summary>A gentle rising question: will you go on?</summary>
    private static float[] Offer()
    {
        var s = Silence(0.8f);
        AddTone(s, 0f, 0.35f, E5, E5, 1f, 0.01f, 5f, 0.2f);
        AddTone(s, 0.16f, 0.64f, A5, A5, 1f, 0.01f, 4f, 0.2f);
        return Peak(s, 0.4f);
    }

    private static float[] Click()
    {
        var s = Silence(0.06f);
        AddTone(s, 0f, 0.06f, 1250f, 900f, 1f, 0.001f, 70f);
        AddNoise(s, 0f, 0.02f, 4000f, 2000f, 0.6f, 0.001f, 150f, seed: 3);
        return Peak(s, 0.3f);
    }

    private static float[] Hover()
    {
        var s = Silence(0.035f);
        AddTone(s, 0f, 0.035f, 2100f, 2100f, 1f, 0.002f, 90f);
        return Peak(s, 0.08f);
    }

    /// <summary>A small woodblock for each of the countdown's last ten seconds.</summary>
    private static float[] Tick()
    {
        var s = Silence(0.09f);
        AddTone(s, 0f, 0.09f, 1000f, 960f, 1f, 0.001f, 45f, 0.2f);
        return Peak(s, 0.25f);
    }

    /// <summary>A bright two-note coin.</summary>
    private static float[] Coin()
    {
        var s = Silence(0.22f);
        AddTone(s, 0f, 0.07f, 1318.5f, 1318.5f, 1f, 0.002f, 20f);
        AddTone(s, 0.05f, 0.17f, 1975.5f, 1975.5f, 1f, 0.002f, 14f);
        return Peak(s, 0.22f);
    }

    /// <summary>A handful of coins and a rising chord: a cannon bought.</summary>
    private static float[] Purchase()
    {
        var s = Silence(0.9f);
        for (int i = 0; i < 4; i++) AddTone(s, i * 0.06f, 0.15f, 1600f + 180f * i, 1600f + 180f * i, 0.5f, 0.002f, 18f);
        foreach (var note in new[] { G5, C6 * 1.25f }) AddTone(s, 0.22f, 0.68f, note, note, 0.6f, 0.008f, 4f, 0.3f);
        return Peak(s, 0.5f);
    }

    private static float[] Peak(float[] samples, float peak)
    {
        Normalize(samples, peak);
        return samples;
    }
}
