/*
 * Checks how a rotation component turns its object: a fixed angle at each scheduled step rather
 * than each frame. Start builds a scene with one turning object, and each test steps the host and
 * reads the angle, or counts the timers the component has running. The angle adds up past 360 and
 * is not wrapped, so the number of steps taken can be read straight from it.
 */
using System.Numerics;
using Ringshot.Engine.Scenes;
using Ringshot.Scenery;

namespace Ringshot.Tests.Scenery;

public class RotationTests
{
    // Frames of 0.01 s against steps 0.0167 s apart: the steps fall at 0, 0.0167, 0.0334, 0.0501, ...
    private const float FrameTime = 0.01f;

    private static (HeadlessHost Host, rotation Turner) Start()
    {
        var host = SceneryStage.Start(scene => scene.CreateObject("sails").AddComponent(new rotation { yRotation = 90f }), FrameTime);
        return (host, host.Get<rotation>("sails"));
    }

    [Theory]
    [InlineData(1, 90f)]
    [InlineData(2, 180f)]
    [InlineData(4, 270f)]
    [InlineData(10, 540f)]
    public void TurnsBy90AboutYAtEveryStepFromTheStart(int frames, float expectedY)
    {
        // Worked case: 4 frames reach 0.04 s, which covers the steps at 0, 0.0167 and 0.0334, so 3
        // x 90 = 270.
        var (host, turner) = Start();
        host.Step(frames);
        Assert.Equal(new Vector3(0, expectedY, 0), turner.Owner.LocalEulerAngles);
    }

    [Fact]
    public void ASecondClickOnTurnsWithTwoSchedulesUntilClickOffCancelsThem()
    {
        var (host, turner) = Start();
        host.Step(10);
        turner.clickOn();
        Assert.Equal(2, host.Scene.Timers.CountFor(turner));
        host.Step(10);
        // Six more steps of each schedule in the next 0.1 s.
        Assert.Equal(540f + 2 * 6 * 90f, turner.Owner.LocalEulerAngles.Y);

        turner.clickOff();
        host.Step(10);
        Assert.Equal(0, host.Scene.Timers.CountFor(turner));
        Assert.Equal(1620f, turner.Owner.LocalEulerAngles.Y);
    }

    [Fact]
    public void DisablingStopsItForGoodUntilClickOn()
    {
        var (host, turner) = Start();
        host.Step();
        turner.Enabled = false;
        turner.Enabled = true;
        host.Step(10);
        Assert.Equal(90f, turner.Owner.LocalEulerAngles.Y);

        turner.Owner.SetActive(false);
        // Switching the object off and on must not restart the turning either. Had a schedule
        // survived, the single frame after clickOn would add more than 90.
        turner.Owner.SetActive(true);
        turner.clickOn();
        host.Step();
        Assert.Equal(180f, turner.Owner.LocalEulerAngles.Y);
    }
}
