using Ringshot.Engine.Scenes;

namespace Ringshot.Engine.Effects;

/// <summary>Draws a mesh at its object: lit and shaded, tinted by <see cref="Color"/>, see-through when its alpha is below 1.</summary>
public sealed class MeshRenderer : Component
{
    private Mesh? mesh;
    private Mesh? farMesh;
    private Mesh? distantMesh;
    private bool unlit;
    private bool fogged = true;

    public MeshRenderer() { }

    public MeshRenderer(Mesh mesh, Rgba color)
    {
        Mesh = mesh;
        Color = color;
    }

    public Mesh? Mesh
    {
        get => mesh;
        set
        {
            mesh = value;
            Restated();
        }
    }
    public Rgba Color { get; set; } = Rgba.White;

    /// <summary>Shown or hidden without disabling the component.</summary>
    public bool Visible { get; set; } = true;

    /// <summary>Glowing things ignore the light (ring glow, sky).</summary>
    public bool Unlit
    {
        get => unlit;
        set
        {
            unlit = value;
            Restated();
        }
    }

    /// <summary>Whether the scene's fog veils it with distance; the sky itself is never fogged.</summary>
    public bool Fogged
    {
        get => fogged;
        set
        {
            fogged = value;
            Restated();
        }
    }

    /// <summary>
    /// A simpler stand-in for <see cref="Mesh"/>, drawn once the camera is at least <see cref="FarFrom"/>
    /// away; it should keep within the mesh's bounds. Null draws the mesh at every distance.
    /// </summary>
    public Mesh? FarMesh
    {
        get => farMesh;
        set
        {
            farMesh = value;
            Restated();
        }
    }

    /// <summary>The distance from the camera at which <see cref="FarMesh"/> takes over.</summary>
    public float FarFrom { get; set; } = float.PositiveInfinity;

    /// <summary>
    /// A still simpler stand-in, drawn once the camera is at least <see cref="DistantFrom"/> away (even
    /// without a <see cref="FarMesh"/>); like the far mesh it should keep within the mesh's bounds.
    /// </summary>
    public Mesh? DistantMesh
    {
        get => distantMesh;
        set
        {
            distantMesh = value;
            Restated();
        }
    }

    /// <summary>The distance from the camera at which <see cref="DistantMesh"/> takes over.</summary>
    public float DistantFrom { get; set; } = float.PositiveInfinity;

    /// <summary>Beyond this distance from the camera nothing is drawn; 0 or infinity draws it however far.</summary>
    public float DrawnWithin { get; set; }

    public bool IsTransparent => Color.A < 0.999f;

    // What renderers keep of a stationary thing (its bounds, whether fog can hide it) must be looked at again.
    private void Restated()
    {
        if (AttachedOwner is { Stationary: true } owner) owner.Scene.StationaryChanged();
    }
}
