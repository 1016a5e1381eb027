/*
 * Checks the fog falloff, where 15 is halfway from 10 to 20 and gives 0.5, and the largest axis
 * scale of a world matrix.
 */
using System.Numerics;
using Ringshot.Desktop.Rendering;

namespace Ringshot.Desktop.Tests.Rendering;

public class RenderMathTests
{
    [Theory]
    [InlineData(5f, 1f)]
    [InlineData(10f, 1f)]
    [InlineData(15f, 0.5f)]
    [InlineData(20f, 0f)]
    [InlineData(400f, 0f)]
    public void FogClearsUpToItsStartAndHidesEverythingFromItsEnd(float distance, float expected)
    {
        Assert.Equal(expected, RenderMath.FogClearness(distance, 10f, 20f), 5);
    }

    [Fact]
    public void TheLargestScaleOfATurnedAndMovedObjectIsFoundOnAnyAxis()
    {
        // Turning keeps lengths and moving must not count, so the Y scale of 3 remains the answer.
        var world = Matrix4x4.CreateScale(0.5f, 3f, 1.5f) * Matrix4x4.CreateFromYawPitchRoll(0.7f, -0.4f, 1.1f) * Matrix4x4.CreateTranslation(40, -3, 9);

        Assert.Equal(3f, RenderMath.MaxScale(world), 4);
    }
}
