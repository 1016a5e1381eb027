using Ringshot.Engine.Scenes;

namespace Ringshot.Menus;

/// <summary>The start-up scene's one job: open the main menu.</summary>
public sealed class loading : Component
{
    public loading_screen? load;

    protected override void Start() => load?.level_menu();
}
