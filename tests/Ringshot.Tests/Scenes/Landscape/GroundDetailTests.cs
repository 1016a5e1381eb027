using System.Numerics;
using Ringshot.Engine.Effects;
using Ringshot.Engine.Scenes;

namespace Ringshot.Tests.Scenes.Landscape;

/// <summary>How every world's ground draws less detail farther off, on each world's ground as its style builds it.</summary>
public class GroundDetailTests
{
    private const float PatchSize = 64f;

    public static IEnumerable<object[]> WorldNames => WorldSceneries.WorldNames;

    /// <summary>
    /// Each patch's meshes from the finest (0) to the distant one (2); a patch no place sees starts coarse, at 1,
    /// and takes its distant mesh as its far one.
    /// Every coarser level stands on the points of the one before at their heights, its skirts hang below.
    /// </summary>
    [Theory]
    [MemberData(nameof(WorldNames))]
    public void EachPatchsLevelsStandOnTheFinerOnesPointsAndTakeOverInOrderBeforeTheFogHidesAll(string world)
    {
        var scene = WorldSceneries.SceneOf(world);
        var patches = Patches(scene);
        Assert.NotEmpty(patches);
        Assert.Contains(patches, p => p.GetComponent<MeshRenderer>()!.FarMesh is not null);
        foreach (var patch in patches)
        {
            var renderer = patch.GetComponent<MeshRenderer>()!;
            float distantFrom = renderer.DistantMesh is null ? renderer.FarFrom : renderer.DistantFrom;
            Assert.True(distantFrom < scene.Environment.FogEnd, $"{world}: a patch turns distant at {distantFrom}, past the fog's end");
            if (renderer.DistantMesh is not null) Assert.True(renderer.FarFrom < renderer.DistantFrom, $"{world}: coarse from {renderer.FarFrom}, distant from {renderer.DistantFrom}");
            var levels = Levels(renderer);
            for (int level = levels.Keys.Min() + 1; level <= 2; level++)
            {
                var (finer, coarser) = (levels[level - 1], levels[level]);
                Assert.True(coarser.TriangleCount < 0.4f * finer.TriangleCount, $"{world}: level {level} of the patch at {patch.Position}");
                var heights = new Dictionary<(int, int), float>();
                foreach (var v in finer.Vertices) heights[Key(v)] = MathF.Max(v.Y, heights.GetValueOrDefault(Key(v), float.MinValue));
                int shared = 0;
                foreach (var v in coarser.Vertices)
                {
                    Assert.True(heights.TryGetValue(Key(v), out float height), $"{world}: patch at {patch.Position}: level {level} point {v} is off the finer grid");
                    if (MathF.Abs(v.Y - height) < 1e-4f) shared++;
                    else Assert.True(v.Y < height, $"{world}: patch at {patch.Position}: level {level} point {v} is above the ground at {height}");
                }
                // 17 by 17 fine points, every second of them coarse, every fourth distant.
                int side = level == 1 ? 9 : 5;
                Assert.Equal(side * side, shared);
            }
        }
    }

    /// <summary>
    /// Two patches side by side: the one whose middle is nearer the camera lies on the camera's side of their
    /// edge and is drawn in the same detail or finer. At every point of the edge, the one beyond must reach
    /// down to the nearer one's edge, or the sky shows through the crack, whatever levels the two are drawn at.
    /// </summary>
    [Theory]
    [MemberData(nameof(WorldNames))]
    public void NoPatchOpensACrackAgainstAFinerNeighbourAtAnyLevel(string world)
    {
        var patches = Patches(WorldSceneries.SceneOf(world));
        var at = patches.ToDictionary(p => Key(p.Position), p => p);
        int edges = 0;
        foreach (var patch in patches)
        {
            foreach (bool alongX in new[] { true, false })
            {
                var step = alongX ? new Vector3(0, 0, PatchSize) : new Vector3(PatchSize, 0, 0);
                if (!at.TryGetValue(Key(patch.Position + step), out var beside)) continue;
                edges++;
                foreach (var (near, far, side) in new[] { (patch, beside, 1f), (beside, patch, -1f) })
                {
                    float across = side * PatchSize / 2;
                    foreach (var (nearLevel, nearMesh) in Levels(near.GetComponent<MeshRenderer>()!))
                    {
                        foreach (var (farLevel, farMesh) in Levels(far.GetComponent<MeshRenderer>()!))
                        {
                            if (farLevel < nearLevel) continue;
                            var nearEdge = SceneGeometry.EdgesInPlane(nearMesh, across, alongX);
                            var farEdge = SceneGeometry.EdgesInPlane(farMesh, -across, alongX);
                            for (float a = -PatchSize / 2; a <= PatchSize / 2; a += 2f)
                            {
                                float nearTop = near.Position.Y + SceneGeometry.EdgeReach(nearEdge, a, alongX)!.Value.Top;
                                float farBottom = far.Position.Y + SceneGeometry.EdgeReach(farEdge, a, alongX)!.Value.Bottom;
                                Assert.True(farBottom <= nearTop + 1e-3f,
                                    $"{world}: between the patches at {near.Position} (level {nearLevel}) and {far.Position} (level {farLevel}), {a} along the edge: the near edge is at {nearTop}, the far one reaches down to {farBottom} only");
                            }
                        }
                    }
                }
            }
        }
        Assert.True(edges > patches.Length / 2, $"{world}: only {edges} shared edges among {patches.Length} patches");
    }

    private static SceneObject[] Patches(Scene scene) => [.. scene.Objects.Where(o => o.Name == "ground")];

    private static Dictionary<int, Mesh> Levels(MeshRenderer renderer) => renderer.DistantMesh is { } distant
        ? new() { [0] = renderer.Mesh!, [1] = renderer.FarMesh!, [2] = distant }
        : new() { [1] = renderer.Mesh!, [2] = renderer.FarMesh! };

    private static (int, int) Key(Vector3 v) => ((int)MathF.Round(v.X * 4), (int)MathF.Round(v.Z * 4));
}
