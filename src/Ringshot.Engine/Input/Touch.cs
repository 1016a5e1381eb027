using System.Numerics;

namespace Ringshot.Engine.Input;

/// <summary>One finger (or the left mouse button as finger 0) in screen pixels, origin top left.</summary>
public readonly record struct Touch(int Id, Vector2 Position, TouchPhase Phase)
{
    public bool IsDown => Phase is TouchPhase.Began or TouchPhase.Moved or TouchPhase.Stationary;
}
