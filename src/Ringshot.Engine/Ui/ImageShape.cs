namespace Ringshot.Engine.Ui;

public enum ImageShape
{
    Rectangle,
    RoundedRectangle,
    Circle,
    Heart,
    /// <summary>A vertical gradient from <see cref="Image.Color"/> at the top to <see cref="Image.SecondColor"/> at the bottom.</summary>
    Gradient,
    /// <summary>An arrow across its rect, pointing right: a shaft half the rect's height and a head a third of its width.</summary>
    ArrowRight,
    /// <summary>The same arrow pointing left.</summary>
    ArrowLeft,
    /// <summary>A padlock: a shackle over a body, with its keyhole in the outline's colour (or dark).</summary>
    Lock,
    /// <summary>A five-pointed star standing on two points, as large as fits its rect.</summary>
    Star,
    /// <summary>A small picture in the image's texture slot (see <see cref="Image.Picture"/>).</summary>
    Picture,
}
