using Ringshot.Levels;

namespace Ringshot.LevelPlay;

/// <summary>The forest world's level manager (levels 27-52); its behaviour is the shared level manager's.</summary>
public sealed class f_GameManager : LevelManager
{
    public override WorldTable Table => ForestWorldTable.Table;

    protected override bool ContinueSendsWindShotHome => true;
}
