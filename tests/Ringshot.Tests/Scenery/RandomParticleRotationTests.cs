/*
 * Checks that randomParticleRotation adds a random turn to an object's local Euler angles each
 * time the object becomes active, and only about the axes switched on. Start builds a scene with
 * one such object, and AssertTurned compares its angles before and after an enable.
 */
using System.Numerics;
using Ringshot.Engine.Scenes;
using Ringshot.Scenery;

namespace Ringshot.Tests.Scenery;

public class RandomParticleRotationTests
{
    private static readonly Vector3 Before = new(10, 20, 30);

    private static (HeadlessHost Host, SceneObject Effect) Start(bool x, bool y, bool z, bool active = true)
    {
        var host = SceneryStage.Start(scene =>
        {
            var effect = scene.CreateObject("burst");
            effect.LocalEulerAngles = Before;
            effect.SetActive(active);
            // The active state and the axis flags are set before the component joins the object,
            // so its first enable already sees them.
            effect.AddComponent(new randomParticleRotation { x = x, y = y, z = z });
        });
        return (host, host.Scene.Find("burst")!);
    }

    private static void AssertTurned(Vector3 before, Vector3 after, bool x, bool y, bool z)
    {
        (float Before, float After, bool Turns)[] axes = [(before.X, after.X, x), (before.Y, after.Y, y), (before.Z, after.Z, z)];
        foreach (var (b, a, turns) in axes)
        {
            if (turns)
            {
                Assert.NotEqual(b, a);
                // Angles are not wrapped at 360: a y of 20 may end anywhere from 20 to 380.
                Assert.InRange(a, b, b + 360f);
            }
            else Assert.Equal(b, a);
        }
    }

    [Theory]
    [InlineData(false, true, false)]
    [InlineData(true, false, false)]
    [InlineData(false, false, true)]
    [InlineData(true, true, true)]
    [InlineData(false, false, false)]
    public void EveryEnableAddsATurnAboutTheChosenAxesOnly(bool x, bool y, bool z)
    {
        var (_, effect) = Start(x, y, z);
        var first = effect.LocalEulerAngles;
        AssertTurned(Before, first, x, y, z);

        // Hiding and showing again is a second enable, and its turn is measured from the first
        // result, not from the starting angles.
        effect.SetActive(false);
        effect.SetActive(true);
        AssertTurned(first, effect.LocalEulerAngles, x, y, z);
    }

    [Fact]
    public void AnEffectHiddenAtStartTurnsWhenFirstShown()
    {
        var (host, effect) = Start(false, true, false, active: false);
        host.Step();
        Assert.Equal(Before, effect.LocalEulerAngles);
        effect.SetActive(true);
        AssertTurned(Before, effect.LocalEulerAngles, false, true, false);
    }
}
