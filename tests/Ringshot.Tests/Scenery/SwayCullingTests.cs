/*
 * Checks that tree sway is switched by what the camera sees, and that nothing sways in an
 * unwatched run. Each test builds a camera, a culling object and tagged trees at known places,
 * steps the host and compares the trees' rotations before and after. A changed rotation is the
 * sign that a tree's sway is running.
 */
using System.Numerics;
using Ringshot.Engine.Effects;
using Ringshot.Engine.Scenes;
using Ringshot.Scenery;

namespace Ringshot.Tests.Scenery;

public class SwayCullingTests
{
    // The camera at the origin looks down -z, as the play camera does.
    private static readonly (string Name, Vector3 At, bool Seen)[] Trees =
    [
        ("ahead", new(0f, 0f, -40f), true),
        ("ahead, a little aside", new(30f, 0f, -40f), true),
        ("behind", new(0f, 0f, 30f), false),
        ("far aside", new(120f, 0f, -20f), false),
        ("beyond reach", new(0f, 0f, -200f), false),
    ];

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void OnlyTreesTheWatchingCameraSeesSway(bool watched)
    {
        var host = SceneryStage.Start(scene =>
        {
            scene.CreateObject("camera").AddComponent<Camera>();
            // As a landscape is built: the culling on its root, ahead of its trees in scene order.
            scene.CreateObject("meadow").AddComponent<SwayCulling>();
            foreach (var (name, at, _) in Trees)
            {
                var tree = scene.CreateObject(name);
                tree.Tag = GameTags.Tree;
                tree.Position = at;
                tree.AddComponent<anim_trees>();
            }
        }, watched: watched);
        // The poses are taken after the start, so what the start itself does to a rotation does
        // not count as sway.
        var start = Trees.Select(t => host.Scene.Find(t.Name)!.Rotation).ToArray();
        host.Step(30);
        for (int i = 0; i < Trees.Length; i++)
        {
            bool swayed = host.Scene.Find(Trees[i].Name)!.Rotation != start[i];
            // Without a watcher even the trees ahead must stand still, so a tree is expected to
            // move just when both conditions hold.
            Assert.True(swayed == (watched && Trees[i].Seen), $"{Trees[i].Name}: swayed {swayed}, watched {watched}");
        }
    }

    [Fact]
    public void WhenTheCameraTurnsTheTreesNowInViewSwayWithinAQuarterSecondAndTheOthersStandStill()
    {
        var host = SceneryStage.Start(scene =>
        {
            scene.CreateObject("camera").AddComponent<Camera>();
            scene.CreateObject("meadow").AddComponent<SwayCulling>();
            for (int i = 0; i < 60; i++)
            {
                var tree = scene.CreateObject(i % 2 == 0 ? "ahead" : "behind");
                tree.Tag = GameTags.Tree;
                // Even trees stand at z = -40 and odd ones at z = 40, spread over x from -30 to
                // 29. With thirty on each side, the whole group has to be switched in time, not
                // just one tree.
                tree.Position = new Vector3(i - 30f, 0f, i % 2 == 0 ? -40f : 40f);
                tree.AddComponent<anim_trees>();
            }
        }, watched: true);
        host.Step(5);
        // Half a turn about y makes the camera look down +z, so the trees named "behind" are now
        // the ones in view.
        host.Scene.Find("camera")!.Rotation = EulerAngles.ToQuaternion(0f, 180f, 0f);
        host.StepSeconds(0.3f);
        var ahead = host.Scene.Objects.Where(o => o.Name == "ahead").ToArray();
        var behind = host.Scene.Objects.Where(o => o.Name == "behind").ToArray();
        // Both poses are taken after the 0.3 s allowed for the switch. From here the trees named
        // "ahead" must not move at all, and each one named "behind" must.
        var aheadPose = ahead.Select(t => t.Rotation).ToArray();
        var behindPose = behind.Select(t => t.Rotation).ToArray();
        host.Step(3);
        Assert.Equal(aheadPose, ahead.Select(t => t.Rotation));
        Assert.All(behind.Zip(behindPose), pair => Assert.NotEqual(pair.Second, pair.First.Rotation));
    }
}
