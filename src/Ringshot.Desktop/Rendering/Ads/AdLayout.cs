using System.Numerics;
using Raylib_cs;
using Ringshot.Platform.Ads;
using Ringshot.Platform.Ui;

namespace Ringshot.Desktop.Rendering.Ads;

/// <summary>
/// The ads' 1920x1080 reference frame stretched over the window, each axis on its own, exactly as the
/// engine maps clicks back to it; sizes of corners follow the smaller of the two stretches, and text, with
/// what is drawn around it, keeps the readable floor of every other text in the game.
/// </summary>
public readonly record struct AdLayout(float Width, float Height)
{
    public Vector2 Stretch => new(Width / UiSystem.ReferenceWidth, Height / UiSystem.ReferenceHeight);

    /// <summary>Pixels for a length in reference units that must keep its proportions (text, corners).</summary>
    public float Size(float reference) => reference * MathF.Min(Stretch.X, Stretch.Y);

    /// <summary>Pixels for a length in reference units that is text, or holds text: scaled as every label of the game is.</summary>
    public float Readable(float reference) => reference * UiSystem.ReadableScale(new Vector2(Width, Height));

    /// <summary>The height in pixels of letters of this reference height, never below the readable floor.</summary>
    public float TextSize(float reference) => UiSystem.ReadablePixels(reference, UiSystem.ReadableScale(new Vector2(Width, Height)));

    public Rectangle ToScreen(AdRect rect) => ToScreen(rect.X, rect.Y, rect.Width, rect.Height);

    public Rectangle ToScreen(float x, float y, float width, float height) =>
        new(x * Stretch.X, y * Stretch.Y, width * Stretch.X, height * Stretch.Y);

    public Vector2 ToScreen(Vector2 reference) => reference * Stretch;
}
