/*
 * Checks the conversion between the engine's matrices and raylib's, using raylib's own Raymath
 * functions as the reference. Single matrices are compared element by element and taken back
 * through FromRaylib, a combined transform is judged by where it moves a point, and the batch
 * overload is checked for order and for a destination that is too short.
 */
using System.Numerics;
using Raylib_cs;
using Ringshot.Desktop.Rendering;

namespace Ringshot.Desktop.Tests.Rendering;

public class MatrixConvertTests
{
    [Fact]
    public void ATranslationLandsWhereRaylibKeepsIt()
    {
        var converted = MatrixConvert.ToRaylib(Matrix4x4.CreateTranslation(1, 2, 3));

        Assert.Equal(Raymath.MatrixTranslate(1, 2, 3), converted);
        Assert.Equal(Matrix4x4.CreateTranslation(1, 2, 3), MatrixConvert.FromRaylib(converted));
    }

    [Fact]
    public void ARotationMatchesRaylibsOwnAndRoundTrips()
    {
        var rotation = Matrix4x4.CreateRotationY(0.7f);

        var converted = MatrixConvert.ToRaylib(rotation);

        AssertClose(Raymath.MatrixRotateY(0.7f), converted);
        // The way back is compared exactly, unlike the line above: the two libraries may round
        // sines differently, but converting there and back must not alter any element.
        Assert.Equal(rotation, MatrixConvert.FromRaylib(converted));
    }

    [Fact]
    public void RaylibMovesAPointAsTheEngineDoes()
    {
        // System.Numerics multiplies row vectors, so the point is scaled first, then turned, then
        // moved. The unequal scale and three angles make a transposed or reordered matrix give a
        // different point.
        var transform = Matrix4x4.CreateScale(2, 1, 0.5f) * Matrix4x4.CreateFromYawPitchRoll(0.3f, -1.1f, 0.4f) * Matrix4x4.CreateTranslation(5, -2, 7);
        var point = new Vector3(1, 2, 3);

        var moved = Raymath.Vector3Transform(point, MatrixConvert.ToRaylib(transform));

        var expected = Vector3.Transform(point, transform);
        Assert.True(Vector3.Distance(expected, moved) < 1e-4f, $"{moved} is not {expected}");
    }

    [Fact]
    public void ABatchConvertsEachMatrix()
    {
        Matrix4x4[] engine = [Matrix4x4.CreateTranslation(1, 0, 0), Matrix4x4.CreateTranslation(0, 4, 0)];
        var raylib = new Matrix4x4[2];

        MatrixConvert.ToRaylib(engine, raylib);

        Assert.Equal([Raymath.MatrixTranslate(1, 0, 0), Raymath.MatrixTranslate(0, 4, 0)], raylib);
        Assert.Throws<ArgumentException>(() => MatrixConvert.ToRaylib(engine, new Matrix4x4[1]));
    }

    private static void AssertClose(Matrix4x4 expected, Matrix4x4 actual)
    {
        for (var row = 0; row < 4; row++)
        for (var column = 0; column < 4; column++)
            Assert.True(MathF.Abs(expected[row, column] - actual[row, column]) < 1e-6f, $"[{row},{column}]: {actual} is not {expected}");
    }
}
