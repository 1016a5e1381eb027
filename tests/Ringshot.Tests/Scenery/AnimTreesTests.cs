/*
 * Checks the swaying of scenery driven by anim_trees, first through the pure SwayStep function and
 * then on objects in a running scene. The component picks its motion by tag: trees sway about two
 * axes, wheels rock and spin, and the cannon part rocks at a fixed tilt. Starting angles are
 * random, so the scene tests work back from the angle after one frame to a draw that explains it.
 * They then expect later frames to follow from that one. Motion happens only in scenes started as
 * watched.
 */
using System.Numerics;
using Ringshot.Engine.Scenes;
using Ringshot.Scenery;

namespace Ringshot.Tests.Scenery;

public class AnimTreesTests
{
    private const float Dt = HeadlessHost.DefaultFrameTime;
    /// <summary>
    /// Looser than the 1e-5 used for SwayStep itself, because these angles have been through a
    /// quaternion and back.
    /// </summary>
    private const float Tolerance = 2e-3f;

    // A tree's z-sway: range 8, bound 7, step 0.5 × (dt × 4). Its x-sway: range 4, bound 3, step 0.5 × (dt × 2).
    private const float TreeZStep = 0.5f * (Dt * 4);
    /// <summary>
    /// The factor on dt is half the range: 8 / 2 gives the 4 of the z-sway, and 4 / 2 gives the 2
    /// here.
    /// </summary>
    private const float TreeXStep = 0.5f * (Dt * 2);

    /// <summary>
    /// At or past a bound the angle is first put 0.1 inside it, then moved one step back. With
    /// bound 7, a start of 7 becomes 6.9 and ends the frame at 6.9 less a step, with the flags set
    /// to down.
    /// </summary>
    public static TheoryData<float, bool, bool, float, int, float, float, bool, bool> SwaySteps => new()
    {
        // angle, down, up, bound, range, dt -> angle, down, up
        { 7f, true, false, 7f, 8, Dt, 6.9f - TreeZStep, true, false },          // drawn 7: put just inside, moves down
        { -8f, false, true, 7f, 8, Dt, -6.9f + TreeZStep, false, true },        // drawn -8: put just inside, moves up
        { -7f, true, false, 7f, 8, Dt, -6.9f + TreeZStep, false, true },        // at the lower bound the way turns up
        { 7.3f, false, true, 7f, 8, Dt, 6.9f - TreeZStep, true, false },        // past the upper bound the way turns down
        { 3f, true, false, 7f, 8, Dt, 3f - TreeZStep, true, false },
        { -2f, false, true, 7f, 8, Dt, -2f + TreeZStep, false, true },
        { 3f, true, false, 3f, 4, Dt, 2.9f - TreeXStep, true, false },          // x-sway of a tree
        { 3.85f, false, true, 3.8f, 4, Dt, 3.7f - TreeXStep, true, false },     // a wheel's bound
        { -3.99f, false, true, 3.99f, 4, Dt, -3.89f + TreeXStep, false, true }, // the cannon part's bound
        { 1f, true, false, 7f, 5, 0.1f, 1f - 0.5f * (0.1f * 2), true, false },  // the range is halved in whole numbers
        { 1f, false, false, 7f, 8, Dt, 1f, false, false },                      // neither way set: it stays
    };

    [Theory]
    [MemberData(nameof(SwaySteps))]
    public void SwayStepTurnsAtTheBoundsAndOtherwiseKeepsItsWay(float angle, bool down, bool up, float bound, int range, float dt,
        float expected, bool expectedDown, bool expectedUp)
    {
        float result = anim_trees.SwayStep(angle, ref down, ref up, bound, 0.5f, range, dt);
        Assert.Equal(expected, result, 1e-5f);
        // The flags are passed by reference and carry the direction into the next frame, so their
        // new state matters as much as the angle.
        Assert.Equal((expectedDown, expectedUp), (down, up));
    }

    /// <summary>Every first-frame angle a non-zero draw can give, keyed by the draw.</summary>
    private static Dictionary<int, float> FirstAngles(int range, float bound, float step) =>
        Enumerable.Range(-range, 2 * range).Where(d => d != 0).ToDictionary(d => d,
            d => d >= bound ? bound - 0.1f - step : d <= -bound ? -(bound - 0.1f) + step : d > 0 ? d - step : d + step);

