/*
 * Drives a small physics scene and checks when contacts are raised between a moving ball and a
 * thin disc or a box wall. The constructor builds the scene, starts it and steps once, so a test
 * begins with settled objects and an empty journal. Tests then move the ball with MoveBallTo, and
 * the probes write contacts into the shared journal in the order they arrive.
 */
using System.Numerics;
using Ringshot.Engine.Effects;
using Ringshot.Engine.Physics;
using Ringshot.Engine.Scenes;
using Ringshot.Engine.Tests.Scenes;
using SceneT = Ringshot.Engine.Scenes.Scene;

namespace Ringshot.Engine.Tests.Physics;

public class ContactTests
{
    private readonly List<string> journal = [];
    /// <summary>
    /// Assigned inside the scene's build callback, which has run by the time the constructor steps
    /// the host.
    /// </summary>
    private SceneObject ball = null!;
    private SceneObject disc = null!;
    private SceneObject wall = null!;
    private readonly HeadlessHost host;

    public ContactTests()
    {
        var registry = new SceneRegistry();
        // Layers 10 and 12 are set apart here for LayersSetApartTouchNothing; the other tests
        // don't use them.
        registry.Layers.TouchesNothing(10).TouchesNothing(12);
        host = new HeadlessHost(registry.Add("p", _ =>
        {
            var s = new SceneT("p");
            ball = s.CreateObject("ball");
            ball.AddComponent(new SphereCollider { Radius = 0.25f });
            ball.AddComponent<Rigidbody>();
            // A disabled probe gets no frame calls yet still hears contacts, so the journal holds
            // only what these tests compare.
            ball.AddComponent(new Probe("ball", journal) { Enabled = false });
            ball.LocalPosition = new Vector3(0, 0, 10);

            disc = s.CreateObject("disc");
            disc.AddComponent(new MeshCollider { Mesh = MeshBuilder.Disc(1.5f) });
            disc.AddComponent(new Probe("disc", journal) { Enabled = false });
            disc.Layer = 8;

            wall = s.CreateObject("wall");
            wall.AddComponent(new BoxCollider { Size = new Vector3(1, 1, 1) });
            wall.LocalPosition = new Vector3(5, 0, 0);
            return s;
        }));
        host.Start("p");
        host.Step();
        journal.Clear();
    }

    private void MoveBallTo(float x, float z)
    {
        // The step sweeps the ball from where it last stood to here, so what lies between the two
        // places counts as well.
        ball.Position = new Vector3(x, 0, z);
        host.Step();
    }

    [Fact]
    public void AFastBallCannotTunnelThroughAThinDiscInOneLongFrame()
    {
        // The sweep starts off any round distance from the disc, so that no sample point falls on it by
        // luck: sub-steps much longer than the ball's radius would step over it.
        MoveBallTo(0, 10.43f);
        journal.Clear();
        MoveBallTo(0, -40);
        Assert.Equal(["ball.contact:disc", "disc.contact:ball"], journal);
    }

    [Fact]
    public void AContactIsRaisedOncePerTouchUntilThePairSeparates()
    {
        MoveBallTo(0, 0.1f);
        // Sliding from x 0 to 0.5 stays within the disc's radius of 1.5, so the touch goes on and
        // only its first two entries, one a side, exist.
        MoveBallTo(0.5f, 0.1f);
        MoveBallTo(0.5f, 0f);
        Assert.Equal(2, journal.Count);
        MoveBallTo(0, 5);
        MoveBallTo(0, 0);
        Assert.Equal(4, journal.Count);
    }

    [Theory]
    [InlineData(10, 0)]
    [InlineData(12, 0)]
    [InlineData(0, 10)]
    [InlineData(0, 12)]
    public void LayersSetApartTouchNothing(int ballLayer, int discLayer)
    {
        ball.Layer = ballLayer;
        disc.Layer = discLayer;
        MoveBallTo(0, -5);
        Assert.Empty(journal);
    }

    [Fact]
    public void TriggersRaiseNothingOnEitherSide()
    {
        disc.GetComponent<MeshCollider>()!.IsTrigger = true;
        MoveBallTo(0, -5);
        // The flags swap so that each side is the trigger alone; the ball now crosses the disc
        // again from z -5 to 5.
        disc.GetComponent<MeshCollider>()!.IsTrigger = false;
        ball.GetComponent<SphereCollider>()!.IsTrigger = true;
        MoveBallTo(0, 5);
        Assert.Empty(journal);
    }

    [Fact]
    public void ABoxIsTouchedWhenTheSweepCrossesItAndAnInactiveObjectIsNot()
    {
        wall.AddComponent(new Probe("wall", journal) { Enabled = false });
        MoveBallTo(5, 5);
        // Drops whatever the new probe and the approach wrote, leaving only the crossing.
        journal.Clear();
        MoveBallTo(5, -5);
        Assert.Contains("wall.contact:ball", journal);
        journal.Clear();
        wall.SetActive(false);
        MoveBallTo(5, 5);
        Assert.Empty(journal);
    }

    // The physics may keep where a wall that stands still can be; a wall changed anyway is met where it is now.
    [Theory]
    [InlineData("grown")]
    [InlineData("turned")]
    [InlineData("moved")]
    public void AStationaryWallIsMetWhereItStandsAfterAChange(string change)
    {
        var box = wall.GetComponent<BoxCollider>()!;
        // A wall long in depth reaches the ball's line once turned square to it.
        if (change == "turned") box.Size = new Vector3(1, 1, 8);
        wall.AddComponent(new Probe("wall", journal) { Enabled = false });
        wall.Stationary = true;
        // This step runs with the wall already stationary and unchanged, so the change below comes
        // after the physics has seen it. At x 8 the ball clears the wall, which spans x 4.5 to
        // 5.5.
        MoveBallTo(8, 5);
        journal.Clear();

        // Grown, the wall spans x 1 to 9 and z -4 to 4: across the ball's line, but short of its
        // start at z 5.
        if (change == "grown") box.Size = new Vector3(8, 1, 8);
        else if (change == "turned") wall.LocalEulerAngles = new Vector3(0, 90, 0);
        else wall.Position = new Vector3(8, 0, 0);
        MoveBallTo(8, -5);

        Assert.Equal(["ball.contact:wall", "wall.contact:ball"], journal);
    }
}
