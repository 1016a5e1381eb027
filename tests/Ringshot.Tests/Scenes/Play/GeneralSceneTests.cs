/*
 * Checks the meadow's play scene, both as it is built and as it runs. Tests of structure look up
 * objects in one shared scene from PlayScenes, while tests that step, click or switch objects load
 * their own level through PlayHarness. The shared scene must therefore only be read, or one test
 * could change what another sees.
 */
using System.Numerics;
using Ringshot.Engine.Effects;
using Ringshot.Engine.Physics;
using Ringshot.Engine.Scenes;
using Ringshot.Menus;
using Ringshot.Scenery;
using Ringshot.Scenes.Landscape;
using Ringshot.Scenes.Menus;
using Ringshot.Tests.LevelPlay;
using Ringshot.Worlds;
using SceneT = Ringshot.Engine.Scenes.Scene;

namespace Ringshot.Tests.Scenes.Play;

public class GeneralSceneTests
{
    private static readonly SceneT Built = PlayScenes.Meadow;

    /// <summary>
    /// Fails with the missing object's name, so a renamed object is not reported as a bare null
    /// reference.
    /// </summary>
    private static SceneObject Find(string name) => Built.Find(name) ?? throw new InvalidOperationException($"no {name}");

    [Theory]
    [InlineData("k", GameLayers.RingK)]
    [InlineData("s", GameLayers.RingS)]
    [InlineData("y", GameLayers.RingY)]
    public void EachRingHasAPassThroughBodyAndAFrameOnItsLayerWithAnOpeningWellWiderThanTheBall(string ring, int layer)
    {
        var body = Find(ring + "_magic_ring");
        var frame = Find(ring + "_magic_ring_out");
        Assert.Equal((GameTags.Circle, layer), (body.Tag, body.Layer));
        Assert.Equal((GameTags.CircleBack, layer), (frame.Tag, frame.Layer));
        Assert.False(body.GetComponent<MeshCollider>()!.IsTrigger);
        Assert.False(frame.GetComponent<MeshCollider>()!.IsTrigger);

        // The body mesh's reach along +X serves as the radius of the opening.
        float opening = body.GetComponent<MeshCollider>()!.Mesh!.Bounds.Max.X;
        // Distance is measured from the Z axis and the smallest one taken, which gives the frame's
        // inner radius; it must match the opening to within 0.05.
        float frameInner = frame.GetComponent<MeshCollider>()!.Mesh!.Vertices.Min(v => new Vector2(v.X, v.Y).Length());
        float ball = Find("ball").GetComponent<SphereCollider>()!.Radius;
        // Both sides are radii: a ball of radius 0.25 would need an opening of radius 1 or more.
        Assert.True(opening >= 4 * ball, "the opening is clearly larger than the ball");
        Assert.InRange(frameInner, opening - 0.05f, opening + 0.05f);

        foreach (var glow in new[] { "_magic_particle", "_out_particle" })
        {
            var effect = Find(ring + glow);
            Assert.Equal(body, effect.Parent);
            Assert.Equal(new Vector3(0.5f), effect.LocalScale);
            Assert.NotNull(effect.GetComponent<ParticleEffect>());
        }
        Assert.NotNull(Find(ring + "_magic_particle_03").GetComponent<ParticleEffect>());
    }

    [Fact]
    public void EveryRingGlowTakesAFreshTurnAboutTheRingsAxisEachTimeItShows()
    {
        var play = PlayHarness.Load(26);
        play.Step();
        // Three rings with three glows each give nine objects; a missing one comes back as null
        // and fails in the loop below.
        var glows = new[] { "k", "s", "y" }
            .SelectMany(ring => new[] { "_magic_particle", "_out_particle", "_magic_particle_03" }.Select(glow => play.Host.Scene.Find(ring + glow)!))
            .ToList();
        foreach (var glow in glows)
        {
            var turn = glow.GetComponent<randomParticleRotation>();
            Assert.NotNull(turn);
            // Only the Z flag is set, so X and Y must stay at exactly 0 while Z takes the random
            // turn.
            Assert.Equal((false, false, true), (turn.x, turn.y, turn.z));
            Assert.Equal((0f, 0f), (glow.LocalEulerAngles.X, glow.LocalEulerAngles.Y));
        }
        // The angles are random, so this asks only that the nine are not all equal.
        Assert.True(glows.Select(g => g.LocalEulerAngles.Z).Distinct().Count() > 1, "the glows are turned apart");

        var ring = play.Host.Scene.Find("k_magic_ring")!;
        var before = ring.FindChild("k_magic_particle")!.LocalEulerAngles.Z;
        // Switching the ring off and on makes its child glows show afresh, which must draw a new
        // angle without a step in between.
        ring.SetActive(false);
        ring.SetActive(true);
        Assert.NotEqual(before, ring.FindChild("k_magic_particle")!.LocalEulerAngles.Z);
    }

