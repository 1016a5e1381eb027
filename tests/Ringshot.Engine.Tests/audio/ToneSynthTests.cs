/*
 * Checks the sound synthesis on raw sample buffers. Silence allocates a buffer for a length in
 * seconds, AddTone and AddNoise mix a sound into it in place, and Normalize and Seamless work on
 * the finished samples. The tests look at edges, peaks and steps between neighbouring samples,
 * where faults would be heard as clicks.
 */
using Ringshot.Platform.Audio;

namespace Ringshot.Engine.Tests.Audio;

public class ToneSynthTests
{
    [Theory]
    [InlineData(0.05f, 0.001f, 0f)]
    [InlineData(0.3f, 0.02f, 5f)]
    [InlineData(1.2f, 0.2f, 1f)]
    public void A_tone_or_a_noise_rises_from_silence_and_ends_in_it(float seconds, float attack, float decay)
    {
        var tone = ToneSynth.Silence(seconds);
        ToneSynth.AddTone(tone, 0f, seconds, 440f, 220f, 1f, attack, decay, 0.3f);
        var noise = ToneSynth.Silence(seconds);
        ToneSynth.AddNoise(noise, 0f, seconds, 3000f, 300f, 4f, attack, decay, seed: 7);
        foreach (var samples in new[] { tone, noise })
        {
            Assert.Equal(0f, samples[0], 3);
            // Allows a small remainder at the end, as the last sample lies just before the sound
            // is over.
            Assert.InRange(MathF.Abs(samples[^1]), 0f, 0.002f);
            Assert.True(samples.Max(MathF.Abs) > 0.05f, "something sounds in between");
        }
    }

    [Fact]
    public void A_sound_placed_late_leaves_silence_before_it_and_stops_at_the_buffers_end()
    {
        var samples = ToneSynth.Silence(0.5f);
        // A one second tone starting at 0.25 s would run to 1.25 s, so the half second buffer has
        // to cut it off.
        ToneSynth.AddTone(samples, 0.25f, 1f, 500f, 500f, 1f, 0.01f, 0f);
        Assert.All(samples[..(ToneSynth.SampleRate / 4)], s => Assert.Equal(0f, s));
        // The tone is still sounding at the end: it is cut, not squeezed to fit.
        Assert.True(samples[^100..].Max(MathF.Abs) > 0.1f);
    }

    [Fact]
    public void Normalize_brings_the_loudest_sample_to_the_peak_and_leaves_silence_silent()
    {
        float[] loud = [0f, 2f, -3f, 1f];
        // The loudest sample by size is -3, so the factor is 0.6 / 3 = 0.2, which turns 2 into 0.4
        // and keeps the signs.
        ToneSynth.Normalize(loud, 0.6f);
        Assert.Equal([0f, 0.4f, -0.6f, 0.2f], loud);
        float[] quiet = [0f, 0f];
        // With a peak of zero there is nothing to scale by; a division would fill the buffer with
        // NaN.
        ToneSynth.Normalize(quiet, 0.6f);
        Assert.Equal([0f, 0f], quiet);
    }

    [Fact]
    public void A_seamless_loop_runs_on_from_its_end_into_its_start_as_smoothly_as_within_itself()
    {
        var samples = ToneSynth.Silence(3f);
        ToneSynth.AddNoise(samples, 0f, 3f, 600f, 600f, 1f, 0.2f, 0f, seed: 3);
        var loop = ToneSynth.Seamless(samples, 0.5f);
        // The half second of overlap is folded into the rest, so the loop is that much shorter.
        Assert.Equal(samples.Length - ToneSynth.SampleRate / 2, loop.Length);
        // The largest step inside the loop is the measure for the jump from its last sample back
        // to its first.
        float largestStep = Enumerable.Range(1, loop.Length - 1).Max(i => MathF.Abs(loop[i] - loop[i - 1]));
        Assert.True(MathF.Abs(loop[0] - loop[^1]) <= largestStep);
        // The end is untouched: it is the buffer's own, right up to where the tail was folded in.
        Assert.Equal(samples[loop.Length - 1], loop[^1]);
        // The loop's first sample is the one that followed its last in the source, so the wrap
        // joins two original neighbours.
        Assert.Equal(samples[loop.Length], loop[0]);
    }

    [Fact]
    public void The_same_seed_gives_the_same_noise_and_another_seed_other_noise()
    {
        float[] Noise(int seed)
        {
            // A new buffer for each call, since AddNoise adds to what is already there.
            var s = ToneSynth.Silence(0.1f);
            ToneSynth.AddNoise(s, 0f, 0.1f, 2000f, 2000f, 1f, 0.01f, 0f, seed);
            return s;
        }
        Assert.Equal(Noise(1), Noise(1));
        Assert.NotEqual(Noise(1), Noise(2));
    }
}
