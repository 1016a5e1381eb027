/*
 * Checks the forest world in two ways. The first tests read the built scenery without running it:
 * how dense the trees are, what stands around each launch place, the ground, the light and the
 * fog. The later ones run the forest's play scene through Play, at a saved level that sets the
 * wind, and look at leaning plants and drifting leaves. A plant is a swaying tagged object with
 * its mesh on a child: the sway turns the plant and the wind's lean turns the child, so leans are
 * read from the child.
 */
using System.Numerics;
using Ringshot.LevelPlay;
using Ringshot.Engine.Effects;
using Ringshot.Engine.Physics;
using Ringshot.Engine.Scenes;
using Ringshot.Engine.Storage;
using Ringshot.Progress;
using Ringshot.Scenery;
using Ringshot.Scenes;
using Ringshot.Scenes.Landscape;
using Ringshot.Worlds;
using SceneT = Ringshot.Engine.Scenes.Scene;

namespace Ringshot.Tests.Scenes.Landscape;

public class ForestLandscapeTests
{
    private const string Forest = "forest";
    /// <summary>
    /// Matched against mesh names, not object names, so renaming a conifer mesh empties the lists
    /// built from this one.
    /// </summary>
    private static readonly string[] Conifers = ["spruce", "pine", "fir", "young spruce"];

    private static SceneT Scenery => WorldSceneries.SceneOf(Forest);

    /// <summary>One site per launch point.</summary>
    private static IEnumerable<LevelSite> Places => WorldSceneries.SitesOf(Forest).DistinctBy(s => s.Launch);

    /// <summary>The plants: swaying objects tagged "tree", each with its mesh on a child.</summary>
    private static IEnumerable<(SceneObject Plant, SceneObject Mesh)> Plants(SceneT scene) =>
        scene.FindWithTag("tree").Select(t => (t, t.Children.Single(c => c.GetComponent<MeshRenderer>() is not null)));

    /// <summary>Every conifer drawn: a swaying one's mesh on its child, or a still one far from every camera.</summary>
    private static List<SceneObject> ConiferMeshes(SceneT scene) =>
        [.. scene.Objects.Where(o => o.GetComponent<MeshRenderer>() is { Mesh: { } mesh } && Conifers.Contains(mesh.Name))];

    [Fact]
    public void TheForestIsDenseWithConifersOfSeveralKindsAndHeightsAroundEveryPlace()
    {
        var plants = Plants(Scenery).ToList();
        Assert.All(plants, p => Assert.NotNull(p.Plant.GetComponent<anim_trees>()));
        var conifers = ConiferMeshes(Scenery);
        // All four names must occur, as the list was already filtered to these.
        Assert.Equal(Conifers.Length, conifers.Select(o => o.GetComponent<MeshRenderer>()!.Mesh!.Name).Distinct().Count());
        var heights = conifers.Select(SceneGeometry.WorldBox).Select(b => b.Max.Y - b.Min.Y).ToList();
        Assert.True(heights.Min() < 4f && heights.Max() > 14f, $"conifers from {heights.Min()} to {heights.Max()} high");
        // Many trees share a mesh, so each mesh is checked once through the first renderer that
        // uses it. The far mesh is the one found on that renderer.
        foreach (var mesh in conifers.Select(o => o.GetComponent<MeshRenderer>()!).DistinctBy(r => r.Mesh))
        {
            Assert.InRange(mesh.Mesh!.TriangleCount, 1, 60);
            Assert.True(mesh.FarMesh!.TriangleCount <= mesh.Mesh.TriangleCount, $"{mesh.Mesh.Name}'s far mesh has more triangles");
        }
        foreach (var place in Places)
        {
            var camera = place.Launch + RigOffsets.Camera;
            // The camera looks down -z, so camera.Z - o.Position.Z is the distance ahead. The
            // width allowed to each side grows with it: 12 + 1.05 x 100 = 117 at 100 units, a
            // wedge of about 46 degrees to either side.
            int inView = conifers.Count(o => camera.Z - o.Position.Z is >= 2f and <= 130f && MathF.Abs(o.Position.X - camera.X) <= 12f + 1.05f * (camera.Z - o.Position.Z));
            // This count takes in a full circle around the camera, trees behind it included, and
            // leaves out the still conifers, which are not plants.
            int swaying = plants.Count(p => Conifers.Contains(p.Mesh.Name) && Vector3.Distance(p.Plant.Position, camera) < 60f);
            Assert.True(inView >= 300, $"level {place.Level} sees only {inView} conifers");
            Assert.True(swaying >= 60, $"only {swaying} conifers sway near level {place.Level}'s camera");
        }
    }

