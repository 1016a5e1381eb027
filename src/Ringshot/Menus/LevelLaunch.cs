using Ringshot.Engine.Scenes;

namespace Ringshot.Menus;

/// <summary>The start-up scene's job when a level was named on the command line: open it through the loader.</summary>
public sealed class LevelLaunch : Component
{
    public loading_screen? load;
    public int level;

    protected override void Start() => load?.level_loader(level);
}
