using System.Numerics;
using Ringshot.Engine.Scenes;

namespace Ringshot.Scenery;

/// <summary>
/// Turns its object by a fixed step of Euler angles on a repeating timer from the scene's start; buttons
/// stop it (<see cref="clickOff"/>) and start it again (<see cref="clickOn"/>, which adds one more timer).
/// </summary>
public sealed class rotation : Component
{
    private const float StepSeconds = 0.0167f;

    public float xRotation;
    public float yRotation;
    public float zRotation;

    protected override void Start() => InvokeRepeating(rotate, 0f, StepSeconds);

    protected override void OnDisable() => CancelInvoke();

    public void clickOn() => InvokeRepeating(rotate, 0f, StepSeconds);

    public void clickOff() => CancelInvoke();

    public void rotate() => Owner.LocalEulerAngles += new Vector3(xRotation, yRotation, zRotation);
}