    [Fact]
    public void LogFencesLineEveryClearingAndStopAShotAndCabinsLogsRocksAndUndergrowthStandAbout()
    {
        var walls = Scenery.FindWithTag("wall");
        Assert.All(walls, w => Assert.Equal("log fence", w.Name));
        // A trigger would let the ball pass through, so the fences must have solid colliders.
        Assert.All(walls, w => Assert.False(w.GetComponent<BoxCollider>()!.IsTrigger));
        foreach (var place in Places)
            Assert.Contains(walls, w => Vector2.Distance(new Vector2(w.Position.X, w.Position.Z), new Vector2(place.Target.X, place.Target.Z)) < 45f);
        var names = Scenery.Objects.Select(o => o.Name).ToList();
        // Integer division: five places ask for two cabins. This count and the ones below are
        // totals for the scene and do not show which place a thing stands at.
        Assert.True(names.Count(n => n == "log cabin") >= Places.Count() / 2, "a log cabin at every other place");
        foreach (var thing in new[] { "fallen log", "stump", "stone", "fern", "grass", "mushrooms", "forest bush" })
            Assert.True(names.Count(n => n == thing) >= Places.Count(), $"too few of {thing}");
    }

    /// <summary>The colour of the drawn ground at its grid point nearest (x, z).</summary>
    private static Rgba GroundColor(float x, float z)
    {
        // Takes the patch whose position is nearest, which is the right one as long as patches are
        // alike in size and placed by their middle.
        var patch = Scenery.Objects.Where(o => o.Name == "ground").MinBy(o => Vector2.Distance(new Vector2(o.Position.X, o.Position.Z), new Vector2(x, z)))!;
        var mesh = patch.GetComponent<MeshRenderer>()!.Mesh!;
        // Just the position is taken off, so this holds for patches that are neither turned nor
        // scaled.
        var local = new Vector2(x - patch.Position.X, z - patch.Position.Z);
        int nearest = Enumerable.Range(0, mesh.Vertices.Length).MinBy(i => Vector2.Distance(new Vector2(mesh.Vertices[i].X, mesh.Vertices[i].Z), local));
        return mesh.Colors[nearest];
    }

    [Fact]
    public void EveryCannonStandsInAClearingWithAnEarthPathDownTheLineOfFire()
    {
        foreach (var place in Places)
        {
            // The path is sampled straight ahead of the cannon at the target's depth, and the
            // forest floor 60 to the side and 60 further on.
            var path = GroundColor(place.Launch.X, place.Target.Z);
            var floor = GroundColor(place.Launch.X + 60f, place.Target.Z - 60f);
            // Earth shows more red than green. The margin of 0.05 over the floor keeps a mere
            // speckle in the ground colours from passing as a path.
            Assert.True(path.R > path.G && path.R > floor.R + 0.05f, $"level {place.Level}: the path is {path}, the forest floor {floor}");
            var camera = place.Launch + RigOffsets.Camera;
            // Low growth may stand in the clearing. What is ruled out is a plant whose top is
            // above the launch point, within 30 ahead of the camera and less than 12 to either
            // side, where it would hide the shot.
            Assert.DoesNotContain(Plants(Scenery), p => SceneGeometry.WorldBox(p.Mesh).Max.Y > place.Launch.Y
                && camera.Z - p.Plant.Position.Z is >= 0f and <= 30f && MathF.Abs(p.Plant.Position.X - camera.X) < 12f);
        }
    }

    [Fact]
    public void TheForestsFogIsNearerAndItsLightCoolerAndDimmerThanTheMeadows()
    {
        var forest = Scenery.Environment;
        var meadow = WorldSceneries.SceneOf(WorldCatalogue.Meadow.Name).Environment;
        Assert.True(forest.FogStart < meadow.FogStart && forest.FogEnd < meadow.FogEnd);
        static float Brightness(Rgba c) => c.R + c.G + c.B;
        Assert.True(Brightness(forest.LightColor) < Brightness(meadow.LightColor));
        Assert.True(Brightness(forest.Ambient) < Brightness(meadow.Ambient));
        // The ratio of blue to red compares the tint alone, so the forest's dimmer light does not
        // affect it.
        Assert.True(forest.LightColor.B / forest.LightColor.R > meadow.LightColor.B / meadow.LightColor.R, "the forest's light is bluer");
    }

    [Fact]
    public void TheGroundRunsOnWithoutAGapBetweenThePlacesHoweverFarApart()
    {
        var ground = Scenery.Objects.Where(o => o.Name == "ground").ToArray();
        var places = Places.ToList();
        float minX = places.Min(p => p.Launch.X), maxX = places.Max(p => p.Launch.X);
        float minZ = places.Min(p => p.Launch.Z), maxZ = places.Max(p => p.Launch.Z);
        // Samples the whole rectangle spanned by the launch points, so the land between places far
        // apart is tested and not just the places themselves.
        for (float x = minX; x <= maxX; x += 37f)
            for (float z = minZ; z <= maxZ; z += 37f)
                Assert.True(SceneGeometry.GroundHeight(ground, x, z) is not null, $"no ground at ({x}, {z})");
    }

