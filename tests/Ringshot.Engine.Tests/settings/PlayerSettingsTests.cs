/*
 * Checks the rules PlayerSettings keeps on its values: which keys may fire, volumes held within 0
 * to 1, a fixed list of frame caps, and a Version that rises only when a value really changes. Bad
 * keys and caps throw, while bad volumes are adjusted.
 */
using Ringshot.Platform.Input;
using Ringshot.Platform.Settings;

namespace Ringshot.Engine.Tests.Settings;

public class PlayerSettingsTests
{
    [Theory]
    [InlineData(Key.Space)]
    [InlineData(Key.Escape)]
    [InlineData(Key.Tab)]
    [InlineData(Key.Enter)]
    [InlineData(Key.PadA)]
    [InlineData(Key.Left)]
    [InlineData((Key)999)]
    public void Firing_cannot_take_a_key_with_another_job(Key key)
    {
        var settings = new PlayerSettings();
        Assert.False(PlayerSettings.CanFire(key));
        Assert.Throws<ArgumentOutOfRangeException>(() => settings.FireKey = key);
        // The refused assignment must leave no trace: the key is still the default A and Version
        // has not moved.
        Assert.Equal(Key.A, settings.FireKey);
        Assert.Equal(0, settings.Version);
    }

    [Theory]
    [InlineData(Key.A)]
    [InlineData(Key.F)]
    [InlineData(Key.Z)]
    public void Firing_can_take_any_letter(Key key) => Assert.True(PlayerSettings.CanFire(key));

    [Theory]
    [InlineData(1.5f, 1f)]
    [InlineData(-0.2f, 0f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(0.35f, 0.35f)]
    public void A_volume_stays_between_silence_and_full(float asked, float kept)
    {
        // NaN needs its own case because it compares false with both bounds; it has to end as 0.
        var settings = new PlayerSettings { EffectsVolume = asked, AmbienceVolume = asked };
        Assert.Equal(kept, settings.EffectsVolume);
        Assert.Equal(kept, settings.AmbienceVolume);
    }

    [Fact]
    public void Only_the_offered_frame_caps_are_taken_and_the_next_one_goes_round_the_list()
    {
        var settings = new PlayerSettings();
        Assert.Throws<ArgumentOutOfRangeException>(() => settings.FrameCap = 75);
        // Each input is a current cap and each result the one after it: 0 leads to 30, 144 leads
        // to 0, and 0 leads to 30 again.
        Assert.Equal([30, 60, 120, 144, 0, 30], new[] { 0, 30, 60, 120, 144, 0 }.Select(PlayerSettings.NextFrameCap));
    }

    [Fact]
    public void Every_change_and_only_a_change_raises_the_version()
    {
        var settings = new PlayerSettings();
        // Both assignments repeat the default values, so neither counts as a change.
        settings.ShowFps = false;
        settings.FireKey = Key.A;
        Assert.Equal(0, settings.Version);
        settings.ShowFps = true;
        settings.FrameCap = 30;
        Assert.Equal(2, settings.Version);
    }
}
