using System.Numerics;
using Ringshot.Engine.Effects;

namespace Ringshot.Desktop.Rendering;

/// <summary>
/// Where the scene is seen from: a camera object's world pose (looking along its -Z, up along its +Y)
/// with a vertical field of view, clip distances and the aspect of the target, and the matrices and
/// frustum that follow, in System.Numerics' row-vector form. It may be aimed anew (<see cref="Aim(Camera, float)"/>).
/// </summary>
public sealed class ViewCamera
{
    public ViewCamera(Vector3 position, Quaternion rotation, float fieldOfViewDegrees, float near, float far, float aspect) =>
        Aim(position, rotation, fieldOfViewDegrees, near, far, aspect);

    public Vector3 Position { get; private set; }
    public Vector3 Forward { get; private set; }
    public Vector3 Up { get; private set; }
    public Vector3 Right { get; private set; }
    public float Near { get; private set; }
    public float Far { get; private set; }
    public Matrix4x4 View { get; private set; }
    public Matrix4x4 Projection { get; private set; }
    public Matrix4x4 ViewProjection { get; private set; }
    public Frustum Frustum => frustum;

    private Frustum frustum;

    /// <summary>The widest view the scenes are laid out for: what a camera shows across a 16:9 window.</summary>
    public const float LayoutAspect = 16f / 9f;

    /// <summary>The camera component's view, for a target of the given aspect (width / height).</summary>
    public static ViewCamera Of(Camera camera, float aspect) =>
        new(camera.Owner.Position, camera.Owner.Rotation, FieldOfViewFor(camera.FieldOfView, aspect), camera.Near, camera.Far, aspect);

    /// <summary>Turns this view into the camera component's, as <see cref="Of"/> would make it: a renderer keeps one view and aims it every frame.</summary>
    public void Aim(Camera camera, float aspect) =>
        Aim(camera.Owner.Position, camera.Owner.Rotation, FieldOfViewFor(camera.FieldOfView, aspect), camera.Near, camera.Far, aspect);

    private void Aim(Vector3 position, Quaternion rotation, float fieldOfViewDegrees, float near, float far, float aspect)
    {
        Position = position;
        Forward = Vector3.Normalize(Vector3.Transform(-Vector3.UnitZ, rotation));
        Up = Vector3.Normalize(Vector3.Transform(Vector3.UnitY, rotation));
        Right = Vector3.Normalize(Vector3.Cross(Forward, Up));
        Near = MathF.Max(near, 0.001f);
        Far = MathF.Max(far, Near * 2);
        View = Matrix4x4.CreateLookAt(Position, Position + Forward, Up);
        Projection = Perspective(Math.Clamp(fieldOfViewDegrees, 1f, 179f) * MathF.PI / 180f, aspect, Near, Far);
        ViewProjection = View * Projection;
        frustum = Frustum.FromViewProjection(ViewProjection);
    }

    /// <summary>
    /// Whether any of a sphere may be seen: inside the frustum and not wholly lost in total fog for a thing of
    /// that shading. <paramref name="distance"/> is its centre's distance from the camera.
    /// </summary>
    public bool Sees(SceneEnvironment environment, Vector3 centre, float radius, Shading shading, out float distance)
    {
        distance = Vector3.Distance(centre, Position);
        return frustum.Intersects(centre, radius) && !FogReach.Hides(environment, shading, distance, radius);
    }

    /// <summary>
    /// The vertical field of view that keeps a narrow window (a portrait one, say) seeing as far to the
    /// sides as a 16:9 one: the rings drift across the width a level was laid out for, and a narrow window
    /// would otherwise lose them off its edges. Windows at least as wide as 16:9 keep the camera's own angle.
    /// </summary>
    public static float FieldOfViewFor(float fieldOfViewDegrees, float aspect)
    {
        if (aspect <= 0f || aspect >= LayoutAspect) return fieldOfViewDegrees;
        float halfTan = MathF.Tan(fieldOfViewDegrees * MathF.PI / 360f) * LayoutAspect / aspect;
        return MathF.Atan(halfTan) * 360f / MathF.PI;
    }

    /// <summary>
    /// How far down the screen (0 top, 1 bottom) the horizon lies; beyond 0..1 when it is off screen.
    /// Looking straight up or down there is no horizon in view: 1 up (all sky), 0 down (all ground).
    /// </summary>
    public float HorizonFraction()
    {
        var level = new Vector3(Forward.X, 0, Forward.Z);
        if (level.LengthSquared() < 1e-6f) return Forward.Y > 0 ? 1f : 0f;
        var ahead = Position + Vector3.Normalize(level) * Far * 0.5f;
        var clip = Vector4.Transform(new Vector4(ahead, 1f), ViewProjection);
        if (clip.W <= 0) return Forward.Y > 0 ? 1f : 0f;
        return (1f - clip.Y / clip.W) / 2f;
    }

    /// <summary>An OpenGL-style perspective projection (depth -1..1) for row vectors.</summary>
    public static Matrix4x4 Perspective(float fieldOfViewRadians, float aspect, float near, float far)
    {
        var f = 1f / MathF.Tan(fieldOfViewRadians / 2);
        return new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / (near - far), -1,
            0, 0, 2 * far * near / (near - far), 0);
    }
}
