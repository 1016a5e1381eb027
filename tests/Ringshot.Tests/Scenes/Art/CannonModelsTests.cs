/*
 * Checks the cannon models for what the game relies on: tagged wheels and a barrel that sway, no
 * colliders, four distinct looks, and a fit to the launch point and the ground. Two sources are
 * used. InPlay takes a cannon from the built play scene to inspect its parts, while Run builds one
 * in an empty yard, at the offset used in play, and steps it so that its shape can be measured in
 * world space. Forward is -z throughout.
 */
using System.Numerics;
using Ringshot.Engine.Effects;
using Ringshot.Engine.Physics;
using Ringshot.Engine.Scenes;
using Ringshot.Scenery;
using Ringshot.Scenes.Art;
using Ringshot.Tests.Scenes.Play;
using SceneT = Ringshot.Engine.Scenes.Scene;

namespace Ringshot.Tests.Scenes.Art;

public class CannonModelsTests
{
    /// <summary>The game keeps a cannon at the launch point + (0.18, -0.78, 0.77); the ground is 1.3 below the launch point.</summary>
    private static readonly Vector3 Launch = new(10f, 3f, -4f);
    private static readonly Vector3 CannonSpot = Launch + new Vector3(0.18f, -0.78f, 0.77f);

    private static (HeadlessHost Host, SceneObject Cannon) Run(int index)
    {
        var registry = new SceneRegistry().Add("yard", _ =>
        {
            var scene = new SceneT("yard");
            var holder = scene.CreateObject("antiqs");
            // The position is local to the holder, which stays where it was created, so the cannon
            // ends up at CannonSpot: (10.18, 2.22, -3.23).
            CannonModels.Build(scene, index, holder).LocalPosition = CannonSpot;
            return scene;
        });
        var host = new HeadlessHost(registry);
        host.Start("yard");
        // A few frames let the sway run, so the measurements below are of moving parts and not of
        // the pose as built.
        host.Step(5);
        return (host, host.Scene.Find("antiqs")!.Children.Single());
    }

    /// <summary>
    /// Takes the part's own mesh through its world matrix, so the cannon's place and the current
    /// sway are included. Children of the part are not, and a part without a mesh fails here.
    /// </summary>
    private static Vector3[] WorldVertices(SceneObject part)
    {
        var m = part.WorldMatrix;
        return part.GetComponent<MeshRenderer>()!.Mesh!.Vertices.Select(v => Vector3.Transform(v, m)).ToArray();
    }

    public static TheoryData<int> Cannons => [0, 1, 2, 3];

    /// <summary>
    /// Walks the tree depth first with the root ahead of its children, so a tagged part is found at
    /// whatever depth it sits.
    /// </summary>
    private static IEnumerable<SceneObject> SelfAndBelow(SceneObject root) => root.Children.SelectMany(SelfAndBelow).Prepend(root);

    /// <summary>Cannon n as the play scene holds it, ready to be shown at the launch point.</summary>
    private static SceneObject InPlay(int index) => PlayScenes.Meadow.Find("antiq_" + index) ?? throw new InvalidOperationException($"no antiq_{index}");

    [Theory]
    [MemberData(nameof(Cannons))]
    public void EveryCannonHasTwoSwayingWheelsAndOneRockingBarrelAllDrawnInColourAndNoneInTheWayOfAShot(int index)
    {
        var parts = SelfAndBelow(InPlay(index)).ToArray();
        var wheels = parts.Where(c => c.Tag == GameTags.Teker).ToArray();
        var barrels = parts.Where(c => c.Tag == GameTags.AntiqRota).ToArray();
        Assert.Equal(2, wheels.Length);
        Assert.Single(barrels);
        Assert.All(wheels.Concat(barrels), part =>
        {
            Assert.NotNull(part.GetComponent<anim_trees>());
            Assert.NotNull(part.GetComponent<MeshRenderer>()?.Mesh);
        });
        // At least one drawn part carries no game tag: the body, which code that looks for wheels
        // or barrels by tag will not pick up.
        Assert.Contains(parts, c => c.Tag == "Untagged" && c.GetComponent<MeshRenderer>() is not null);
        Assert.All(parts.Where(c => c.GetComponent<MeshRenderer>() is not null), c => Assert.NotEmpty(c.GetComponent<MeshRenderer>()!.Mesh!.Colors));
        // The shot starts at the cannon's muzzle, so a collider on any part could stop or deflect
        // it.
        Assert.DoesNotContain(parts, c => c.GetComponent<Collider>() is not null);
    }

    [Fact]
    public void TheFourCannonsAreDistinct()
    {
        var barrels = Enumerable.Range(0, CannonModels.Count)
            .Select(i => SelfAndBelow(InPlay(i)).Single(o => o.Tag == GameTags.AntiqRota).GetComponent<MeshRenderer>()!.Mesh!);
        // Two barrels count as different when either the vertex count or the first colour differs.
        // Four distinct pairs also need a Count of at least 4.
        Assert.Equal(4, barrels.Select(m => (m.Vertices.Length, m.Colors[0])).Distinct().Count());
    }

    [Theory]
    [MemberData(nameof(Cannons))]
    public void TheSwayingBarrelAimsForwardAndUpWithItsMuzzleAtTheBall(int index)
    {
        var (_, cannon) = Run(index);
        var barrel = WorldVertices(cannon.Children.Single(c => c.Tag == GameTags.AntiqRota));
        // Firing goes towards -z, so the muzzle is the vertex with the least z and the breech the
        // one with the greatest.
        var muzzle = barrel.MinBy(v => v.Z);
        var breech = barrel.MaxBy(v => v.Z);
        Assert.True(muzzle.Y > breech.Y, "the barrel should rise towards its muzzle");
        // The ball starts at the launch point, so the muzzle must stay within 0.35 of it even
        // while the barrel sways.
        Assert.InRange(Vector3.Distance(muzzle, Launch), 0f, 0.35f);
        Assert.InRange(breech.Z - muzzle.Z, 0.8f, 1.4f);
    }

    [Theory]
    [MemberData(nameof(Cannons))]
    public void TheWheelsTurnOnAnAxleAcrossAndStandOnTheGround(int index)
    {
        var (_, cannon) = Run(index);
        float ground = Launch.Y - 1.3f;
        var centres = new List<float>();
        foreach (var wheel in cannon.Children.Where(c => c.Tag == GameTags.Teker))
        {
            var v = WorldVertices(wheel);
            float across = v.Max(p => p.X) - v.Min(p => p.X), high = v.Max(p => p.Y) - v.Min(p => p.Y), deep = v.Max(p => p.Z) - v.Min(p => p.Z);
            // A wheel that is thin along x and large along y and z has its axle across the line of
            // fire.
            Assert.True(across < 0.3f && high > 0.45f && deep > 0.45f, $"wheel {across} x {high} x {deep} should stand upright across the cannon");
            // The ground is at 3 - 1.3 = 1.7. The last argument is a tolerance, which leaves room
            // for the sway and the wheel's flat-sided rim.
            Assert.Equal(ground, v.Min(p => p.Y), 0.08f);
            centres.Add(wheel.Position.X);
        }
        Assert.True(centres.Min() < Launch.X && centres.Max() > Launch.X, "one wheel on each side of the barrel");
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(4)]
    public void ThereAreFourCannons(int index)
    {
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => CannonModels.Build(new SceneT("yard"), index));
        // The parameter name shows that Build itself refused the index, and not some list lookup
        // further in.
        Assert.Equal("index", error.ParamName);
    }
}
