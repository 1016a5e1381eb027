using Ringshot.Engine.Scenes;
using Ringshot.Progress;

namespace Ringshot.Scenery;

/// <summary>
/// Shows the player's chosen cannon among the backdrop's hidden models, and follows a new choice in the
/// market at once. A choice that names no model shows the first.
/// </summary>
public sealed class BackdropCannon : Component
{
    private int? shown;

    public SceneObject[] Cannons { get; set; } = [];

    protected override void Start() => Refresh();

    protected override void Update() => Refresh();

    private void Refresh()
    {
        int chosen = Prefs.Get(PrefKeys.ChoosenTop);
        if (chosen < 0 || chosen >= Cannons.Length) chosen = 0;
        if (chosen == shown) return;
        shown = chosen;
        for (int i = 0; i < Cannons.Length; i++) Cannons[i].SetActive(i == chosen);
    }
}
