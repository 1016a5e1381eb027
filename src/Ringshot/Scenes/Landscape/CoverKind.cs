using Ringshot.Engine.Effects;

namespace Ringshot.Scenes.Landscape;

/// <summary>
/// Small things strewn on the ground near the cannons (flowers, ferns, grass): the name of each object and
/// of their group, the meshes to choose from, the room one needs and how high it reaches, how far ahead of
/// the camera they are strewn, and the distance beyond which they are left out of the picture; and, for a
/// kind that has them, a far mesh for each mesh (at the same index) and the distance from which it is drawn.
/// </summary>
internal sealed record CoverKind(string Name, string Group, Mesh[] Meshes, float Radius, float Height, float Farthest, float DrawnWithin,
    Mesh[]? FarMeshes = null, float FarFrom = float.PositiveInfinity);
