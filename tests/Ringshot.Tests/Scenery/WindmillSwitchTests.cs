/*
 * Checks the key that stops and starts a group of windmill sails together. Start makes two turning
 * sails and a switch that holds them both, and the tests press M and then look at the sails'
 * angles and at the number of timers each sail has. A running sail has exactly one timer and a
 * stopped one has none.
 */
using Ringshot.Engine.Input;
using Ringshot.Engine.Scenes;
using Ringshot.Scenery;

namespace Ringshot.Tests.Scenery;

public class WindmillSwitchTests
{
    private static (HeadlessHost Host, rotation[] Sails) Start()
    {
        var host = SceneryStage.Start(scene =>
        {
            var sails = new[] { "mill 1", "mill 2" }.Select(n => scene.CreateObject(n).AddComponent(new rotation { zRotation = -1f })).ToArray();
            scene.CreateObject("switch").AddComponent(new windmill_switch { sails = sails });
        });
        return (host, [host.Get<rotation>("mill 1"), host.Get<rotation>("mill 2")]);
    }

    private static float[] Angles(rotation[] sails) => [.. sails.Select(s => s.Owner.LocalEulerAngles.Z)];

    [Fact]
    public void MStopsEverySailAndAgainStartsThemWithOneScheduleEach()
    {
        var (host, sails) = Start();
        host.Step(5);

        host.PressKey(Key.M);
        host.Step();
        var stopped = Angles(sails);
        host.Step(30);
        Assert.Equal(stopped, Angles(sails));
        Assert.All(sails, s => Assert.Equal(0, host.Scene.Timers.CountFor(s)));

        host.PressKey(Key.M);
        host.Step();
        // A count of 2 would mean that a schedule was added to a living one, and the sail would
        // turn at double speed.
        Assert.All(sails, s => Assert.Equal(1, host.Scene.Timers.CountFor(s)));
        host.Step(30);
        // zRotation is -1, so a turning sail's angle falls below the one it stopped at.
        Assert.All(Angles(sails).Zip(stopped), p => Assert.True(p.First < p.Second, "the sails turn again"));

        host.PressKey(Key.M);
        host.Step();
        Assert.All(sails, s => Assert.Equal(0, host.Scene.Timers.CountFor(s)));
    }

    [Fact]
    public void AHeldKeyOrAnotherKeySwitchesNothing()
    {
        var (host, sails) = Start();
        host.PressKey(Key.N);
        host.Step();
        host.HoldKey(Key.M);
        host.Step(20);
        host.ReleaseKey(Key.M);
        host.Step();
        // No timers means that N did nothing and the long hold of M counted once. A switch in each
        // of the 20 frames would have ended with the sails running.
        Assert.All(sails, s => Assert.Equal(0, host.Scene.Timers.CountFor(s)));
        host.PressKey(Key.M);
        host.Step();
        Assert.All(sails, s => Assert.Equal(1, host.Scene.Timers.CountFor(s)));
    }
}