    /// <summary>The forest's play scene at a level, in a window's stead (watched) or not, stepped for a second.</summary>
    private static HeadlessHost Play(int level, bool watched)
    {
        // The level is stored before the start because the play scene takes its place and wind
        // from it.
        var prefs = PrefStore.InMemory();
        prefs.Set(PrefKeys.Level, level);
        var host = new HeadlessHost(new EngineServices { Registry = GameScenes.CreateRegistry(), Prefs = prefs, Watched = watched });
        host.Start(WorldCatalogue.Forest.SceneName);
        host.Step(60);
        return host;
    }

    /// <summary>The lean of every plant in view, in degrees about z (positive: its top towards -x).</summary>
    private static List<float> LeansInView(HeadlessHost host) =>
        [.. Plants(host.Scene).Where(p => p.Plant.GetComponent<anim_trees>()!.Enabled)
            .Select(p => 2f * MathF.Asin(p.Mesh.LocalRotation.Z) * 180f / MathF.PI)];

    [Fact]
    public void TheWindBendsThePlantsInViewDownwindTheMoreTheStrongerItBlows()
    {
        // LeansInView counts just the plants whose sway is enabled. For a turn about z alone the
        // quaternion's Z is the sine of half the angle, so 2 x asin(Z) gives the lean back: 0.0872
        // means 10 degrees.
        var gentle = LeansInView(Play(27, watched: true));
        var host = Play(52, watched: true);
        var strong = LeansInView(host);
        Assert.NotEmpty(gentle);
        Assert.NotEmpty(strong);
        // Level 27 blows at 1 km/h, level 52 at 7.25, both towards +x: every top leans that way.
        Assert.All(strong, lean => Assert.True(lean < 0f, $"a lean of {lean}"));
        // Leans are negative in this wind, so the signs are flipped to compare sizes. The wind is
        // 7.25 times as strong, and a factor of 4 leaves room for a lean that does not grow in
        // exact proportion.
        Assert.True(-strong.Average() > 4f * -gentle.Average(), $"leans of {gentle.Average()} at 1 km/h and {strong.Average()} at 7.25 km/h");
        // The wind is turned round on the running level. Two frames later the leans must have
        // changed sign, so they follow the present wind and not the one at the start.
        host.Scene.ComponentsOf<LevelManager>().Single().wind_effect_x = -3f;
        host.Step(2);
        Assert.All(LeansInView(host), lean => Assert.True(lean > 0f, $"a lean of {lean} against the wind"));
    }

    [Fact]
    public void APlantBendsFromTheFrameItsSwayStartsAndKeepsItsLeanFromTheFrameItStops()
    {
        var host = Play(47, watched: true);
        // Only this test switches sways now.
        host.Scene.ComponentsOf<SwayCulling>().Single().Enabled = false;
        var plants = Plants(host.Scene).ToList();
        // The level must offer both a plant standing still and one swaying, or First throws.
        var (stillPlant, stillMesh) = plants.First(p => !p.Plant.GetComponent<anim_trees>()!.Enabled);
        var (swayingPlant, swayingMesh) = plants.First(p => p.Plant.GetComponent<anim_trees>()!.Enabled);
        // Both leans are noted before the switch, and a single frame follows it. A plant that took
        // up the wind a frame late, or one that sprang upright when stopped, would fail.
        var stillLean = stillMesh.LocalRotation;
        var swayingLean = swayingMesh.LocalRotation;
        stillPlant.GetComponent<anim_trees>()!.Enabled = true;
        swayingPlant.GetComponent<anim_trees>()!.Enabled = false;
        host.Step();
        Assert.NotEqual(stillLean, stillMesh.LocalRotation);
        Assert.Equal(swayingLean, swayingMesh.LocalRotation);
    }

    [Fact]
    public void LeavesDriftDownwindOnlyWhenWatchedAndTheScenesRandomNumbersRunOnAlikeEither()
    {
        // Both runs use the same level and the same number of frames, so watching is the one
        // difference between them.
        var watched = Play(45, watched: true);
        var unwatched = Play(45, watched: false);
        Assert.DoesNotContain(unwatched.Scene.Objects, o => o.Name == "leaf");
        var leaves = watched.Scene.Objects.Where(o => o.Name == "leaf").ToList();
        Assert.NotEmpty(leaves);
        var before = leaves.Select(l => l.Position.X).ToList();
        watched.Step();
        // A move of 1 or more in a single frame is not counted as drift, nor is one upwind. A
        // quarter of the leaves may do either.
        int downwind = leaves.Select((l, i) => l.Position.X - before[i]).Count(dx => dx > 0f && dx < 1f);
        Assert.True(downwind > leaves.Count * 3 / 4, $"{downwind} of {leaves.Count} leaves went downwind");
        // The unwatched run takes the same extra frame, so both have stepped equally far before
        // the numbers are compared.
        unwatched.Step();
        // The next number agrees when both runs have drawn equally often from the scene's
        // generator. Leaves that drew from it would shift all later draws and make a watched game
        // play differently.
        Assert.Equal(unwatched.Scene.Random.Range(0, int.MaxValue), watched.Scene.Random.Range(0, int.MaxValue));
    }
}
