using System.Numerics;
using Ringshot.Platform.Effects;
using Ringshot.Platform.Scenes;

namespace Ringshot.Platform.Ui;

/// <summary>
/// How a <see cref="Picture"/>'s camera frames its model: it looks at the middle of the ball that holds every
/// vertex the model draws, from <see cref="Elevation"/> degrees above, through a square view of
/// <see cref="FieldOfView"/> degrees, and circles the model at <see cref="DegreesPerSecond"/>. It stands far
/// enough that the ball spans <see cref="Fill"/> of the round inscribed in the view, so that the model stays
/// inside that round from every side.
/// </summary>
/// <param name="Fill">How much of the view's round the model's ball spans, up to 1.</param>
public sealed record PictureFraming(float FieldOfView, float Elevation, float Fill, float DegreesPerSecond)
{
    /// <summary>The point the camera circles and looks at, and its distance from it.</summary>
    public (Vector3 Centre, float Distance) Place(Scene model)
    {
        var points = Vertices(model).ToList();
        if (points.Count == 0) return (Vector3.Zero, 1f);
        var min = points.Aggregate(new Vector3(float.MaxValue), Vector3.Min);
        var max = points.Aggregate(new Vector3(float.MinValue), Vector3.Max);
        var centre = (min + max) / 2;
        float radius = MathF.Max(1e-3f, points.Max(p => Vector3.Distance(p, centre)));
        float halfView = FieldOfView / 2 * MathF.PI / 180f;
        return (centre, radius / (MathF.Sin(halfView) * Math.Clamp(Fill, 1e-3f, 1f)));
    }

    /// <summary>Where the camera stands at this time (seconds, any origin), and how it is turned to look at the centre.</summary>
    public (Vector3 Eye, Quaternion Rotation) CameraAt(Vector3 centre, float distance, double seconds)
    {
        float turn = (float)(seconds * DegreesPerSecond % 360 * Math.PI / 180);
        float rise = Elevation * MathF.PI / 180f;
        var eye = centre + distance * new Vector3(MathF.Sin(turn) * MathF.Cos(rise), MathF.Sin(rise), MathF.Cos(turn) * MathF.Cos(rise));
        return (eye, Quaternion.CreateFromYawPitchRoll(turn, -rise, 0f));
    }

    /// <summary>Every vertex the model's meshes draw, where it stands in the model's scene.</summary>
    public static IEnumerable<Vector3> Vertices(Scene model)
    {
        foreach (var renderer in model.ComponentsOf<MeshRenderer>())
        {
            if (renderer.Mesh is not { } mesh) continue;
            var world = renderer.Owner.WorldMatrix;
            foreach (var vertex in mesh.Vertices) yield return Vector3.Transform(vertex, world);
        }
    }
}
