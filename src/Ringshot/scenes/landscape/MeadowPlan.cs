namespace Ringshot.Scenes.Landscape;

/// <summary>
/// The meadow as its scatter laid it out, kept as the steps that make each thing in a scene. Laying out
/// searches for room and is the slow part; making from the plan is quick, so every level's copy of the
/// meadow is made from one plan and is the same as the first.
/// </summary>
internal sealed class MeadowPlan
{
    private readonly List<Action<MeadowSet>> steps = [];

    public void Add(Action<MeadowSet> step) => steps.Add(step);

    public void MakeIn(MeadowSet set)
    {
        foreach (var step in steps) step(set);
    }
}
