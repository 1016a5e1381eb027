using System.Numerics;
using Ringshot.Engine.Effects;
using Ringshot.Engine.Physics;
using Ringshot.Engine.Scenes;

namespace Ringshot.Scenes.Landscape;

/// <summary>
/// How every world's props stand in a scene, most named after their models: turned to face a point (a cabin
/// looks at the camera), turned by an angle about the vertical, laid level like a pond's water, or as a piece
/// of wall or fence along the shooting ground, tagged "wall" and solid.
/// </summary>
internal static class PropPlacing
{
    /// <summary>A wall or fence piece is this long, this high and this thick in every world, so that each stops a shot alike.</summary>
    public static readonly Vector3 WallPiece = new(4f, 1.1f, 0.7f);

    /// <summary>The model at the spot, its front (+z) turned towards the point.</summary>
    public static SceneObject Facing(Scene scene, SceneObject parent, Mesh model, Vector3 at, Vector3 facing)
    {
        float yaw = MathF.Atan2(facing.X - at.X, facing.Z - at.Z) * 180f / MathF.PI;
        return Turned(scene, parent, model, at, yaw);
    }

    /// <summary>The model at the spot, turned by the angle about the vertical.</summary>
    public static SceneObject Turned(Scene scene, SceneObject parent, Mesh model, Vector3 at, float turn)
    {
        var obj = scene.CreateObject(model.Name, parent);
        obj.LocalPosition = at;
        obj.LocalRotation = EulerAngles.ToQuaternion(0f, turn, 0f);
        obj.AddComponent(new MeshRenderer(model, Rgba.White));
        return obj;
    }

    /// <summary>A flat model (a disc in its own XY plane) laid level at the height, its middle over the spot: a pond's water or ice.</summary>
    public static SceneObject LaidLevel(Scene scene, SceneObject parent, string name, Mesh model, Vector2 centre, float height)
    {
        var sheet = scene.CreateObject(name, parent);
        sheet.LocalPosition = new Vector3(centre.X, height, centre.Y);
        sheet.LocalRotation = EulerAngles.ToQuaternion(-90f, 0f, 0f);
        sheet.AddComponent(new MeshRenderer(model, Rgba.White));
        return sheet;
    }

    /// <summary>Wall pieces this far from the camera and farther are drawn with their far models: a fence's picket is then a pixel or two wide.</summary>
    public const float WallFarFrom = 60f;

    /// <summary>
    /// One piece of wall or fence (a model along its own x axis, as long as <see cref="WallPiece"/>), its middle
    /// at the spot, turned by the angle about the vertical, tagged "wall" with a box collider around it; the far
    /// model, if any, is drawn from <see cref="WallFarFrom"/> on.
    /// </summary>
    public static SceneObject WallPieceAt(Scene scene, SceneObject parent, Mesh model, Vector3 at, float turn, Mesh? farModel = null)
    {
        var piece = Turned(scene, parent, model, at, turn);
        if (farModel is not null)
        {
            var renderer = piece.GetComponent<MeshRenderer>()!;
            renderer.FarMesh = farModel;
            renderer.FarFrom = WallFarFrom;
        }
        piece.Tag = GameTags.Wall;
        piece.AddComponent(new BoxCollider { Size = WallPiece, Center = new Vector3(0, WallPiece.Y / 2, 0) });
        return piece;
    }
}
