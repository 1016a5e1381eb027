using Ringshot.Engine.Effects;
using Ringshot.Engine.Physics;
using Ringshot.Engine.Scenes;

namespace Ringshot.Scenery;

/// <summary>
/// Turns its object's mesh inside out once, at start, so that it is seen (and collides) from inside: a sky
/// dome, say. The object gets its own copy; a mesh shared with other objects is left as it was.
/// </summary>
public sealed class ReverseNormals : Component
{
    protected override void Start()
    {
        var renderer = Owner.GetComponent<MeshRenderer>();
        if (renderer?.Mesh is not { } shared)
            throw new InvalidOperationException($"ReverseNormals on \"{Owner.Name}\" needs a MeshRenderer with a mesh");
        var mesh = shared.Clone();
        renderer.Mesh = mesh;

        var normals = mesh.Normals;
        var flipped = new System.Numerics.Vector3[normals.Length];
        for (int i = 0; i < normals.Length; i++) flipped[i] = -normals[i];
        mesh.Normals = flipped;

        for (int subMesh = 0; subMesh < mesh.SubMeshCount; subMesh++)
        {
            var triangles = mesh.GetTriangles(subMesh);
            for (int i = 0; i < triangles.Length; i += 3)
                (triangles[i], triangles[i + 1]) = (triangles[i + 1], triangles[i]);
            mesh.SetTriangles(triangles, subMesh);
        }

        if (Owner.GetComponent<MeshCollider>() is { } collider) collider.Mesh = mesh;
    }
}
