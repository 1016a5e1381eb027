namespace Ringshot.Engine.Audio;

/// <summary>Small synthesiser for the game's sound effects, so no sound files are needed.</summary>
public static class ToneSynth
{
    public const int SampleRate = 22050;

    /// <summary>A bright rising chime: notes played one after another, each a decaying sine with an overtone.</summary>
    public static AudioClip Chime(string name, float[] frequencies, float noteSeconds = 0.09f, float tailSeconds = 0.35f)
    {
        int noteSamples = (int)(noteSeconds * SampleRate);
        int total = noteSamples * frequencies.Length + (int)(tailSeconds * SampleRate);
        var samples = new float[total];
        for (int n = 0; n < frequencies.Length; n++)
        {
            int start = n * noteSamples;
            for (int i = start; i < total; i++)
            {
                float t = (i - start) / (float)SampleRate;
                float envelope = MathF.Exp(-t * 7f) * MathF.Min(1f, t * 400f);
                float f = frequencies[n];
                samples[i] += 0.28f * envelope * (MathF.Sin(2 * MathF.PI * f * t) + 0.3f * MathF.Sin(4 * MathF.PI * f * t));
            }
        }
        for (int i = 0; i < total; i++) samples[i] = Math.Clamp(samples[i], -1f, 1f);
        return new AudioClip(name, samples, SampleRate);
    }
}
