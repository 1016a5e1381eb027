/*
 * Builds the meadow once round MeadowSites.All, runs it in a headless host and checks its layout
 * and motion: clear shots, open camera views, ground height, walls, trees, sky and turning sails.
 * MeadowFixture owns the host and hands out its scene, ground and standing objects. The placement
 * tests loop over the sites and compare objects' world boxes or positions with regions worked out
 * from each site's launch point, target and ring limits. The tests of a class share one running
 * scene, so a test that steps the host moves it on for those that run later.
 */
using System.Numerics;
using Ringshot.Engine.Effects;
using Ringshot.Engine.Physics;
using Ringshot.Engine.Scenes;
using Ringshot.Engine.Storage;
using Ringshot.Scenery;
using Ringshot.Scenes.Landscape;
using Ringshot.Scenes.Landscape.Meadow;
using Ringshot.Scenes.Play;
using Ringshot.Tests.Scenes.Play;
using Ringshot.Worlds;
using SceneT = Ringshot.Engine.Scenes.Scene;

namespace Ringshot.Tests.Scenes.Landscape;

/// <summary>The first world's meadow, built once and run for a second and a half so that its trees have swayed.</summary>
public sealed class MeadowFixture
{
    public const int Seed = 7;

    public MeadowFixture()
    {
        // The scene is built inside the registered factory, so the landscape exists only once the
        // host has started "meadow".
        var registry = new SceneRegistry().Add("meadow", _ =>
        {
            var scene = new SceneT("meadow");
            MeadowLandscape.Prepare(MeadowSites.All, Seed).BuildIn(scene);
            return scene;
        });
        Host = new HeadlessHost(new EngineServices { Registry = registry, Prefs = PrefStore.InMemory(), Watched = true });
        Host.Start("meadow");
        // The tree test reads rotations without stepping the host itself, so the sway has to
        // happen here.
        Host.Step(90);
    }

    public HeadlessHost Host { get; }
    public SceneT Scene => Host.Scene;

    /// <summary>
    /// Filters the scene again at each access, so a test that samples many heights should keep the
    /// array in a local.
    /// </summary>
    public SceneObject[] Ground => Scene.Objects.Where(o => o.Name == "ground").ToArray();

    /// <summary>Everything drawn that stands on the ground: trees, stones, walls, props.</summary>
    public IEnumerable<SceneObject> Standing => Scene.Objects.Where(o =>
        o.GetComponent<MeshRenderer>() is { Mesh: not null } && o.Name != "ground" && o.GetComponent<ReverseNormals>() is null);
}

public class MeadowLandscapeTests(MeadowFixture meadow) : IClassFixture<MeadowFixture>
{
    private const float BallRadius = 0.5f;

    private static (Vector3 Min, Vector3 Max) Grown((Vector3 Min, Vector3 Max) box, float by) => (box.Min - new Vector3(by), box.Max + new Vector3(by));

    /// <summary>Where the rings of a level can be: their drift span with a ring's size to spare, at the target's depth and their frames'.</summary>
    private static (Vector3 Min, Vector3 Max) RingRoom(LevelSite s) =>
        (new Vector3(s.RingMinX - 1.5f, s.RingMinY - 1.5f, s.Target.Z - 1.5f), new Vector3(s.RingMaxX + 1.5f, s.RingMaxY + 1.5f, s.Target.Z + 1f));

    /// <summary>
    /// Yields the root first, then each child's whole subtree, so meshes nested at any depth are
    /// found.
    /// </summary>
    private static IEnumerable<SceneObject> SelfAndBelow(SceneObject root) => root.Children.SelectMany(SelfAndBelow).Prepend(root);

