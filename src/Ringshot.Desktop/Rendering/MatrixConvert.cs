using System.Numerics;

namespace Ringshot.Desktop.Rendering;

/// <summary>
/// The engine's transforms are System.Numerics matrices for row vectors (translation in M41..M43).
/// Raylib-cs uses the same struct for raylib's matrices, which are for column vectors (translation in
/// M14..M34), so every matrix crossing over is transposed here, explicitly, exactly once.
/// </summary>
public static class MatrixConvert
{
    public static Matrix4x4 ToRaylib(Matrix4x4 numerics) => Matrix4x4.Transpose(numerics);

    public static Matrix4x4 FromRaylib(Matrix4x4 raylib) => Matrix4x4.Transpose(raylib);

    /// <summary>Converts a batch, e.g. the instance transforms of one DrawMeshInstanced call.</summary>
    public static void ToRaylib(ReadOnlySpan<Matrix4x4> numerics, Span<Matrix4x4> raylib)
    {
        if (raylib.Length < numerics.Length) throw new ArgumentException("destination is shorter than the source", nameof(raylib));
        for (var i = 0; i < numerics.Length; i++) raylib[i] = Matrix4x4.Transpose(numerics[i]);
    }
}
