using System.Numerics;

namespace Ringshot.Engine.Effects;

/// <summary>The look of a scene's world: sky, fog and its one directional light.</summary>
public sealed class SceneEnvironment
{
    public Rgba SkyTop { get; set; } = new(0.35f, 0.6f, 0.95f);
    public Rgba SkyHorizon { get; set; } = new(0.8f, 0.9f, 1f);
    public Rgba FogColor { get; set; } = new(0.8f, 0.9f, 1f);
    public float FogStart { get; set; } = 40f;
    public float FogEnd { get; set; } = 160f;

    /// <summary>Direction the light travels (from the sun towards the ground).</summary>
    public Vector3 LightDirection { get; set; } = Vector3.Normalize(new Vector3(-0.4f, -1f, -0.5f));
    public Rgba LightColor { get; set; } = new(1f, 0.97f, 0.9f);
    public Rgba Ambient { get; set; } = new(0.45f, 0.5f, 0.6f);

    /// <summary>Whether the 3D world is drawn at all (menus may show only their widgets).</summary>
    public bool DrawWorld { get; set; } = true;
}
