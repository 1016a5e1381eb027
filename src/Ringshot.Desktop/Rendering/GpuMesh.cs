using Raylib_cs;

namespace Ringshot.Desktop.Rendering;

/// <summary>One uploaded piece of an engine mesh and how many triangles it draws.</summary>
public readonly record struct GpuMesh(Mesh Mesh, int Triangles);
