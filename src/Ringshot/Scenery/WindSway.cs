using System.Numerics;
using Ringshot.LevelPlay;
using Ringshot.Engine.Scenes;

namespace Ringshot.Scenery;

/// <summary>
/// Bends the plants of a windy world with the level's wind: each plant's mesh sits on a child of its
/// swaying object ("tree", <see cref="anim_trees"/>), and that child leans downwind, by more the stronger
/// the wind and further again in gusts. Only the plants whose sway runs (the ones <see cref="SwayCulling"/>
/// finds in view) are bent each frame, the rest keep the lean they last had; each sway says when it starts
/// and stops, so the wind never looks at the plants that stand still. In a run that nobody watches
/// nothing bends. Game state is never touched.
/// </summary>
public sealed class WindSway : CosmeticComponent
{
    /// <summary>The strongest wind any level has, in km/h: leans grow no further beyond it.</summary>
    public const float StrongestWind = 7.25f;

    /// <summary>Degrees of lean per km/h, steady and at the top of a gust, for a plant of flexibility 1.</summary>
    public const float LeanPerKmh = 0.8f;
    public const float GustPerKmh = 0.6f;

    /// <summary>The most a plant of flexibility 1 leans, in degrees, in the strongest wind.</summary>
    public const float MostLean = StrongestWind * (LeanPerKmh + GustPerKmh);

    /// <summary>The most any plant bends compared with a tree of flexibility 1: grass, say.</summary>
    public const float MostFlexibility = 1.4f;

    private readonly List<(SceneObject Lean, anim_trees Sway, float Phase, float Flexibility)> plants = [];

    /// <summary>The plants as the landscape gave them, looked at only once the wind first has to bend them.</summary>
    private IReadOnlyList<(SceneObject Lean, float Flexibility)> given = [];
    private bool resolved;

    /// <summary>The plants whose sway runs, as their sways say when they start and stop: only these are bent each frame.</summary>
    private readonly List<int> live = [];

    /// <summary>Where each plant stands in <see cref="live"/>, or -1 while its sway stands still.</summary>
    private int[] liveAt = [];
    private bool leaning;
    private LevelManager? manager;
    private float time;

    /// <summary>
    /// The plants to bend: for each, the child its mesh hangs on (below its swaying object) and how far it bends
    /// compared with a tree (grass more, up to <see cref="MostFlexibility"/>). A forest has thousands, and a run
    /// that nobody watches never bends one, so they are only taken in when the wind or a question needs them.
    /// </summary>
    public void AddAll(IReadOnlyList<(SceneObject Lean, float Flexibility)> leaning)
    {
        if (resolved) throw new InvalidOperationException("the plants are given before the wind first blows");
        given = leaning;
    }

    /// <summary>The most the plant whose mesh hangs on this child leans, in degrees, in the strongest wind; 0 for anything the wind does not bend.</summary>
    public float MostLeanOf(SceneObject lean)
    {
        Resolve();
        foreach (var plant in plants)
            if (plant.Lean == lean) return MostLean * plant.Flexibility;
        return 0f;
    }

    protected override void Update()
    {
        if (!resolved)
        {
            Resolve();
            manager = Scene.ComponentsOf<LevelManager>().FirstOrDefault();
        }
        time += DeltaTime;
        float wind = Math.Clamp(manager?.wind_effect_x ?? 0f, -StrongestWind, StrongestWind);
        if (wind == 0f || plants.Count == 0) return;
        if (!leaning)
        {
            // The first frame bends every plant, so that one coming into view later already leans downwind.
            for (int i = 0; i < plants.Count; i++) Bend(i, wind);
            leaning = true;
        }
        foreach (int i in live) Bend(i, wind);
    }

    /// <summary>Takes in the plants given: each one's sway, its phase, and whether it sways now; from here on each sway says when it starts and stops.</summary>
    private void Resolve()
    {
        if (resolved) return;
        resolved = true;
        plants.EnsureCapacity(given.Count);
        foreach (var (lean, flexibility) in given)
        {
            var sway = lean.Parent?.GetComponent<anim_trees>() ?? throw new InvalidOperationException($"the leaning plant \"{lean.Name}\" hangs on no swaying object");
            // A phase from the spot, so that gusts roll across the forest instead of bending it all at once.
            var at = lean.Parent.LocalPosition;
            plants.Add((lean, sway, 0.11f * at.X + 0.07f * at.Z, Math.Clamp(flexibility, 0f, MostFlexibility)));
        }
        given = [];
        liveAt = new int[plants.Count];
        Array.Fill(liveAt, -1);
        for (int i = 0; i < plants.Count; i++)
        {
            int plant = i;
            var sway = plants[i].Sway;
            sway.Switched = on => Switch(plant, on);
            // Before the scene starts, its start switches on every sway that runs.
            if (Scene.IsStarted && sway.Enabled && sway.Owner.ActiveInHierarchy) Switch(plant, true);
        }
    }

    /// <summary>A plant's sway started or stopped; the order of the live plants is nobody's business, so the last takes a leaver's place.</summary>
    private void Switch(int plant, bool on)
    {
        if (on == liveAt[plant] >= 0) return;
        if (on)
        {
            liveAt[plant] = live.Count;
            live.Add(plant);
            return;
        }
        int at = liveAt[plant], last = live[^1];
        live[at] = last;
        liveAt[last] = at;
        live.RemoveAt(live.Count - 1);
        liveAt[plant] = -1;
    }

    /// <summary>Wind towards +x bends the top towards +x: a turn about z by a negative angle, steady and further in gusts.</summary>
    private void Bend(int i, float wind)
    {
        var (lean, _, phase, flexibility) = plants[i];
        float gust = 0.5f + 0.5f * MathF.Sin(1.7f * time + phase) * MathF.Sin(0.63f * time + 0.5f * phase);
        float degrees = -wind * flexibility * (LeanPerKmh + GustPerKmh * gust);
        lean.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);
    }
}
