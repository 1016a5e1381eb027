namespace Ringshot.Platform.Audio;

/// <summary>
/// The synthesiser behind every sound of the game, so that no sound files are needed: sine tones that glide
/// between two pitches, filtered noise, both under an envelope that rises softly and always ends at silence
/// (no click at either end), a loudness limit, and a cross-fade that lets a clip loop without a seam.
/// </summary>
public static class ToneSynth
{
    public const int SampleRate = 22050;

    /// <summary>The shortest fade at either end of a tone or a noise, in seconds.</summary>
    public const float EdgeSeconds = 0.004f;

    /// <summary>A silent buffer of the given length, to add tones and noise into.</summary>
    public static float[] Silence(float seconds) => new float[Math.Max(1, (int)(seconds * SampleRate))];

    /// <summary>
    /// Adds a sine tone that glides from one pitch to another over its length, with an octave overtone, rising
    /// over the attack and then dying away at the decay rate (per second).
    /// </summary>
    public static void AddTone(float[] buffer, float start, float seconds, float fromHz, float toHz, float gain, float attack, float decay, float overtone = 0f)
    {
        var (first, count) = Span(buffer, start, seconds);
        double phase = 0;
        for (int i = 0; i < count; i++)
        {
            float t = i / (float)SampleRate;
            float hz = fromHz * MathF.Pow(toHz / fromHz, t / seconds);
            phase += 2 * Math.PI * hz / SampleRate;
            float wave = (float)(Math.Sin(phase) + overtone * Math.Sin(2 * phase));
            buffer[first + i] += gain * Envelope(t, seconds, attack, decay) * wave;
        }
    }

    /// <summary>
    /// Adds noise through a two-pole low-pass whose corner glides from one frequency to another (a high-pass
    /// corner above 0 makes it a band), under the same kind of envelope, shaped over time by a swell when given.
    /// </summary>
    public static void AddNoise(float[] buffer, float start, float seconds, float fromHz, float toHz, float gain, float attack, float decay,
        int seed, float highPassHz = 0f, Func<float, float>? swell = null)
    {
        var (first, count) = Span(buffer, start, seconds);
        uint state = (uint)seed * 2654435761u | 1u;
        float low = 0f, lower = 0f, floor = 0f;
        float highPass = highPassHz > 0f ? Corner(highPassHz) : 0f;
        for (int i = 0; i < count; i++)
        {
            float t = i / (float)SampleRate;
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            float white = state / (float)uint.MaxValue * 2f - 1f;
            float corner = Corner(fromHz * MathF.Pow(toHz / fromHz, t / seconds));
            low += corner * (white - low);
            lower += corner * (low - lower);
            float sample = lower;
            if (highPass > 0f)
            {
                floor += highPass * (sample - floor);
                sample -= floor;
            }
            float shape = swell?.Invoke(t) ?? 1f;
            buffer[first + i] += gain * shape * Envelope(t, seconds, attack, decay) * sample;
        }
    }

    /// <summary>Scales the buffer so that its loudest sample reaches the peak (a silent buffer stays silent).</summary>
    public static void Normalize(float[] buffer, float peak)
    {
        float loudest = 0f;
        foreach (var sample in buffer) loudest = MathF.Max(loudest, MathF.Abs(sample));
        if (loudest <= 0f) return;
        float scale = peak / loudest;
        for (int i = 0; i < buffer.Length; i++) buffer[i] *= scale;
    }

    /// <summary>
    /// A clip that loops without a seam: the buffer's last cross-fade length is blended into its start with
    /// equal power, and the clip ends where that tail began, so its end runs on into its start.
    /// </summary>
    public static float[] Seamless(float[] buffer, float crossFadeSeconds)
    {
        int fade = Math.Clamp((int)(crossFadeSeconds * SampleRate), 1, buffer.Length / 2);
        int length = buffer.Length - fade;
        var loop = new float[length];
        Array.Copy(buffer, loop, length);
        for (int i = 0; i < fade; i++)
        {
            float w = i / (float)fade * MathF.PI / 2f;
            loop[i] = buffer[i] * MathF.Sin(w) + buffer[length + i] * MathF.Cos(w);
        }
        return loop;
    }

    /// <summary>A bright rising chime: notes played one after another, each a decaying sine with an overtone.</summary>
    public static AudioClip Chime(string name, float[] frequencies, float noteSeconds = 0.09f, float tailSeconds = 0.35f)
    {
        float total = noteSeconds * frequencies.Length + tailSeconds;
        var samples = Silence(total);
        for (int n = 0; n < frequencies.Length; n++)
        {
            float start = n * noteSeconds;
            AddTone(samples, start, total - start, frequencies[n], frequencies[n], 0.28f, 0.0025f, 7f, 0.3f);
        }
        Normalize(samples, 0.7f);
        return new AudioClip(name, samples, SampleRate);
    }

    // Rises smoothly over the attack, dies away exponentially, and fades to nothing over the last few milliseconds.
    private static float Envelope(float t, float seconds, float attack, float decay)
    {
        float rise = Smooth(t / MathF.Max(attack, EdgeSeconds));
        float fall = MathF.Exp(-decay * MathF.Max(0f, t - attack));
        float edge = MathF.Max(EdgeSeconds, MathF.Min(0.02f, seconds / 8f));
        return rise * fall * Smooth((seconds - t) / edge);
    }

    private static float Smooth(float x)
    {
        x = Math.Clamp(x, 0f, 1f);
        return x * x * (3f - 2f * x);
    }

    private static float Corner(float hz) => 1f - MathF.Exp(-2f * MathF.PI * Math.Clamp(hz, 1f, SampleRate / 2f) / SampleRate);

    private static (int First, int Count) Span(float[] buffer, float start, float seconds)
    {
        int first = Math.Clamp((int)(start * SampleRate), 0, buffer.Length);
        int count = Math.Min((int)(seconds * SampleRate), buffer.Length - first);
        return (first, Math.Max(0, count));
    }
}
