namespace Ringshot.Desktop.Rendering;

/// <summary>
/// What the last frame cost the GPU side: draw calls and triangles of the 3D world (meshes, instanced
/// groups, particle and trail batches). The UI and ad overlays are not counted.
/// </summary>
public sealed class RenderStats
{
    public int DrawCalls { get; private set; }

    public long Triangles { get; private set; }

    /// <summary>Objects left out because the camera could not see them.</summary>
    public int Culled { get; private set; }

    public void Reset()
    {
        DrawCalls = 0;
        Triangles = 0;
        Culled = 0;
    }

    public void AddDraw(long triangles)
    {
        DrawCalls++;
        Triangles += triangles;
    }

    public void AddCulled(int count = 1) => Culled += count;

    public override string ToString() => $"{DrawCalls} draw calls, {Triangles} triangles, {Culled} culled";
}
