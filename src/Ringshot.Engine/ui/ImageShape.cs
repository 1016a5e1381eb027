namespace Ringshot.Platform.Ui;

public enum ImageShape
{
    Rectangle,
    RoundedRectangle,
    Circle,
    Heart,
    /// <summary>A vertical gradient from <see cref="Image.Color"/> at the top to <see cref="Image.SecondColor"/> at the bottom.</summary>
    Gradient,
    /// <summary>A small picture in the image's texture slot (see <see cref="Image.Picture"/>).</summary>
    Picture,
}
