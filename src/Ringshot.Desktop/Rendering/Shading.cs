using Ringshot.Engine.Effects;

namespace Ringshot.Desktop.Rendering;

/// <summary>How the lit shader colours a mesh: lit and fogged, glowing (unlit) but fogged, or sky (neither).</summary>
public enum Shading
{
    Lit = 0,
    Glow = 1,
    Sky = 2,
}

/// <summary>The shading a renderer's switches ask for.</summary>
public static class ShadingOf
{
    public static Shading Renderer(MeshRenderer renderer) =>
        !renderer.Unlit ? Shading.Lit : renderer.Fogged ? Shading.Glow : Shading.Sky;
}
