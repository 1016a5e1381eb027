/*
 * Checks which changes advance a scene's StationaryVersion, the counter that tells whether a
 * stationary object has moved or changed its bounds. Grove builds a small scene, each row of
 * Changes makes one change to it, and the theory compares the version before and after. Turning an
 * object about its own root leaves its sphere where it was, while moving it, scaling it or giving
 * it another mesh does not.
 */
using System.Numerics;
using Ringshot.Engine.Effects;
using Ringshot.Engine.Scenes;
using SceneT = Ringshot.Engine.Scenes.Scene;

namespace Ringshot.Engine.Tests.Scenes;

/// <summary>What counts as a stationary thing moving: whatever changes the sphere it keeps within, and nothing else.</summary>
public class StationaryTests
{
    /// <summary>A stationary tree with its crown at its root and a branch off it, and a ball that flies.</summary>
    public sealed class Grove
    {
        /// <summary>
        /// The flag decides whether swaying the tree counts. The branch sits 3 above the root, so a
        /// turn of 5 degrees carries it about 3 × sin 5° = 0.26 sideways; the crown has no offset
        /// and only turns on the spot.
        /// </summary>
        public Grove(bool branchStationary)
        {
            Tree = Scene.CreateObject("tree");
            Tree.LocalPosition = new Vector3(10f, 0f, 5f);
            Crown = Scene.CreateObject("crown", Tree);
            Crown.AddComponent(new MeshRenderer(MeshBuilder.Box(Vector3.One), Rgba.White));
            Branch = Scene.CreateObject("branch", Tree);
            Branch.LocalPosition = new Vector3(0f, 3f, 0f);
            Ball = Scene.CreateObject("ball");
            Tree.Stationary = Crown.Stationary = true;
            Branch.Stationary = branchStationary;
        }

        /// <summary>
        /// Property initialisers run before the constructor's body, which already needs the scene.
        /// </summary>
        public SceneT Scene { get; } = new("test");
        public SceneObject Tree { get; }
        public SceneObject Crown { get; }
        public SceneObject Branch { get; }
        public SceneObject Ball { get; }
        public MeshRenderer CrownRenderer => Crown.GetComponent<MeshRenderer>()!;
    }

    /// <summary>
    /// Each row holds a name for the failure message, whether the branch is stationary, the change,
    /// and whether the version must advance.
    /// </summary>
    public static TheoryData<string, bool, Action<Grove>, bool> Changes => new()
    {
        { "the tree sways", false, g => g.Tree.LocalEulerAngles = new Vector3(0f, 0f, 5f), false },
        { "its crown bends", false, g => g.Crown.LocalRotation = Quaternion.CreateFromYawPitchRoll(0.1f, 0f, 0f), false },
        { "the ball flies", false, g => g.Ball.Position = new Vector3(1f, 2f, 3f), false },
        { "the tree is moved", false, g => g.Tree.LocalPosition = new Vector3(11f, 0f, 5f), true },
        { "the tree grows", false, g => g.Tree.LocalScale = new Vector3(2f), true },
        { "the crown is placed in the world", false, g => g.Crown.Position = Vector3.Zero, true },
        { "a stationary branch off the trunk swings round as the tree sways", true, g => g.Tree.LocalEulerAngles = new Vector3(0f, 0f, 5f), true },
        { "the crown gets another mesh", false, g => g.CrownRenderer.Mesh = MeshBuilder.Box(new Vector3(3f)), true },
        { "the crown starts to glow", false, g => g.CrownRenderer.Unlit = true, true },
        { "the ball is said to stand still", false, g => g.Ball.Stationary = true, true },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void OnlyChangesToWhereAStationaryThingIsAdvanceTheVersion(string change, bool branchStationary, Action<Grove> make, bool advances)
    {
        var grove = new Grove(branchStationary);
        // Read once the grove is complete, so that its own set-up does not count as a change.
        var before = grove.Scene.StationaryVersion;
        make(grove);
        Assert.True(advances == (grove.Scene.StationaryVersion != before), change);
    }
}
