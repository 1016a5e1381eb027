using System.Numerics;
using Ringshot.Engine.Effects;
using Ringshot.Engine.Scenes;
using Ringshot.Scenery;

namespace Ringshot.Scenes.Art;

/// <summary>
/// The four antique cannons a player can own: 0 the bronze field gun, 1 the iron naval cannon, 2 the royal
/// gilded cannon, 3 the dragon-head mortar. Each is a root object (placed by the game at the launch point
/// + (0.18, -0.78, 0.77), so its muzzle lies at the waiting ball) with a carriage, a barrel tagged
/// "antiq_rota" and two wheels tagged "teker", the moving parts swaying through <see cref="anim_trees"/>.
/// </summary>
public static class CannonModels
{
    public const int Count = 4;

    /// <summary>The orientation <see cref="anim_trees"/> gives a wheel at rest: its axle (local z) turned onto x.</summary>
    internal static readonly Quaternion WheelRest = EulerAngles.ToQuaternion(0f, 90f, 0f);

    /// <summary>The orientation <see cref="anim_trees"/> gives the barrel at rest.</summary>
    internal static readonly Quaternion BarrelRest = EulerAngles.ToQuaternion(19.3f, -180f, 0f);

    private static readonly string[] Names = ["bronze field gun", "iron naval cannon", "royal gilded cannon", "dragon mortar"];

    /// <summary>Each design's meshes, made the first time the cannon is built and shared by every copy after.</summary>
    private static readonly Lazy<CannonDesigns.Design>[] Designs =
        [.. Enumerable.Range(0, Count).Select(i => new Lazy<CannonDesigns.Design>(() => CannonDesigns.Make(i)))];

    /// <summary>Builds the cannon under the parent, named as the design is unless a name is given.</summary>
    public static SceneObject Build(Scene scene, int index, SceneObject? parent = null, string? name = null)
    {
        ArgumentNullException.ThrowIfNull(scene);
        if (index is < 0 or >= Count) throw new ArgumentOutOfRangeException(nameof(index), index, $"there are {Count} cannons, 0 to {Count - 1}");
        var design = Designs[index].Value;
        var root = scene.CreateObject(name ?? Names[index], parent);

        var carriage = scene.CreateObject("carriage", root);
        carriage.AddComponent(new MeshRenderer(design.Carriage, Rgba.White));

        var barrel = scene.CreateObject("barrel", root);
        barrel.Tag = GameTags.AntiqRota;
        barrel.LocalPosition = design.Trunnions;
        barrel.LocalRotation = BarrelRest;
        barrel.AddComponent(new MeshRenderer(design.Barrel, Rgba.White));
        barrel.AddComponent<anim_trees>();

        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var wheel = scene.CreateObject(side < 0 ? "left wheel" : "right wheel", root);
            wheel.Tag = GameTags.Teker;
            wheel.LocalPosition = design.Axle + new Vector3(side * design.Track, 0, 0);
            wheel.LocalRotation = WheelRest;
            wheel.AddComponent(new MeshRenderer(design.Wheel, Rgba.White));
            wheel.AddComponent<anim_trees>();
        }
        return root;
    }
}
