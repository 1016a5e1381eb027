namespace Ringshot.LevelPlay;

/// <summary>The first world's level manager (levels 1-26); its behaviour is the shared level manager's.</summary>
public sealed partial class GameManager : LevelManager
{
}
