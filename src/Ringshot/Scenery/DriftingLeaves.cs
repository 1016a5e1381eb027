using System.Numerics;
using Ringshot.LevelPlay;
using Ringshot.Engine.Effects;
using Ringshot.Engine.Scenes;

namespace Ringshot.Scenery;

/// <summary>
/// Leaves and seeds that the level's wind carries across the view: they drift downwind, sink and flutter,
/// tumbling as they go, and whichever leaves the space in front of the camera comes back in on its far side,
/// so the air always holds the same number. Purely for the eye: they touch nothing, and in a run that nobody
/// watches there are none.
/// </summary>
public sealed class DriftingLeaves : CosmeticComponent
{
    /// <summary>The leaves' meshes, taken by turns.</summary>
    public Mesh[] Meshes { get; set; } = [];

    public int Count { get; set; } = 50;

    /// <summary>Half the width across the view, the height span and the depth span ahead of the camera that the leaves fill.</summary>
    private const float HalfWidth = 14f;
    private const float Low = -2.5f;
    private const float High = 7f;
    private const float Nearest = 2f;
    private const float Farthest = 26f;

    /// <summary>How fast the wind carries a leaf, per km/h, and how fast leaves sink.</summary>
    private const float DriftPerKmh = 0.7f;
    private const float Sink = 0.35f;

    private readonly List<(SceneObject Leaf, float Phase, Vector3 Spin)> leaves = [];
    private (Vector3 At, Vector3 Turn, Vector3 Spin, float Phase)[] draws = [];
    private LevelManager? manager;
    private SceneObject? camera;
    private float time;

    protected override void Start()
    {
        // Drawn at start, whether anybody watches or not, so that the scene's random numbers run on alike in both.
        draws = new (Vector3 At, Vector3 Turn, Vector3 Spin, float Phase)[Count];
        for (int i = 0; i < Count; i++)
        {
            var at = new Vector3(Random.Range(-HalfWidth, HalfWidth), Random.Range(Low, High), -Random.Range(Nearest, Farthest));
            var turn = new Vector3(Random.Range(0f, 360f), Random.Range(0f, 360f), Random.Range(0f, 360f));
            var spin = new Vector3(Random.Range(-2f, 2f), Random.Range(-3f, 3f), Random.Range(-2f, 2f));
            draws[i] = (at, turn, spin, Random.Range(0f, MathF.Tau));
        }
    }

    protected override void Update()
    {
        // Looked up at the first frame somebody sees, not at the start: a forest's thousands of components are not walked for an unwatched run.
        manager ??= Scene.ComponentsOf<LevelManager>().FirstOrDefault();
        camera ??= Scene.ComponentsOf<Camera>().FirstOrDefault(c => c.Owner.ActiveInHierarchy)?.Owner;
        if (camera is null || Meshes.Length == 0) return;
        var eye = camera.Position;
        // The leaves are made on the first frame somebody sees: a run that nobody watches has none.
        if (leaves.Count == 0)
            for (int i = 0; i < draws.Length; i++)
            {
                var leaf = Scene.CreateObject("leaf", Owner);
                leaf.LocalPosition = eye + draws[i].At;
                leaf.LocalRotation = EulerAngles.ToQuaternion(draws[i].Turn.X, draws[i].Turn.Y, draws[i].Turn.Z);
                leaf.AddComponent(new MeshRenderer(Meshes[i % Meshes.Length], Rgba.White));
                leaves.Add((leaf, draws[i].Phase, draws[i].Spin));
            }
        float dt = DeltaTime;
        time += dt;
        float wind = manager?.wind_effect_x ?? 0f;
        foreach (var (leaf, phase, spin) in leaves)
        {
            float flutter = MathF.Sin(2.3f * time + phase);
            var velocity = new Vector3(wind * DriftPerKmh * (0.8f + 0.3f * flutter), -Sink + 0.5f * MathF.Cos(1.7f * time + phase), 0.4f * flutter);
            var at = leaf.LocalPosition + velocity * dt - eye;
            at.X = Wrap(at.X, -HalfWidth, HalfWidth);
            at.Y = Wrap(at.Y, Low, High);
            at.Z = Wrap(at.Z, -Farthest, -Nearest);
            leaf.LocalPosition = eye + at;
            leaf.LocalRotation = Quaternion.Normalize(leaf.LocalRotation * Quaternion.CreateFromYawPitchRoll(spin.Y * dt, spin.X * dt, spin.Z * dt));
        }
    }

    /// <summary>The value brought into [low, high) by whole spans: a leaf left far behind (or placed before the camera came) comes straight back in.</summary>
    private static float Wrap(float value, float low, float high)
    {
        float span = high - low;
        float into = value - low;
        // Most frames a leaf is still inside, where the remainder would be that distance itself.
        if (into >= 0f && into < span) return low + into;
        into %= span;
        return low + (into < 0f ? into + span : into);
    }
}