    /// <summary>
    /// Finds the draw behind a first-frame angle. Draws run from -range to range - 1 without zero.
    /// Several can share an angle: with bound 7, both -7 and -8 are put at -6.9 and step up, so the
    /// result may be either of them.
    /// </summary>
    private static int DrawOf(float angle, Dictionary<int, float> firstAngles)
    {
        var match = firstAngles.Where(kv => MathF.Abs(kv.Value - angle) < Tolerance).Select(kv => kv.Key).ToArray();
        Assert.True(match.Length > 0, $"angle {angle} after the first frame follows from no non-zero draw");
        return match[0];
    }

    /// <summary>The sway angles (x, z) that a tree's frame added, after taking out the feedback of its previous quaternion.</summary>
    private static (float X, float Z) Sway(Quaternion before, Quaternion after)
    {
        var angles = SceneryStage.Angles(after);
        // The previous quaternion's raw x, y and z components are carried into the new Euler
        // angles as degrees. Nothing is added to y, so it must equal the old component, while x
        // and z need that component subtracted to leave the sway.
        Assert.Equal(before.Y, angles.Y, Tolerance);
        return (angles.X - before.X, angles.Z - before.Z);
    }

    [Fact]
    public void TreesStartFromNonZeroDrawsAndMoveTowardsTheOtherSide()
    {
        var host = SceneryStage.Start(scene =>
        {
            // Half the trees stand under a turned parent: the sway is set as their world orientation.
            var parent = scene.CreateObject("grove");
            parent.LocalRotation = EulerAngles.ToQuaternion(0f, 30f, 0f);
            // A large number of trees makes it likely that the draws at both bounds turn up, which
            // the last two assertions depend on.
            for (int i = 0; i < 300; i++)
            {
                var tree = scene.CreateObject($"tree{i}", i % 2 == 0 ? null : parent);
                tree.Tag = GameTags.Tree;
                // Every third tree starts turned, which gives its quaternion non-zero components
                // and so puts the feedback to the test.
                if (i % 3 == 0) tree.Rotation = EulerAngles.ToQuaternion(20f, 40f, 10f);
                tree.AddComponent<anim_trees>();
            }
        }, watched: true);
        var trees = host.Scene.FindWithTag(GameTags.Tree);
        // Rotations are copied out as values before each step, because the same tree objects are
        // changed in place.
        var start = trees.Select(t => t.Rotation).ToArray();
        host.Step();
        var first = trees.Select(t => t.Rotation).ToArray();
        host.Step();
        var second = trees.Select(t => t.Rotation).ToArray();

        var zFirst = FirstAngles(8, 7f, TreeZStep);
        var xFirst = FirstAngles(4, 3f, TreeXStep);
        var zDraws = new HashSet<int>();
        for (int i = 0; i < trees.Length; i++)
        {
            var (x1, z1) = Sway(start[i], first[i]);
            var (x2, z2) = Sway(first[i], second[i]);
            zDraws.Add(DrawOf(z1, zFirst));
            DrawOf(x1, xFirst);
            // A positive draw moves down first, a negative one up.
            Assert.Equal(z1 > 0 ? z1 - TreeZStep : z1 + TreeZStep, z2, Tolerance);
            // The sign after one frame still tells the sign of the draw, since the smallest draw
            // is 1 and a step is only a fraction of that.
            Assert.Equal(x1 > 0 ? x1 - TreeXStep : x1 + TreeXStep, x2, Tolerance);
        }
        Assert.Contains(7, zDraws);
        // Either number will do, because DrawOf cannot tell the two apart.
        Assert.True(zDraws.Overlaps([-7, -8]), "some tree should have started at the lower bound");
    }

