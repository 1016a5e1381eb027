using System.Numerics;
using Ringshot.Engine.Effects;
using Ringshot.Engine.Scenes;
using Ringshot.Scenes.Showcase;

namespace Ringshot.Desktop.Host;

/// <summary>
/// Plants many more of the showcase's trees over its whole valley, all sharing one mesh, to see what
/// culling and instancing make of a crowded scene. The middle of the view stays clear.
/// </summary>
public static class TreeStressTest
{
    public static void Plant(Scene scene, int count)
    {
        var mesh = scene.Find(Showcase.TreeNamePrefix + 0)?.GetComponent<MeshRenderer>()?.Mesh ?? Showcase.TreeMesh();
        var planted = 0;
        for (var i = 0; planted < count; i++)
        {
            var x = -68f + 136f * Fraction(i * 0.754877f);
            var z = 16f - 132f * Fraction(i * 0.569840f);
            if (MathF.Abs(x) < 4.5f && z > -14f) continue;
            var tree = scene.CreateObject("stress_tree_" + planted);
            tree.LocalPosition = new Vector3(x, Showcase.GroundHeight(x, z) - 0.1f, z);
            tree.LocalEulerAngles = new Vector3(0, i * 37f % 360f, 0);
            tree.LocalScale = new Vector3(0.8f + 0.6f * Fraction(i * 0.31f));
            tree.AddComponent(new MeshRenderer(mesh, Rgba.White));
            planted++;
        }
    }

    private static float Fraction(float seed) => seed - MathF.Floor(seed);
}
