using System.Numerics;
using Ringshot.Engine.Scenes;

namespace Ringshot.Engine.Ui;

/// <summary>
/// Where a widget sits, in reference pixels of a 1920x1080 canvas with the origin at the top left and y
/// down. The anchor is a point of the parent's rect (0..1 on each axis), the pivot the point of this rect
/// (0..1) that is put at anchor + position. With <see cref="Stretch"/> the rect fills its parent (or the part
/// of it that <see cref="StretchArea"/> names), inset by the position (left, top) and the size (right, bottom).
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 Anchor { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    public Vector2 Position { get; set; }
    public Vector2 Size { get; set; } = new(100, 100);
    public bool Stretch { get; set; }

    /// <summary>The part of the parent a stretched rect fills, in fractions of the parent (the whole parent by default).</summary>
    public UiRect StretchArea { get; set; } = new(0, 0, 1, 1);

    /// <summary>The rect in canvas units, given the canvas size; scaled about its pivot by the object's scale.</summary>
    public UiRect Resolve(Vector2 canvas)
    {
        var parent = Owner.Parent?.GetComponent<RectTransform>()?.Resolve(canvas) ?? new UiRect(0, 0, canvas.X, canvas.Y);
        UiRect rect;
        if (Stretch)
        {
            var area = new UiRect(parent.X + parent.Width * StretchArea.X, parent.Y + parent.Height * StretchArea.Y,
                parent.Width * StretchArea.Width, parent.Height * StretchArea.Height);
            rect = new UiRect(area.X + Position.X, area.Y + Position.Y,
                area.Width - Position.X - Size.X, area.Height - Position.Y - Size.Y);
        }
        else
        {
            var anchorPoint = new Vector2(parent.X + parent.Width * Anchor.X, parent.Y + parent.Height * Anchor.Y);
            var topLeft = anchorPoint + Position - Size * Pivot;
            rect = new UiRect(topLeft.X, topLeft.Y, Size.X, Size.Y);
        }
        var scale = Owner.LocalScale;
        if (scale.X == 1f && scale.Y == 1f) return rect;
        var pivotPoint = new Vector2(rect.X + rect.Width * Pivot.X, rect.Y + rect.Height * Pivot.Y);
        return new UiRect(pivotPoint.X - (pivotPoint.X - rect.X) * scale.X, pivotPoint.Y - (pivotPoint.Y - rect.Y) * scale.Y,
            rect.Width * scale.X, rect.Height * scale.Y);
    }
}
