using Ringshot.Engine.Input;
using Ringshot.Engine.Scenes;

namespace Ringshot.Scenery;

/// <summary>
/// The M key stops every windmill's sails (<see cref="rotation.clickOff"/>) and, pressed again, sets them
/// turning once more (<see cref="rotation.clickOn"/>). The sails turn from the scene's start.
/// </summary>
public sealed class windmill_switch : Component
{
    public rotation[] sails = [];

    private bool turning = true;

    protected override void Update()
    {
        if (!Input.GetKeyDown(Key.M)) return;
        turning = !turning;
        foreach (var sail in sails)
        {
            if (turning) sail.clickOn();
            else sail.clickOff();
        }
    }
}
