using System.Numerics;
using Ringshot.Engine.Scenes;

namespace Ringshot.Engine.Tests.Scenes;

public class EulerAnglesTests
{
    [Fact]
    public void AnglesTurnZThenXThenYAboutTheFixedAxes()
    {
        var q = EulerAngles.ToQuaternion(90, 90, 90);
        // z first takes +x to +y, x then takes +y to +z, y then takes +z to +x.
        var turned = Vector3.Transform(Vector3.UnitX, q);
        Assert.True(Vector3.Distance(turned, Vector3.UnitX) < 1e-5f, $"got {turned}");
    }

    [Theory]
    [InlineData(10, 20, 30)]
    [InlineData(-45, 170, -100)]
    [InlineData(19.3f, -180, 3.5f)]
    [InlineData(0, 90, 0)]
    public void AnglesReadBackFromAQuaternionRebuildTheSameOrientation(float x, float y, float z)
    {
        var q = EulerAngles.ToQuaternion(x, y, z);
        var back = EulerAngles.ToQuaternion(EulerAngles.FromQuaternion(q));
        Assert.True(MathF.Abs(Quaternion.Dot(q, back)) > 0.99999f);
    }
}