    /// <summary>
    /// The meadow the game plays, round its levels' sites as the level table places them, unstarted; or the
    /// meadow of this fixture, of another seed, after a second and a half of sway.
    /// </summary>
    private (SceneT Scene, IReadOnlyList<LevelSite> Sites) Meadow(bool played) =>
        played ? (PlayScenes.Meadow, LevelSiteSurvey.Survey(WorldCatalogue.Meadow)) : (meadow.Scene, MeadowSites.All);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void NothingStandsInAnyLevelsShotOrRingDriftAndNoWallAnywhereAShotThroughARingFlies(bool played)
    {
        var (scene, sites) = Meadow(played);
        var land = scene.Find("meadow") ?? throw new InvalidOperationException("no meadow");
        // Starts from the meadow's own root, not the scene's full object list, so that objects
        // outside it are not taken for scenery. The fixture's Standing cannot serve here, because
        // the played meadow is another scene.
        var standing = SelfAndBelow(land).Where(o =>
            o.GetComponent<MeshRenderer>() is { Mesh: not null } && o.Name != "ground" && o.GetComponent<ReverseNormals>() is null).ToList();
        var walls = scene.FindWithTag(GameTags.Wall);
        Assert.NotEmpty(walls);
        // Guards against a pass on nothing: if the search below the root found no scenery, the
        // loops would report no faults.
        Assert.Contains(standing, o => o.Tag == GameTags.Tree);
        // Faults are gathered over all sites, so that one failure message can show up to ten of
        // them.
        var faults = new List<string>();
        foreach (var s in sites)
        {
            foreach (var obj in standing)
            {
                // Growing the box by the ball's radius lets a line stand for the ball's path: a
                // centre passing 0.4 from a side counts as a hit, one passing 0.6 away does not.
                var box = Grown(SceneGeometry.WorldBox(obj), BallRadius);
                // The path is a straight line that ends 6 above and 30 ahead of the launch point.
                if (SceneGeometry.SegmentHits(s.Launch, s.Launch + 2.4f * new Vector3(0f, 2.5f, -12.5f), box)) faults.Add($"{obj.Name} at {obj.Position} is on level {s.Level}'s shot");
                // The aim line runs on past the target by 1.4 times the launch distance, so
                // scenery behind the rings counts too.
                if (SceneGeometry.SegmentHits(s.Launch, s.Launch + 2.4f * (s.Target - s.Launch), box)) faults.Add($"{obj.Name} at {obj.Position} is on level {s.Level}'s aim");
                if (SceneGeometry.Overlap(box, RingRoom(s))) faults.Add($"{obj.Name} at {obj.Position} is in level {s.Level}'s rings");
            }
            // A wall's body, at any height, across the whole span the rings drift over and on to where a miss is called.
            float minX = MathF.Min(s.RingMinX, s.Launch.X) - 0.5f, maxX = MathF.Max(s.RingMaxX, s.Launch.X) + 0.5f;
            // With a launch at z = 0 and a target at z = -12, walls are kept out from z = -27.5 to
            // z = 0.5.
            float minZ = s.Target.Z - 15.5f, maxZ = s.Launch.Z + 0.5f;
            foreach (var wall in walls)
            {
                var (low, high) = wall.GetComponent<BoxCollider>()!.WorldBounds();
                if (low.X <= maxX && high.X >= minX && low.Z <= maxZ && high.Z >= minZ) faults.Add($"a wall at {wall.Position} stands in the way of level {s.Level}");
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults.Take(10)));
    }

    [Fact]
    public void NothingTallerThanTheLaunchPointStandsJustInFrontOfTheCamera()
    {
        foreach (var s in MeadowSites.All)
        {
            var camera = s.Launch + RigOffsets.Camera;
            // The region is 12 wide, reaches 6 ahead of the camera and has no limit in height, so
            // overlap depends on the footprint alone. Low objects may stand in it, up to the
            // launch point's height.
            var view = (new Vector3(camera.X - 6f, float.MinValue, camera.Z - 6f), new Vector3(camera.X + 6f, float.MaxValue, camera.Z));
            foreach (var obj in meadow.Standing)
            {
                var box = SceneGeometry.WorldBox(obj);
                if (SceneGeometry.Overlap(box, view)) Assert.True(box.Max.Y <= s.Launch.Y, $"{obj.Name} at {obj.Position} rises into level {s.Level}'s view");
            }
        }
    }

    /// <summary>Whether the ground spot lies within the wedge this many degrees either side of the camera's line of sight (-z) and this deep.</summary>
    private static bool InWedge(Vector3 camera, float x, float z, float halfAngle, float depth)
    {
        // The camera looks along -z, so spots ahead give a positive distance and spots behind a
        // negative one, which is refused. At 10 ahead and 40 degrees the wedge reaches about 8.4
        // to either side.
        float ahead = camera.Z - z;
        return ahead >= 0f && ahead <= depth && MathF.Abs(x - camera.X) <= ahead * MathF.Tan(halfAngle * MathF.PI / 180f);
    }

