using System.Numerics;
using Raylib_cs;

namespace Ringshot.Desktop.Rendering;

/// <summary>
/// The game's lit shader: one directional light plus ambient, and linear distance fog, both per
/// vertex; vertex colours times the material colour, alpha kept. <see cref="SetShading"/> switches the
/// light off for things that glow (rings, particles) while they still fade into the fog. One instance
/// is either for DrawMesh or for DrawMeshInstanced (<see cref="IsInstanced"/>), and each holds its own
/// uniform values, so set both when both are in use. It starts with a plain white sun, grey ambient
/// and fog from 1000 units on; a scene sets its own values once loaded.
/// </summary>
public sealed unsafe class LitShader : IDisposable
{
    private readonly int lightDirLoc;
    private readonly int lightColorLoc;
    private readonly int ambientLoc;
    private readonly int fogColorLoc;
    private readonly int fogStartLoc;
    private readonly int fogEndLoc;
    private readonly int cameraPosLoc;
    private readonly int unlitLoc;
    private bool disposed;

    private LitShader(Shader shader, bool instanced)
    {
        Shader = shader;
        IsInstanced = instanced;
        if (!Raylib.IsShaderValid(shader)) return;
        if (instanced)
            shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(shader, "instanceTransform");
        lightDirLoc = Raylib.GetShaderLocation(shader, "lightDir");
        lightColorLoc = Raylib.GetShaderLocation(shader, "lightColor");
        ambientLoc = Raylib.GetShaderLocation(shader, "ambient");
        fogColorLoc = Raylib.GetShaderLocation(shader, "fogColor");
        fogStartLoc = Raylib.GetShaderLocation(shader, "fogStart");
        fogEndLoc = Raylib.GetShaderLocation(shader, "fogEnd");
        cameraPosLoc = Raylib.GetShaderLocation(shader, "cameraPos");
        unlitLoc = Raylib.GetShaderLocation(shader, "unlit");
        SetLight(new Vector3(-0.4f, -1f, -0.3f), new Vector3(0.8f), new Vector3(0.35f));
        SetFog(new Vector3(0.7f, 0.8f, 0.9f), 1000f, 2000f);
        SetCamera(Vector3.Zero);
        SetShading(Shading.Lit);
    }

    public Shader Shader { get; }

    public bool IsInstanced { get; }

    /// <summary>False when the shader did not compile; the caller then draws with raylib's default shader.</summary>
    public bool IsValid => !disposed && Raylib.IsShaderValid(Shader);

    /// <summary>
    /// Compiles the shader for DrawMesh, or with <paramref name="instanced"/> for DrawMeshInstanced, and with
    /// <paramref name="flat"/> for meshes packed by <see cref="FlatMeshPacker"/> (a window must be open).
    /// </summary>
    public static LitShader Load(bool instanced, bool flat = false)
    {
        var vertex = instanced ? LitShaderSource.InstancedVertex : LitShaderSource.Vertex;
        return flat
            ? new(Raylib.LoadShaderFromMemory(LitShaderSource.FlatVertex(vertex), LitShaderSource.FlatFragment), instanced)
            : new(Raylib.LoadShaderFromMemory(vertex, LitShaderSource.Fragment), instanced);
    }

    /// <summary><paramref name="direction"/> is the way the light travels, from the sun towards the ground.</summary>
    public void SetLight(Vector3 direction, Vector3 color, Vector3 ambient)
    {
        SetVec3(lightDirLoc, direction);
        SetVec3(lightColorLoc, color);
        SetVec3(ambientLoc, ambient);
    }

    /// <summary>Fog is absent up to <paramref name="start"/> units from the camera and total from <paramref name="end"/>.</summary>
    public void SetFog(Vector3 color, float start, float end)
    {
        SetVec3(fogColorLoc, color);
        SetFloat(fogStartLoc, start);
        SetFloat(fogEndLoc, end);
    }

    /// <summary>The camera's world position, for fog distance; set it every frame.</summary>
    public void SetCamera(Vector3 position) => SetVec3(cameraPosLoc, position);

    public void SetShading(Shading shading)
    {
        if (!IsValid || unlitLoc < 0) return;
        Raylib.SetShaderValue(Shader, unlitLoc, (int)shading, ShaderUniformDataType.Int);
    }

    public void Dispose()
    {
        if (disposed) return;
        // After the window has closed the GL context, and the shader with it, is gone.
        if (Raylib.IsWindowReady() && Raylib.IsShaderValid(Shader)) Raylib.UnloadShader(Shader);
        disposed = true;
    }

    private void SetVec3(int location, Vector3 value)
    {
        if (!IsValid || location < 0) return;
        Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec3);
    }

    private void SetFloat(int location, float value)
    {
        if (!IsValid || location < 0) return;
        Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Float);
    }
}
