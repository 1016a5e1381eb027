using Raylib_cs;

namespace Ringshot.Desktop.Rendering;

/// <summary>
/// One uploaded piece of an engine mesh, how many triangles it draws, and whether it was packed by the
/// <see cref="FlatMeshPacker"/> (and so needs the lit shader's flat variant).
/// </summary>
public readonly record struct GpuMesh(Mesh Mesh, int Triangles, bool Flat);
