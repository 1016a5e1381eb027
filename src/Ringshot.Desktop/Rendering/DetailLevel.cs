using Ringshot.Engine.Effects;
using EngineMesh = Ringshot.Engine.Effects.Mesh;

namespace Ringshot.Desktop.Rendering;

/// <summary>
/// Which of a renderer's meshes to draw at a distance from the camera: its own mesh near by, its far
/// stand-in from <see cref="MeshRenderer.FarFrom"/> on, its distant one from <see cref="MeshRenderer.DistantFrom"/>
/// on, and nothing beyond <see cref="MeshRenderer.DrawnWithin"/> (when that is set: 0 or infinity draws at any distance).
/// </summary>
public static class DetailLevel
{
    public static EngineMesh? MeshAt(MeshRenderer renderer, float distance)
    {
        var within = renderer.DrawnWithin;
        if (within > 0 && distance > within) return null;
        if (renderer.DistantMesh is { } distant && distance >= renderer.DistantFrom) return distant;
        return renderer.FarMesh is { } far && distance >= renderer.FarFrom ? far : renderer.Mesh;
    }
}