    /// <summary>The middle of an object's footprint and the middles of its sides drawn in a little (a crown is rounder than its box).</summary>
    private static IEnumerable<(float X, float Z)> Footprint(SceneObject obj)
    {
        var (min, max) = SceneGeometry.WorldBox(obj);
        var centre = (min + max) / 2;
        // For a box from x = 0 to x = 10 the half width shrinks from 5 to 4, so the samples lie at
        // x = 1, 5 and 9.
        var half = (max - min) / 2 * 0.8f;
        return [(centre.X, centre.Z), (centre.X - half.X, centre.Z), (centre.X + half.X, centre.Z), (centre.X, centre.Z - half.Z), (centre.X, centre.Z + half.Z)];
    }

    [Fact]
    public void NothingRisesWithin40DegreesOfAnyCamerasSightFor30AndNoWindmillOrCottageIsInItsViewFor45()
    {
        var faults = new List<string>();
        foreach (var s in MeadowSites.All)
        {
            var camera = s.Launch + RigOffsets.Camera;
            foreach (var obj in meadow.Standing)
            {
                // Anything no higher than the launch point does not count as rising into the view.
                if (SceneGeometry.WorldBox(obj).Max.Y <= s.Launch.Y) continue;
                bool landmark = obj.Name is "windmill" or "cottage";
                // Landmarks must keep clear of a wider and deeper wedge: at 20 ahead it reaches
                // about 34.6 to either side, against 16.8 for other objects.
                var (angle, depth) = landmark ? (60f, 45f) : (40f, 30f);
                if (Footprint(obj).Any(p => InWedge(camera, p.X, p.Z, angle, depth))) faults.Add($"{obj.Name} at {obj.Position} stands before level {s.Level}'s camera");
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults.Take(10)));
        // Without a windmill and a cottage in the scene, the landmark rule above would pass
        // untested.
        Assert.Contains(meadow.Standing, o => o.Name == "windmill");
        Assert.Contains(meadow.Standing, o => o.Name == "cottage");
    }

    [Fact]
    public void TheGroundLiesWellBelowEveryShotAndRingAndLevelUnderEveryCannon()
    {
        var ground = meadow.Ground;
        // A spot with no ground throws, so a hole under a shot or a cannon fails the test.
        float Height(float x, float z) => SceneGeometry.GroundHeight(ground, x, z) ?? throw new Xunit.Sdk.XunitException($"no ground at ({x}, {z})");
        foreach (var s in MeadowSites.All)
        {
            for (float k = 0f; k <= 2.4f; k += 0.1f)
            {
                // At k = 1 the point is 2.5 above and 12.5 ahead of the launch, and the ground
                // there must lie at least 1 below it.
                var on = s.Launch + k * new Vector3(0f, 2.5f, -12.5f);
                Assert.True(Height(on.X, on.Z) <= on.Y - 1f, $"level {s.Level}: the ground rises to the shot at k = {k}");
            }
            for (float x = s.RingMinX; x <= s.RingMaxX; x += 1f)
                Assert.True(Height(x, s.Target.Z) <= s.RingMinY - 1.5f, $"level {s.Level}: the ground rises to the rings at x = {x}");
            var cannon = s.Launch + new Vector3(0.18f, -0.78f, 0.77f);
            // The four spots surround the cannon's middle in x and z. Holding each to the same
            // height, 1.3 below the launch, is what proves the ground level; 0.05 is the tolerance
            // allowed.
            foreach (var (dx, dz) in new[] { (-0.6f, 0f), (0.3f, 0f), (0f, 1.1f), (0f, -0.3f) })
                Assert.Equal(s.Launch.Y - 1.3f, Height(cannon.X + dx, cannon.Z + dz), 0.05f);
        }
    }

    [Fact]
    public void WallsAreSolidAndStandBesideOrFarBehindTheRings()
    {
        var walls = meadow.Scene.FindWithTag(GameTags.Wall);
        Assert.NotEmpty(walls);
        foreach (var wall in walls)
        {
            var collider = wall.GetComponent<BoxCollider>();
            Assert.NotNull(collider);
            Assert.False(collider.IsTrigger);
            var (min, max) = collider.WorldBounds();
            foreach (var s in MeadowSites.All)
            {
                // Only walls that reach into the stretch from 25 beyond the target to 4 behind the
                // launch must keep their distance to the side.
                bool alongside = max.Z >= s.Target.Z - 25f && min.Z <= s.Launch.Z + 4f;
                float beside = MathF.Min(MathF.Abs(min.X - s.Launch.X), MathF.Abs(max.X - s.Launch.X));
                // Edge distances alone would miss a wall across the line of fire: one from 20 left
                // to 20 right of the launch has both edges 20 away, yet blocks the shot.
                bool straddles = min.X <= s.Launch.X && max.X >= s.Launch.X;
                if (alongside) Assert.True(!straddles && beside > 14f, $"the wall at {wall.Position} is {beside} beside level {s.Level}'s launch point");
            }
        }
        // Distance is taken on the ground plane from the wall's position, not its nearest edge,
        // and one wall within 45 is enough for a site.
        foreach (var s in MeadowSites.All)
            Assert.Contains(walls, w => Vector2.Distance(new Vector2(w.Position.X, w.Position.Z), new Vector2(s.Target.X, s.Target.Z)) < 45f);
    }

