/*
 * Checks the showcase scene: its orbiting ball, glowing ring, stop button, trees, camera and
 * cannon card. The constructor registers the scene alone and starts it in a host, and the tests
 * step that host, click the button or inspect the objects. Names, captions and the ground height
 * come from the scene class itself, so the tests follow it when those change.
 */
using System.Numerics;
using Ringshot.Engine.Effects;
using Ringshot.Engine.Scenes;
using Ringshot.Engine.Ui;
using Ringshot.Scenes;
using Ringshot.Scenes.Showcase;
using SceneT = Ringshot.Engine.Scenes.Scene;
// Inside this namespace "Showcase" names the test folder's namespace, not the scene.
using ShowcaseScene = Ringshot.Scenes.Showcase.Showcase;

namespace Ringshot.Tests.Scenes.Showcase;

public class ShowcaseTests
{
    /// <summary>
    /// A new instance is made for each test, so a ball stopped in one test is moving again in the
    /// next.
    /// </summary>
    private readonly HeadlessHost host;

    public ShowcaseTests()
    {
        var registry = new SceneRegistry().Add("showcase", _ =>
        {
            var scene = new SceneT("showcase");
            ShowcaseScene.Build(scene);
            return scene;
        });
        host = new HeadlessHost(new EngineServices { Registry = registry, Prefs = Ringshot.Engine.Storage.PrefStore.InMemory(), Watched = true });
        host.Start("showcase");
    }

    private SceneObject Ball => host.Scene.Find(ShowcaseScene.BallName)!;

    [Fact]
    public void TheBallCirclesTheRingAtItsRadiusAndLeavesATrail()
    {
        var orbit = Ball.GetComponent<ShowcaseOrbit>()!;
        var seen = new List<Vector3>();
        for (var i = 0; i < 60; i++)
        {
            host.Step();
            seen.Add(Ball.Position);
        }

        // Distance is taken in the XZ plane, so height plays no part, and must match the radius to
        // three decimals at every step.
        Assert.All(seen, p => Assert.Equal(orbit.Radius, Vector2.Distance(new Vector2(p.X, p.Z), new Vector2(orbit.Center.X, orbit.Center.Z)), 3));
        // One second at 80 degrees a second covers 80 degrees of arc.
        var first = seen[0] - orbit.Center;
        // The first position is taken after one step, so 59 steps lie between the two: 59 / 60 of
        // 80 degrees is about 78.7, inside the range below.
        var last = seen[^1] - orbit.Center;
        // The arc cosine gives an unsigned angle up to 180 degrees, so this measures how far the
        // ball went but not which way round.
        var turned = MathF.Acos(Vector2.Dot(Vector2.Normalize(new Vector2(first.X, first.Z)), Vector2.Normalize(new Vector2(last.X, last.Z)))) * 180f / MathF.PI;
        Assert.InRange(turned, 75f, 82f);
        var trail = Ball.GetComponent<TrailRenderer>()!;
        Assert.True(trail.Points.Count > 10, $"the trail has {trail.Points.Count} points");
    }

    [Fact]
    public void TheRingGlowsWithLiveParticlesAroundIt()
    {
        host.StepSeconds(1f);

        var glow = host.Scene.Find(ShowcaseScene.RingName)!.GetComponentInChildren<ParticleEffect>()!;
        // The glow gets a second to fill up first; the upper bound is the effect's own limit.
        Assert.InRange(glow.LiveCount, 40, glow.MaxParticles);
    }

    [Fact]
    public void TheButtonStopsTheBallAndStartsItAgain()
    {
        host.Step(5);

        Assert.True(host.ClickButton(ShowcaseScene.ButtonName));
        // Read straight after the click, so the ball must not move at all in the 30 steps that
        // follow.
        var stoppedAt = Ball.Position;
        host.Step(30);

        Assert.Equal(stoppedAt, Ball.Position);
        // The caption names what the next click will do, so a stopped ball shows the move caption.
        Assert.Equal(ShowcaseScene.MoveCaption, host.Get<Text>(ShowcaseScene.ButtonName + "_label").Value);

        Assert.True(host.ClickButton(ShowcaseScene.ButtonName));
        host.Step(5);

        Assert.NotEqual(stoppedAt, Ball.Position);
        Assert.Equal(ShowcaseScene.StopCaption, host.Get<Text>(ShowcaseScene.ButtonName + "_label").Value);
    }

    [Fact]
    public void EveryTreeSharesOneLeanMeshAndStandsOnTheGround()
    {
        var trees = host.Scene.Objects.Where(o => o.Name.StartsWith(ShowcaseScene.TreeNamePrefix, StringComparison.Ordinal)).ToList();

        Assert.True(trees.Count > 5);
        // Reducing the meshes to distinct ones and finding a single one shows that the trees share
        // it; a copy for each tree would fail.
        var mesh = Assert.Single(trees.Select(t => t.GetComponent<MeshRenderer>()!.Mesh).Distinct());
        Assert.True(mesh!.TriangleCount <= 24, $"a tree has {mesh.TriangleCount} triangles");
        // Each tree's height is compared with the ground at its own x and z, with 0.2 of leeway.
        Assert.All(trees, t => Assert.Equal(ShowcaseScene.GroundHeight(t.Position.X, t.Position.Z), t.Position.Y, 0.2f));
    }

    [Fact]
    public void TheCameraLooksAtTheRing()
    {
        var camera = host.Scene.ComponentsOf<Camera>().Single().Owner;
        // The camera looks along its local negative Z, so turning that axis by its rotation gives
        // the view direction.
        var forward = Vector3.Transform(-Vector3.UnitZ, camera.Rotation);
        var toRing = Vector3.Normalize(ShowcaseScene.RingPosition - camera.Position);

        // Both vectors have length 1, so a dot product above 0.95 means the ring is within about
        // 18 degrees of the view's centre.
        Assert.True(Vector3.Dot(forward, toRing) > 0.95f);
    }

    [Fact]
    public void TheCannonCardShowsAPortraitTheGameRegisters()
    {
        // Single also requires that the scene has exactly one picture image.
        var card = host.Scene.ComponentsOf<Image>().Single(i => i.Shape == ImageShape.Picture);
        // Looks the name up in the full game's registry, because the registry built for this test
        // holds only the scene.
        Assert.NotNull(GameScenes.CreateRegistry().Pictures.Find(card.Picture!));
    }
}
