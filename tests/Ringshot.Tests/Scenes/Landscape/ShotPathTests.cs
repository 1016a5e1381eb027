using System.Numerics;
using Ringshot.Engine.Scenes;
using Ringshot.Projectiles;
using Ringshot.Scenery;
using Ringshot.Scenes.Landscape;

namespace Ringshot.Tests.Scenes.Landscape;

/// <summary>Every level of every world, its sites from the survey: no scenery stands where its shots fly or its rings drift, however the plants sway.</summary>
public class ShotPathTests
{
    private const float BallRadius = 0.5f;
    private const float FrameTime = 1f / 60f;

    /// <summary>The most a plant tips in its own sway (anim_trees: 6.9 degrees about z), to which a windy world adds the wind's lean of each plant.</summary>
    private const float SwayTilt = 7f;

    /// <summary>The shots a level can fly: from either end of the launch point's drift, out and (on the same line or curve) home again.</summary>
    private static IEnumerable<List<Vector3>> Shots(LevelSite site, float arcHeight)
    {
        foreach (float x in new[] { site.LaunchMinX, site.LaunchMaxX }.Distinct())
        {
            var launch = site.Launch with { X = x };
            if (site.Wind == 0f)
            {
                // Straight at the target and on until a miss is 15 beyond its depth.
                float reach = (launch.Z - (site.Target.Z - 15f)) / (launch.Z - site.Target.Z);
                yield return [launch, launch + reach * (site.Target - launch)];
                continue;
            }
            var end = WindCurve.OutboundEnd(launch, site.Wind, site.Target.Y, site.Target.Z);
            yield return Curve(launch, end, arcHeight, site.Wind, 0.5f);
            yield return Curve(end, launch, arcHeight, site.Wind, -1f);
        }
    }

    private static List<Vector3> Curve(Vector3 from, Vector3 to, float arcHeight, float wind, float gameSpeed)
    {
        var points = new List<Vector3> { from };
        var at = from;
        for (bool finished = false; !finished;)
        {
            (at, finished) = WindCurve.Step(from, to, at.Z, arcHeight, wind, FrameTime, gameSpeed);
            points.Add(at);
        }
        return points;
    }

    /// <summary>An object's world box, for a plant that sways grown by how far its top can swing out, and grown by the margin.</summary>
    private static (Vector3 Min, Vector3 Max) Room(SceneObject obj, WindSway? wind, float margin)
    {
        var (min, max) = SceneGeometry.WorldBox(obj);
        float swing = 0f, tilt = SwayTilt + (wind?.MostLeanOf(obj) ?? 0f);
        for (var o = obj; o is not null; o = o.Parent)
            if (o.Tag == "tree") swing = (max.Y - o.Position.Y) * MathF.Sin(tilt * MathF.PI / 180f);
        var grow = new Vector3(margin + swing, margin, margin + swing);
        return (min - grow, max + grow);
    }

    [Theory]
    [MemberData(nameof(WorldSceneries.WorldNames), MemberType = typeof(WorldSceneries))]
    public void NothingStandsInAnyLevelsShotOrRingDriftWhicheverWayThePlantsSway(string world)
    {
        var scene = WorldSceneries.SceneOf(world);
        var ringReach = (RingSize.OpeningRadius + 2 * RingSize.FrameTube) * LandscapeRecipe.Of(WorldSceneries.Named(world)).RingScale;
        float arcHeight = new f_Wind().arcHeight;
        var wind = scene.ComponentsOf<WindSway>().SingleOrDefault();
        var rooms = WorldSceneries.Standing(scene).Select(o => (o, Room(o, wind, 0f), Room(o, wind, BallRadius))).ToList();
        var faults = new List<string>();
        foreach (var site in WorldSceneries.SitesOf(world))
        {
            var rings = (new Vector3(site.RingMinX - ringReach, site.RingMinY - ringReach, site.Target.Z - ringReach),
                new Vector3(site.RingMaxX + ringReach, site.RingMaxY + ringReach, site.Target.Z + 0.5f + ringReach));
            var shots = Shots(site, arcHeight).ToList();
            foreach (var (obj, room, roomForBall) in rooms)
            {
                if (SceneGeometry.Overlap(room, rings)) faults.Add($"{obj.Name} at {obj.Position} is in level {site.Level}'s rings");
                foreach (var shot in shots)
                    for (int i = 1; i < shot.Count; i++)
                        if (SceneGeometry.SegmentHits(shot[i - 1], shot[i], roomForBall))
                        {
                            faults.Add($"{obj.Name} at {obj.Position} is on level {site.Level}'s shot at {shot[i]}");
                            break;
                        }
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults.Take(10)));
    }

    [Theory]
    [MemberData(nameof(WorldSceneries.WorldNames), MemberType = typeof(WorldSceneries))]
    public void TheGroundLiesBelowEveryShotAndEveryRingsFrameOfEveryLevel(string world)
    {
        var scene = WorldSceneries.SceneOf(world);
        var ground = scene.Objects.Where(o => o.Name == "ground").ToArray();
        float Height(float x, float z) => SceneGeometry.GroundHeight(ground, x, z) ?? throw new Xunit.Sdk.XunitException($"no ground at ({x}, {z})");
        float arcHeight = new f_Wind().arcHeight;
        var ringReach = (RingSize.OpeningRadius + 2 * RingSize.FrameTube) * LandscapeRecipe.Of(WorldSceneries.Named(world)).RingScale;
        foreach (var site in WorldSceneries.SitesOf(world))
        {
            foreach (var shot in Shots(site, arcHeight))
                foreach (var p in shot)
                    Assert.True(Height(p.X, p.Z) <= p.Y - 1f, $"level {site.Level}: the ground rises to the shot at {p}");
            for (float x = site.RingMinX; x <= site.RingMaxX; x += 1f)
                Assert.True(Height(x, site.Target.Z) <= site.RingMinY - ringReach, $"level {site.Level}: the ground rises into a ring's frame at x = {x}");
        }
    }
}
