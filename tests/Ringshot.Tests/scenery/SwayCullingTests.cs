/*
 * Checks that a tree's rotation changes only while the camera sees it and the stage is watched.
 * The theory builds a stage with one camera, a tagged tree for each row of the table and one
 * SwayCulling, runs 30 steps, then compares rotations from before and after.
 */
using System.Numerics;
using Ringshot.Platform.Effects;
using Ringshot.Platform.Scenes;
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
            foreach (var (name, at, _) in Trees)
            {
                var tree = scene.CreateObject(name);
                tree.Tag = "tree";
                tree.Position = at;
                tree.AddComponent<anim_trees>();
            }
            scene.CreateObject("meadow").AddComponent<SwayCulling>();
        }, watched: watched);
        // Rotations are read before the first step and in table order, so index i below pairs each
        // tree with its own start.
        var start = Trees.Select(t => host.Scene.Find(t.Name)!.Rotation).ToArray();
        host.Step(30);
        for (int i = 0; i < Trees.Length; i++)
        {
            bool swayed = host.Scene.Find(Trees[i].Name)!.Rotation != start[i];
            // With watched false the expected value is false for each row, so even the tree
            // straight ahead must keep its rotation.
            Assert.True(swayed == (watched && Trees[i].Seen), $"{Trees[i].Name}: swayed {swayed}, watched {watched}");
        }
    }
}
