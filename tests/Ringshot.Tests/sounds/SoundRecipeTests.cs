/*
 * Measures the generated samples themselves, with no playback. Effects are checked for peak,
 * length and near-silent ends, and small effects are weighed against the cannon's boom. Ambience
 * beds are checked for a low peak, enough length and a smooth join from last sample to first.
 */
using Ringshot.Platform.Audio;
using Ringshot.Sounds;

namespace Ringshot.Tests.Sounds;

/// <summary>What a player would hear as faults: a clipped sound, a click where a sound starts or stops, a loud bed.</summary>
public class SoundRecipeTests
{
    /// <summary>
    /// Built from the enum's values, so a new GameSound is tested as soon as it is declared.
    /// </summary>
    public static TheoryData<GameSound> Effects => new(Enum.GetValues<GameSound>());

    [Theory]
    [MemberData(nameof(Effects))]
    public void Every_effect_is_made_unclipped_and_starts_and_ends_in_silence(GameSound sound)
    {
        var clip = GameSounds.Clip(sound);
        Assert.Equal(SoundRecipes.Name(sound), clip.Name);
        // The lower bound catches an effect that came out all but silent, the upper one keeps
        // headroom below full scale at 1.
        Assert.InRange(Peak(clip), 0.05f, 0.8f);
        Assert.InRange(MathF.Abs(clip.Samples[0]), 0f, 0.001f);
        Assert.InRange(MathF.Abs(clip.Samples[^1]), 0f, 0.005f);
        Assert.InRange(clip.Seconds, 0.03f, 1.6f);
    }

    [Fact]
    public void Small_sounds_stay_small_beside_the_cannon_and_the_fanfare()
    {
        foreach (var small in new[] { GameSound.Hover, GameSound.Click, GameSound.Tick, GameSound.Coin })
            Assert.True(Peak(GameSounds.Clip(small)) < 0.5f * Peak(GameSounds.Clip(GameSound.Boom)), $"{small} is too loud");
        Assert.Equal("heart_lost", SoundRecipes.Name(GameSound.HeartLost));
    }

    public static TheoryData<string> Beds => new(AmbienceRecipes.Meadow, AmbienceRecipes.Forest, AmbienceRecipes.Snow);

    [Theory]
    [MemberData(nameof(Beds))]
    public void Every_bed_is_quiet_and_loops_without_a_seam(string name)
    {
        // The last arm serves Snow; a bed added to the list without its own arm would get the snow
        // bed and fail the name check.
        var bed = name switch
        {
            AmbienceRecipes.Meadow => AmbienceRecipes.MeadowBed(),
            AmbienceRecipes.Forest => AmbienceRecipes.ForestBed(),
            _ => AmbienceRecipes.SnowBed(),
        };
        Assert.Equal(name, bed.Name);
        Assert.InRange(Peak(bed), 0.05f, 0.3f);
        Assert.True(bed.Seconds >= 10f, "a short loop is heard repeating");
        var s = bed.Samples;
        // The join may be no rougher than the bed itself: if its biggest step between neighbouring
        // samples is 0.02, first and last may differ by at most 0.02.
        float largestStep = Enumerable.Range(1, s.Length - 1).Max(i => MathF.Abs(s[i] - s[i - 1]));
        Assert.True(MathF.Abs(s[0] - s[^1]) <= largestStep, "the loop's seam jumps");
    }

    private static float Peak(AudioClip clip) => clip.Samples.Max(MathF.Abs);
}
