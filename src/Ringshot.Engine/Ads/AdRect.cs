namespace Ringshot.Engine.Ads;

/// <summary>
/// A rectangle on the 1920x1080 reference canvas: X to the right and Y downwards from the top-left
/// corner. The left and top edges belong to it, the right and bottom edges do not.
/// </summary>
public readonly record struct AdRect(float X, float Y, float Width, float Height)
{
    public bool Contains(float x, float y) => x >= X && x < X + Width && y >= Y && y < Y + Height;
}
