using Ringshot.Engine.Scenes;

namespace Ringshot.Scenery;

/// <summary>
/// Stands, in a copy nobody watches, for a group of swaying plants that is not made: at its start it makes the
/// draws from the scene's chance that each plant's sway (<see cref="anim_trees"/>) would make at its own, in the
/// same place of the start order, so that the game draws the same numbers as with the plants there.
/// </summary>
public sealed class UnseenSways : CosmeticComponent
{
    /// <summary>How many plants it stands for.</summary>
    public int Count { get; internal set; }

    protected override void Start()
    {
        for (int i = 0; i < Count; i++) anim_trees.DrawStart(Random);
    }
}
