/*
 * Checks the snow world both running and at rest. The smoke and snowfall tests start a headless
 * host through Watched, step it so that particles appear, and measure them in world space with
 * InTheWorld. The walls and cabins test needs no running game and reads the landscape scene shared
 * through WorldSceneries.
 */
using System.Numerics;
using Ringshot.LevelPlay;
using Ringshot.Engine.Effects;
using Ringshot.Engine.Physics;
using Ringshot.Engine.Scenes;
using Ringshot.Engine.Storage;
using Ringshot.Progress;
using Ringshot.Scenes;
using Ringshot.Worlds;

namespace Ringshot.Tests.Scenes.Landscape;

/// <summary>The snow world as a player sees it: its scenery, its smoke beside the rings and its falling snow.</summary>
public class SnowSceneTests
{
    /// <summary>The snow scene at the level in a run that somebody watches, so that its effects run.</summary>
    private static HeadlessHost Watched(int level)
    {
        // The level is stored before the host starts, so that it is already there when the scene
        // is built. The store is in memory, so each run has its own.
        var prefs = PrefStore.InMemory();
        prefs.Set(PrefKeys.Level, level);
        var host = new HeadlessHost(new EngineServices { Registry = GameScenes.CreateRegistry(), Prefs = prefs, Watched = true });
        host.Start(WorldCatalogue.Snow.SceneName);
        return host;
    }

    /// <summary>
    /// Particles of an effect in local space are moved by its owner's matrix and sized by its scale
    /// along x, so size 0.5 under scale 4 counts as 2. Those already in world space are taken as
    /// they are.
    /// </summary>
    private static IEnumerable<(Vector3 At, float Size)> InTheWorld(ParticleEffect effect) =>
        effect.LiveParticles().Select(p => (effect.WorldSpace ? p.Position : Vector3.Transform(p.Position, effect.Owner.WorldMatrix), p.Size * (effect.WorldSpace ? 1f : effect.Owner.LossyScale.X)));

    [Theory]
    [InlineData(53)]
    [InlineData(59)]
    [InlineData(78)]
    public void TheSmokeIsAFewSoftPuffsThatStayBehindTheRingsAndStopNothing(int level)
    {
        var host = Watched(level);
        var manager = host.Scene.ComponentsOf<k_GameManager>().Single();
        var smoke = manager.smoke!;
        Assert.Equal(200f, smoke.StartSizeMultiplier);
        Assert.Equal(1000, smoke.MaxParticles);
        // Looks at the smoke's own object and its direct children, so that no puff can stop a
        // ball.
        Assert.DoesNotContain(host.Scene.ComponentsOf<Collider>(), c => c.Owner == smoke.Owner || c.Owner.Parent == smoke.Owner);
        float ringDepth = manager.k_mag_posz;
        for (int second = 0; second < 15; second++)
        {
            // The bounds are checked after every one of 15 seconds, so they must hold from the
            // first second on as well as later.
            host.StepSeconds(1f);
            // However long it runs, only a few dozen puffs of a moderate size are alive, whatever its budget.
            Assert.InRange(smoke.LiveCount, 10, 60);
            foreach (var (at, size) in InTheWorld(smoke))
            {
                // Smaller z is farther from the camera: with rings at -20, every puff must be
                // centred beyond -23.
                Assert.True(at.Z < ringDepth - 3f, $"a puff at {at} comes up to the rings at depth {ringDepth}");
                Assert.InRange(size, 1f, 8f);
            }
        }
    }

    [Fact]
    public void TheSnowsWallsStopShotsAndItsCabinsAreLitAndSmoking()
    {
        var scene = WorldSceneries.SceneOf(WorldCatalogue.Snow.Name);
        var walls = scene.FindWithTag("wall");
        Assert.True(walls.Length > 50, $"{walls.Length} wall pieces");
        // A trigger would report a shot but let it through, so each wall piece needs a solid box.
        Assert.All(walls, wall => Assert.False(wall.GetComponent<BoxCollider>()!.IsTrigger));
        var cabins = scene.Objects.Where(o => o.Name == "cabin").ToList();
        Assert.True(cabins.Count >= 10, $"{cabins.Count} cabins");
        foreach (var cabin in cabins)
        {
            // Single also fails the test if a cabin has no windows object or more than one.
            Assert.True(cabin.Children.Single(c => c.Name == "cabin windows").GetComponent<MeshRenderer>()!.Unlit, "the windows glow");
            var smoke = cabin.Children.Single(c => c.Name == "chimney smoke").GetComponent<ParticleEffect>()!;
            // It rises from the chimney's top, above the roof.
            Assert.True(smoke.Drift.Y > 0f && smoke.Owner.Position.Y > cabin.Position.Y + 5f);
        }
    }

    [Fact]
    public void SnowFallsRoundTheCameraWhereverItLooks()
    {
        var host = Watched(71);
        // Half a second in, more than 300 flakes must already be in the air.
        host.StepSeconds(0.5f);
        var snow = host.Scene.Find("falling snow")!.GetComponent<ParticleEffect>()!;
        var camera = host.Scene.ComponentsOf<Camera>().Single().Owner.Position;
        var flakes = InTheWorld(snow).ToList();
        Assert.True(flakes.Count > 300, $"{flakes.Count} flakes in the air");
        Assert.All(flakes, f => Assert.InRange(f.At.X - camera.X, -30f, 30f));
        // The view is taken as a box reaching 35 ahead along -z, from 4 below the camera to 12
        // above. Of 301 flakes, at least 151 must be in it.
        Assert.True(flakes.Count(f => f.At.Z < camera.Z && f.At.Z > camera.Z - 35f && f.At.Y > camera.Y - 4f && f.At.Y < camera.Y + 12f) > flakes.Count / 2,
            "most flakes are in the view ahead of the camera");
    }
}
