using Ringshot.Engine.Effects;
using Ringshot.Engine.Physics;
using Ringshot.Engine.Scenes;

namespace Ringshot.Projectiles;

/// <summary>What both projectiles do to the ball object and the rings' frames: solid or trigger, shown or hidden.</summary>
internal static class BallBody
{
    /// <summary>A solid body raises contacts; a trigger passes through everything unnoticed.</summary>
    public static void SetSolid(SceneObject? body, bool solid) => body?.GetComponent<Collider>()?.IsTrigger = !solid;

    public static void SetShown(SceneObject ball, bool shown)
    {
        ball.GetComponent<MeshRenderer>()?.Visible = shown;
        ball.GetComponent<TrailRenderer>()?.Visible = shown;
    }

    /// <summary>Shows the chosen cannon model (0-3) and hides the others; any other choice changes nothing and chooses none.</summary>
    public static SceneObject? ChooseCannon(SceneObject[]? antiqs, int choice, SceneObject? current)
    {
        if (antiqs is null || choice < 0 || choice > 3 || choice >= antiqs.Length) return current;
        for (int i = 0; i < antiqs.Length; i++) antiqs[i].SetActive(i == choice);
        return antiqs[choice];
    }
}
