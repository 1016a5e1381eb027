/*
 * Checks when an object can be skipped because fog covers it completely. That takes three things:
 * its nearest point is at or past the fog's end, its shading is one that fog affects, and the fog
 * has the horizon's colour. The table varies the first two under one environment, and the facts
 * vary the colours.
 */
using Ringshot.Desktop.Rendering;
using Ringshot.Engine.Effects;

namespace Ringshot.Desktop.Tests.Rendering;

public class FogReachTests
{
    private static readonly Rgba Horizon = new(0.8f, 0.89f, 0.98f);

    // Fog from 60 to 260 units in the sky's own horizon colour, as the meadow has it.
    private static SceneEnvironment Meadow() => new() { SkyHorizon = Horizon, FogColor = Horizon, FogStart = 60f, FogEnd = 260f };

    /// <summary>
    /// The near side, distance minus radius, is what counts against the end at 260: 270 - 20 = 250
    /// stays visible, while 280 - 20 = 260 is hidden.
    /// </summary>
    public static TheoryData<string, Shading, float, float, bool> Things() => new()
    {
        { "well inside the fog", Shading.Lit, 150f, 5f, false },
        { "centre past the end, near side still short of it", Shading.Lit, 270f, 20f, false },
        { "wholly past the end", Shading.Lit, 300f, 20f, true },
        { "touching the end from beyond", Shading.Lit, 280f, 20f, true },
        { "a glowing thing is fogged too", Shading.Glow, 400f, 1f, true },
        { "the sky is never fogged", Shading.Sky, 400f, 1f, false },
    };

    [Theory]
    [MemberData(nameof(Things))]
    public void OnlyWhatLiesWhollyInTotalFogIsHidden(string what, Shading shading, float distance, float radius, bool hidden)
    {
        Assert.True(FogReach.Hides(Meadow(), shading, distance, radius) == hidden, what);
    }

    /// <summary>
    /// Total fog paints a thing in the fog's colour, so it vanishes only against a horizon of that
    /// same colour; here it would show as a grey shape.
    /// </summary>
    [Fact]
    public void FogOfAnotherColourThanTheHorizonLeavesFarThingsStandingOutAndDrawn()
    {
        var environment = Meadow();
        environment.FogColor = new Rgba(0.5f, 0.5f, 0.5f);

        Assert.False(FogReach.Hides(environment, Shading.Lit, 1000f, 1f));
    }

    [Fact]
    public void TheHorizonAlphaDoesNotMatterOnlyItsColour()
    {
        var environment = Meadow();
        environment.SkyHorizon = Horizon with { A = 0.5f };

        Assert.True(FogReach.Hides(environment, Shading.Lit, 1000f, 1f));
    }
}
