using System.Numerics;
using Ringshot.Engine.Effects;
using Ringshot.Engine.Scenes;
using Ringshot.Scenes.Landscape;
using Ringshot.Scenes.Play;
using SceneT = Ringshot.Engine.Scenes.Scene;

namespace Ringshot.Tests.Scenes.Landscape;

/// <summary>What every world's props, sky and mountains leave out far off or out of sight, on each world as its style builds it.</summary>
public class PropAndSkyDetailTests
{
    /// <summary>The widest window the game opens, 7680 by 240: the play camera sees farthest to the sides in it.</summary>
    private const float WidestAspect = 7680f / 240f;

    public static IEnumerable<object[]> WorldNames => WorldSceneries.WorldNames;

    [Theory]
    [MemberData(nameof(WorldNames))]
    public void EveryPropsFarModelHasFewerTrianglesAndKeepsWithinTheModel(string world)
    {
        var scene = WorldSceneries.SceneOf(world);
        var props = PropGroups(scene).SelectMany(SelfAndBelow)
            .Select(o => o.GetComponent<MeshRenderer>()).OfType<MeshRenderer>().Where(r => r.FarMesh is not null).ToList();
        Assert.NotEmpty(props);
        foreach (var prop in props)
        {
            var (near, far) = (prop.Mesh!, prop.FarMesh!);
            Assert.True(far.TriangleCount < near.TriangleCount, $"{world}: {near.Name}'s far model has {far.TriangleCount} triangles, the model {near.TriangleCount}");
            var ((lo, hi), (farLo, farHi)) = (near.Bounds, far.Bounds);
            Assert.True(farLo.X >= lo.X - 1e-3f && farLo.Y >= lo.Y - 1e-3f && farLo.Z >= lo.Z - 1e-3f
                && farHi.X <= hi.X + 1e-3f && farHi.Y <= hi.Y + 1e-3f && farHi.Z <= hi.Z + 1e-3f, $"{world}: {near.Name}'s far model reaches out of it");
        }
    }

    /// <summary>
    /// The sky (and the snow world's mountains) are drawn only where the play camera can look: never behind it
    /// (it never turns), nor steeply down, where the ground round every camera stands in the way.
    /// </summary>
    [Theory]
    [MemberData(nameof(WorldNames))]
    public void TheSkyAndTheMountainsCoverEveryWayThePlayCameraCanLookPastTheGround(string world)
    {
        var scene = WorldSceneries.SceneOf(world);
        const float below = 30f, reach = 10f;
        // A ray steeper than that meets the ground round every camera within a few units, whichever way it looks.
        var patches = scene.Objects.Where(o => o.Name == "ground").ToArray();
        float drop = MathF.Tan(below * MathF.PI / 180f);
        foreach (var site in WorldSceneries.SitesOf(world))
        {
            var camera = site.Launch + RigOffsets.Camera;
            for (int a = 0; a < 16; a++)
            {
                var (dx, dz) = (MathF.Cos(a * MathF.Tau / 16), MathF.Sin(a * MathF.Tau / 16));
                bool met = false;
                for (float d = 0.5f; d <= reach && !met; d += 0.5f)
                {
                    float ground = SceneGeometry.GroundHeight(patches, camera.X + d * dx, camera.Z + d * dz) ?? throw new Xunit.Sdk.XunitException($"{world}: no ground by {camera}");
                    met = camera.Y - d * drop <= ground;
                }
                Assert.True(met, $"{world}: a ray {below} degrees down from the camera at {camera} passes over the ground for {reach} units ({dx}, {dz})");
            }
        }
        float side = MathF.Atan(MathF.Tan(PlayRig.CameraFieldOfView / 2 * MathF.PI / 180f) * WidestAspect) * 180f / MathF.PI;
        var sky = scene.Find("sky dome")!;
        Assert.True(sky.GetComponent<MeshRenderer>()!.Mesh!.TriangleCount < 0.6f * MeshBuilder.Sphere(SkyDome.Radius, 12, 24).TriangleCount);
        for (float yaw = -side; yaw <= side; yaw += side / 20)
        {
            for (float up = -below; up <= 89f; up += 2f)
                Assert.True(Hits(sky, Direction(yaw, up)), $"{world}: no sky {yaw} degrees round and {up} up");
            if (scene.Find("snow peaks") is { } peaks) Assert.True(Hits(peaks, Direction(yaw, 0f)), $"{world}: no mountains {yaw} degrees round");
        }
    }

    private static IEnumerable<SceneObject> PropGroups(SceneT scene) =>
        scene.Objects.Where(o => o.Name is "walls" or "fences" or "props");

    private static IEnumerable<SceneObject> SelfAndBelow(SceneObject root) => root.Children.SelectMany(SelfAndBelow).Prepend(root);

    /// <summary>The way the camera looks turned by the yaw (degrees to the right of straight ahead, -z) and raised by the angle.</summary>
    private static Vector3 Direction(float yaw, float up)
    {
        float y = yaw * MathF.PI / 180f, p = up * MathF.PI / 180f;
        return new Vector3(MathF.Sin(y) * MathF.Cos(p), MathF.Sin(p), -MathF.Cos(y) * MathF.Cos(p));
    }

    /// <summary>Whether the ray from the object's origin along the direction meets any triangle of its mesh, from either side.</summary>
    private static bool Hits(SceneObject obj, Vector3 direction)
    {
        var mesh = obj.GetComponent<MeshRenderer>()!.Mesh!;
        var v = mesh.Vertices;
        var t = mesh.GetTriangles(0);
        for (int i = 0; i < t.Length; i += 3)
        {
            var (a, b, c) = (v[t[i]], v[t[i + 1]], v[t[i + 2]]);
            var (e1, e2) = (b - a, c - a);
            var p = Vector3.Cross(direction, e2);
            float det = Vector3.Dot(e1, p);
            if (MathF.Abs(det) < 1e-9f) continue;
            var s = -a;
            float u = Vector3.Dot(s, p) / det;
            var q = Vector3.Cross(s, e1);
            float w = Vector3.Dot(direction, q) / det;
            if (u >= -1e-5f && w >= -1e-5f && u + w <= 1 + 1e-5f && Vector3.Dot(e2, q) / det > 0) return true;
        }
        return false;
    }
}
