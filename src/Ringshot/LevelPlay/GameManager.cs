using Ringshot.Levels;

namespace Ringshot.LevelPlay;

/// <summary>The first world's level manager (levels 1-26); its behaviour is the shared level manager's.</summary>
public sealed class GameManager : LevelManager
{
    public override WorldTable Table => FirstWorldTable.Table;
}
