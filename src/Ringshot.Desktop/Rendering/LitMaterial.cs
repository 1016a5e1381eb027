using System.Numerics;
using Raylib_cs;
using Ringshot.Engine.Effects;

namespace Ringshot.Desktop.Rendering;

/// <summary>
/// A raylib material that draws with one variant of the lit shader (plain or instanced, smooth or flat).
/// When that variant did not compile the material keeps raylib's own shader: meshes still draw, unlit.
/// </summary>
public sealed unsafe class LitMaterial : IDisposable
{
    private readonly LitShader shader;
    private Material material = Raylib.LoadMaterialDefault();
    private bool disposed;

    public LitMaterial(bool instanced, bool flat)
    {
        shader = LitShader.Load(instanced, flat);
        if (shader.IsValid) material.Shader = shader.Shader;
    }

    public bool IsLit => shader.IsValid;

    public Material Material => material;

    public void SetEnvironment(SceneEnvironment environment, Vector3 cameraPosition)
    {
        shader.SetLight(environment.LightDirection, RenderMath.ToVector(environment.LightColor), RenderMath.ToVector(environment.Ambient));
        shader.SetFog(RenderMath.ToVector(environment.FogColor), environment.FogStart, environment.FogEnd);
        shader.SetCamera(cameraPosition);
    }

    /// <summary>Sets the tint and the shading for the draws that follow.</summary>
    public void Prepare(Rgba color, Shading shading)
    {
        shader.SetShading(shading);
        material.Maps[(int)MaterialMapIndex.Albedo].Color = RenderMath.ToColor(color);
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        if (Raylib.IsWindowReady())
        {
            // UnloadMaterial also unloads the material's shader; the lit shader is unloaded by its owner below.
            material.Shader = new Shader { Id = Rlgl.GetShaderIdDefault(), Locs = Rlgl.GetShaderLocsDefault() };
            Raylib.UnloadMaterial(material);
        }
        shader.Dispose();
    }
}