    [Fact]
    public void TreesSwayShareAFewLowPolyMeshesAndFillEveryView()
    {
        var trees = meadow.Scene.FindWithTag(GameTags.Tree);
        Assert.All(trees, t => Assert.NotNull(t.GetComponent<anim_trees>()));
        Assert.Contains(trees, t => t.Rotation != Quaternion.Identity);
        var meshes = trees.Select(t => t.GetComponent<MeshRenderer>()!.Mesh!).Distinct().ToArray();
        Assert.InRange(meshes.Length, 3, 6);
        Assert.All(meshes, m => Assert.InRange(m.TriangleCount, 1, 60));
        foreach (var s in MeadowSites.All)
        {
            var camera = s.Launch + RigOffsets.Camera;
            // The view widens with distance: at 50 ahead a tree counts up to 64.5 to either side.
            // The tree's position decides, not the reach of its crown.
            int inView = trees.Count(t => camera.Z - t.Position.Z is >= 2f and <= 150f && MathF.Abs(t.Position.X - camera.X) <= 12f + 1.05f * (camera.Z - t.Position.Z));
            Assert.True(inView >= 150, $"level {s.Level} sees only {inView} trees");
        }
    }

    [Fact]
    public void TheSkyIsSeenFromInsideAndTheDayIsSunny()
    {
        // Single also fails when there is no dome or more than one.
        var dome = meadow.Scene.Objects.Single(o => o.GetComponent<ReverseNormals>() is not null);
        var renderer = dome.GetComponent<MeshRenderer>()!;
        Assert.True(renderer.Unlit);
        var mesh = renderer.Mesh!;
        // Unfogged, round the camera and wholly within its reach, so the whole sky draws with its gradient.
        Assert.False(renderer.Fogged);
        Assert.NotNull(dome.GetComponent<SkyAnchor>());
        Assert.True(mesh.BoundingRadius < PlayRig.CameraFar);
        // Vertices are measured from the dome's own middle, so a negative product means that the
        // normal points inwards, towards a viewer inside.
        for (int i = 0; i < mesh.Vertices.Length; i++) Assert.True(Vector3.Dot(mesh.Normals[i], mesh.Vertices[i]) < 0);
        // Colours run parallel to vertices, so a vertex's index finds its colour. The highest
        // vertex gives the zenith, the one nearest height 0 the horizon.
        var top = mesh.Colors[Array.IndexOf(mesh.Vertices, mesh.Vertices.MaxBy(v => v.Y))];
        var horizon = mesh.Colors[Array.IndexOf(mesh.Vertices, mesh.Vertices.MinBy(v => MathF.Abs(v.Y)))];
        Assert.True(top.B > top.R && horizon.R > top.R, "the sky should deepen from a pale horizon to a blue zenith");

        var environment = meadow.Scene.Environment;
        Assert.Equal((60f, 260f), (environment.FogStart, environment.FogEnd));
        Assert.True(environment.LightDirection.Y < 0, "the sun shines down");
    }

    [Fact]
    public void WindmillSailsTurnOnTheirTimer()
    {
        var sails = meadow.Scene.ComponentsOf<rotation>().ToArray();
        Assert.NotEmpty(sails);
        Assert.All(sails, r => Assert.Equal(new Vector3(0f, 0f, -1f), new Vector3(r.xRotation, r.yRotation, r.zRotation)));
        var before = sails[0].Owner.LocalEulerAngles.Z;
        // The host is shared, so these ten steps also advance the scene for tests that run later.
        meadow.Host.Step(10);
        // The sails turn by a negative amount about z, so the angle has to fall.
        Assert.True(sails[0].Owner.LocalEulerAngles.Z < before);
    }
}