    [Fact]
    public void WheelsRockAndSpinInTheirWorldOrientation()
    {
        var host = SceneryStage.Start(scene =>
        {
            var cannon = scene.CreateObject("cannon");
            cannon.LocalRotation = EulerAngles.ToQuaternion(10f, 45f, 0f);
            cannon.LocalPosition = new Vector3(3, 1, -2);
            for (int i = 0; i < 40; i++)
            {
                var wheel = scene.CreateObject($"wheel{i}", cannon);
                wheel.Tag = GameTags.Teker;
                wheel.AddComponent<anim_trees>();
            }
        }, watched: true);
        var wheels = host.Scene.FindWithTag(GameTags.Teker);
        var rockFirst = FirstAngles(4, 3.8f, TreeXStep);
        var rock = new float[wheels.Length];
        for (int frame = 1; frame <= 2; frame++)
        {
            host.Step();
            for (int i = 0; i < wheels.Length; i++)
            {
                var angles = SceneryStage.Angles(wheels[i].Rotation);
                // The yaw stays at 90 and the spin starts from zero although the cannon is turned
                // by 10 and 45 degrees, so the component must set the world rotation, not the
                // local one.
                Assert.Equal(90f, angles.Y, Tolerance);
                Assert.Equal(-2f * Dt * frame, angles.Z, Tolerance);
                // The first frame can only be matched to a possible draw. The second must lie
                // exactly one step from the angle saved for that wheel.
                if (frame == 1) DrawOf(angles.X, rockFirst);
                else Assert.Equal(rock[i] > 0 ? rock[i] - TreeXStep : rock[i] + TreeXStep, angles.X, Tolerance);
                rock[i] = angles.X;
            }
        }
    }

    [Fact]
    public void TheCannonPartRocksAtItsFixedTilt()
    {
        var host = SceneryStage.Start(scene =>
        {
            var cannon = scene.CreateObject("cannon");
            cannon.LocalRotation = EulerAngles.ToQuaternion(0f, -70f, 5f);
            for (int i = 0; i < 40; i++)
            {
                var part = scene.CreateObject($"barrel{i}", cannon);
                part.Tag = GameTags.AntiqRota;
                part.AddComponent<anim_trees>();
            }
        }, watched: true);
        host.Step();
        var rockFirst = FirstAngles(4, 3.99f, TreeXStep);
        var draws = new HashSet<int>();
        foreach (var part in host.Scene.FindWithTag(GameTags.AntiqRota))
        {
            var angles = SceneryStage.Angles(part.Rotation);
            Assert.Equal(19.3f, angles.X, Tolerance);
            // 180 and -180 degrees are the same direction, and the conversion from a quaternion
            // may give either.
            Assert.Equal(180f, MathF.Abs(angles.Y), Tolerance);
            draws.Add(DrawOf(angles.Z, rockFirst));
        }
        // With a bound of 3.99, -4 is the only draw that reaches it, so finding -4 shows that the
        // turn at the bound took place.
        Assert.Contains(-4, draws);
    }

    /// <summary>
    /// The scene is watched, so only the tag can hold the object still. The literal "Tree" must
    /// differ from GameTags.Tree, whose objects do sway.
    /// </summary>
    [Theory]
    [InlineData("Untagged")]
    [InlineData(GameTags.Wall)]
    [InlineData("Tree")]
    public void AnObjectWithAnotherTagIsLeftAlone(string tag)
    {
        var turned = EulerAngles.ToQuaternion(12f, 34f, 56f);
        var host = SceneryStage.Start(scene =>
        {
            var obj = scene.CreateObject("thing");
            obj.Tag = tag;
            obj.LocalPosition = new Vector3(1, 2, 3);
            obj.LocalRotation = turned;
            obj.AddComponent<anim_trees>();
        }, watched: true);
        host.Step(30);
        var thing = host.Scene.Find("thing")!;
        Assert.Equal(turned, thing.Rotation);
        Assert.Equal(new Vector3(1, 2, 3), thing.Position);
    }

    [Theory]
    [InlineData(GameTags.Tree)]
    [InlineData(GameTags.Teker)]
    [InlineData(GameTags.AntiqRota)]
    public void NothingSwaysInARunNobodyWatches(string tag)
    {
        // Leaves out the watched argument, which is the only thing that keeps these three tags
        // from moving.
        var host = SceneryStage.Start(scene =>
        {
            var obj = scene.CreateObject("thing");
            obj.Tag = tag;
            obj.LocalRotation = EulerAngles.ToQuaternion(0f, 90f, 0f);
            obj.AddComponent<anim_trees>();
        });
        var thing = host.Scene.Find("thing")!;
        var pose = thing.Rotation;
        host.Step(30);
        Assert.Equal(pose, thing.Rotation);
    }
}
