/*
 * Checks that ReverseNormals turns a mesh inside out, for both the renderer and the collider, by
 * working on a copy. Each test builds a scene whose objects carry the component, starts it, and
 * inspects the meshes afterwards. A second cube built in the same way serves as the untouched
 * reference, because the shared mesh is itself under test.
 */
using System.Numerics;
using Ringshot.Engine.Effects;
using Ringshot.Engine.Physics;
using Ringshot.Engine.Scenes;
using Ringshot.Scenery;
using SceneT = Ringshot.Engine.Scenes.Scene;

namespace Ringshot.Tests.Scenery;

public class ReverseNormalsTests
{
    /// <summary>A unit cube with a second submesh holding the same triangles again, so that every submesh is checked.</summary>
    private static Mesh TwoPartCube()
    {
        var cube = MeshBuilder.Box(Vector3.One);
        cube.SetTriangles(cube.GetTriangles(0), 1);
        return cube;
    }

    private static SceneObject AddCube(SceneT scene, string name, Mesh shared, bool collider)
    {
        var obj = scene.CreateObject(name);
        obj.AddComponent(new MeshRenderer(shared, Rgba.White));
        if (collider) obj.AddComponent(new MeshCollider { Mesh = shared });
        // Added last, when the renderer and any collider already hold the shared mesh that it has
        // to replace.
        obj.AddComponent<ReverseNormals>();
        return obj;
    }

    [Fact]
    public void ACubeIsTurnedInsideOutForItsPictureAndItsCollider()
    {
        var shared = TwoPartCube();
        var pristine = TwoPartCube();
        var host = SceneryStage.Start(scene => AddCube(scene, "cube", shared, collider: true));
        var cube = host.Scene.Find("cube")!;
        var flipped = cube.GetComponent<MeshRenderer>()!.Mesh!;

        Assert.NotSame(shared, flipped);
        // The collider must get the very mesh the renderer got, so that what is seen and what is
        // hit stay the same.
        Assert.Same(flipped, cube.GetComponent<MeshCollider>()!.Mesh);
        Assert.Equal(pristine.Vertices, flipped.Vertices);
        // The cube is centred on the origin, so a vertex's position points outwards and an inward
        // normal gives a negative dot product.
        for (int i = 0; i < flipped.Vertices.Length; i++)
            Assert.True(Vector3.Dot(flipped.Normals[i], flipped.Vertices[i]) < 0, $"normal {i} points outwards");
        Assert.Equal(2, flipped.SubMeshCount);
        for (int s = 0; s < flipped.SubMeshCount; s++)
        {
            var before = pristine.GetTriangles(s);
            var after = flipped.GetTriangles(s);
            for (int t = 0; t < after.Length; t += 3)
            {
                // Swapping the first two corners reverses the winding: indices 0, 1, 2 become 1,
                // 0, 2.
                Assert.Equal((before[t + 1], before[t], before[t + 2]), (after[t], after[t + 1], after[t + 2]));
                var (a, b, c) = (flipped.Vertices[after[t]], flipped.Vertices[after[t + 1]], flipped.Vertices[after[t + 2]]);
                // The cross product is the face normal that the winding gives, and a + b + c is
                // three times the triangle's centre, which points outwards. A negative product
                // means the face looks inwards.
                Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), a + b + c) < 0, $"triangle {t / 3} of submesh {s} still faces outwards");
            }
        }
    }

    [Fact]
    public void ObjectsSharingAMeshEachFlipTheirOwnCopyAndLeaveTheSharedOneAlone()
    {
        var shared = TwoPartCube();
        var pristine = TwoPartCube();
        var host = SceneryStage.Start(scene =>
        {
            AddCube(scene, "one", shared, collider: false);
            AddCube(scene, "two", shared, collider: true);
        });
        var one = host.Scene.Find("one")!.GetComponent<MeshRenderer>()!.Mesh!;
        var two = host.Scene.Find("two")!.GetComponent<MeshRenderer>()!.Mesh!;

        // Each object needs a copy of its own: flipping one mesh twice would turn it the right way
        // out again.
        Assert.NotSame(one, two);
        Assert.Equal(one.Normals, two.Normals);
        Assert.Equal(one.GetTriangles(0), two.GetTriangles(0));
        Assert.Equal(pristine.Normals, shared.Normals);
        Assert.Equal(pristine.GetTriangles(0), shared.GetTriangles(0));
        Assert.Equal(pristine.GetTriangles(1), shared.GetTriangles(1));
    }

    [Fact]
    public void AnObjectWithoutAMeshIsAFaultOfTheSceneThatNamesTheObject()
    {
        var registry = SceneryStage.Registry(scene => scene.CreateObject("bare").AddComponent<ReverseNormals>());
        var host = new HeadlessHost(registry);
        // The fault must come out of Start itself, with no frame stepped.
        var error = Assert.Throws<InvalidOperationException>(() => host.Start(SceneryStage.SceneName));
        Assert.Contains("\"bare\"", error.Message);
    }
}
