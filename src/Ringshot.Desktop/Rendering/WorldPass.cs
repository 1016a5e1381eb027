using Raylib_cs;

namespace Ringshot.Desktop.Rendering;

/// <summary>
/// Enters and leaves 3D drawing with a <see cref="ViewCamera"/>'s own matrices, as BeginMode3D does
/// but with the camera's near and far distances instead of raylib's fixed ones.
/// </summary>
public static class WorldPass
{
    public static void Begin(ViewCamera camera)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.SetMatrixProjection(MatrixConvert.ToRaylib(camera.Projection));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.SetMatrixModelView(MatrixConvert.ToRaylib(camera.View));
        Rlgl.EnableDepthTest();
    }

    /// <summary>Back to 2D: restores the screen's projection and switches depth testing off.</summary>
    public static void End() => Raylib.EndMode3D();
}