    [Fact]
    public void TheWindmillSwitchHoldsTheSailsOfEveryWindmillAndNothingElse()
    {
        var sails = Assert.Single(Built.ComponentsOf<windmill_switch>()).sails;
        var underMills = Built.ComponentsOf<rotation>().Where(r => r.Owner.Parent?.Name == "windmill").ToList();
        // Without this, a scene with no windmills would pass the comparisons below on empty lists.
        Assert.NotEmpty(underMills);
        // Comparing with the unfiltered list proves that no rotation component sits anywhere but
        // directly under a windmill.
        Assert.Equal(Built.ComponentsOf<rotation>(), underMills);
        Assert.Equal(underMills.ToHashSet(), sails.ToHashSet());
        // The sets above ignore order and repeats, so the count is what catches a sail listed
        // twice.
        Assert.Equal(underMills.Count, sails.Length);
    }

    [Fact]
    public void TheFrameSitsHalfAUnitBeyondTheBodyOnceLevelsPlaceThem()
    {
        var play = PlayHarness.Load(26);
        // The running level places the rings, so time must pass before their positions mean
        // anything.
        play.StepSeconds(0.5f);
        foreach (var ring in new[] { "k", "s", "y" })
        {
            var body = play.Host.Scene.Find(ring + "_magic_ring")!.Position;
            // A body at z -46 needs its frame at z -46.5, with x and y unchanged.
            Assert.Equal(body - new Vector3(0, 0, 0.5f), play.Host.Scene.Find(ring + "_magic_ring_out")!.Position);
        }
    }

    [Fact]
    public void TheBallCarriesItsBodyMeshTrailAndBothProjectilesHiddenUntilAShot()
    {
        var ball = Find("ball");
        Assert.NotNull(ball.GetComponent<Rigidbody>());
        Assert.NotNull(ball.GetComponent<Ringshot.Projectiles.Ball>());
        Assert.NotNull(ball.GetComponent<Ringshot.Projectiles.Wind>());
        Assert.False(ball.GetComponent<MeshRenderer>()!.Visible);
        Assert.False(ball.GetComponent<TrailRenderer>()!.Visible);
        Assert.True(Find("cannon_ball_transparent").GetComponent<MeshRenderer>()!.IsTransparent);
        Assert.NotNull(Find("cam").GetComponent<Camera>());
        Assert.NotNull(Find("success").GetComponent<Ringshot.Engine.Audio.AudioSource>()!.Clip);
    }

    [Fact]
    public void TheSitesFollowTheLevelTableAtThirteenPlaces()
    {
        var sites = LevelSiteSurvey.Survey(WorldCatalogue.Meadow);
        Assert.Equal(26, sites.Count);
        // Levels come in pairs played at one place.
        Assert.Equal(13, sites.Select(s => s.Target).Distinct().Count());
        // The list starts at level 1, so index 25 holds level 26.
        var site = sites[25];
        Assert.Equal(26, site.Level);
        Assert.Equal(new Vector3(0.1f, 4.36f, -33.5f), site.Launch);
        Assert.Equal(new Vector3(0.1f, 6.86f, -46f), site.Target);
        // The range is about -21.9 to 10.1, written as sums around the target's x of 0.1 so that
        // the float results compare exactly.
        Assert.Equal((0.1f - 12 - 10, 0.1f + 10), (site.RingMinX, site.RingMaxX));
    }

    [Fact]
    public void PanelsStartHiddenAndTheLoadingPanelIsBuiltLast()
    {
        var play = PlayHarness.Load(1);
        play.Step();
        foreach (var hidden in new[] { "panel_reklam", "game_end_panel", "pause_panel", "txt_gold_point", "loading_panel" })
            Assert.False(play.Shown(hidden), hidden);
        foreach (var shown in new[] { "heart_1", "heart_2", "heart_3", "txt_timer", "txt_level_number", "txt_heart_number", "btn_send_ball", "btn_go_back" })
            Assert.True(play.Shown(shown), shown);
        // The last root comes after the other panels in hierarchy order, the order
        // ScreenLayoutAudit takes for drawing order.
        Assert.Equal(LoadingPanel.ObjectName, Built.Roots[^1].Name);
        Assert.NotNull(Built.Roots[^1].GetComponent<loading_screen>());
        Assert.NotNull(Find("ads").GetComponent<Ringshot.Ads.Tovu_ADS>());
    }

    [Fact]
    public void TheFireButtonFiresAndTheEndPanelLeadsOnThroughTheLoader()
    {
        var play = PlayHarness.Load(1);
        play.Step();
        play.Click("btn_send_ball");
        Assert.False(play.Ball.send_active);
        play.AdvanceUntil(() => play.Shown("game_end_panel"), what: "the level end");

        // Fetched before the click, because the scene that owns this panel is about to be
        // replaced.
        var panel = play.Host.Scene.Find("loading_panel")!;
        play.Click("btn_next_level");
        // Both values must be stored by the click itself, before the next scene is loaded.
        Assert.Equal(1, play.Prefs.Get(Ringshot.Progress.PrefKeys.InterLoad));
        Assert.Equal(2, play.Prefs.Get(Ringshot.Progress.PrefKeys.Level));
        Assert.True(panel.ActiveSelf);
        // Lets pending scene builds finish first, so that the stepping below does not run out
        // while one is still going.
        play.Host.Engine.WaitForBuilds();
        // The null check keeps the condition false, not failing, while a GM has no level label
        // yet.
        play.AdvanceUntil(() => play.GM.txt_level_number?.Value == "Level : 2", what: "level 2 loaded");
    }
}
