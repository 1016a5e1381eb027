namespace Ringshot.Scenes.Landscape;

/// <summary>
/// A world's scenery as its style laid it out, kept as the steps that make each thing in a scene. Laying out
/// searches for room and is the slow part; making from the plan is quick, so every level's copy of the
/// world is made from one plan and is the same as the first.
/// </summary>
internal sealed class LandscapePlan
{
    private readonly List<Action<LandscapeSet>> steps = [];

    public void Add(Action<LandscapeSet> step) => steps.Add(step);

    /// <summary>
    /// A step that makes only what stands still to be seen (no collider, no behaviour but a cosmetic one, such
    /// as a chimney's smoke): left out of a copy nobody watches.
    /// </summary>
    public void AddScenery(Action<LandscapeSet> step) => steps.Add(set =>
    {
        if (set.Drawn) step(set);
    });

    public void MakeIn(LandscapeSet set)
    {
        foreach (var step in steps) step(set);
    }
}
