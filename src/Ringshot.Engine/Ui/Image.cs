using Ringshot.Engine.Effects;
using Ringshot.Engine.Scenes;

namespace Ringshot.Engine.Ui;

/// <summary>A coloured shape filling its rect; with <see cref="BlocksClicks"/> it stops clicks to what lies beneath.</summary>
public sealed class Image : Component
{
    public Rgba Color { get; set; } = Rgba.White;
    public Rgba SecondColor { get; set; } = Rgba.White;
    public ImageShape Shape { get; set; } = ImageShape.Rectangle;

    /// <summary>Corner radius of a rounded rectangle, as a fraction of the shorter side.</summary>
    public float Roundness { get; set; } = 0.25f;

    public Rgba? Outline { get; set; }
    public float OutlineWidth { get; set; } = 4f;

    /// <summary>The name of the picture shown, as registered in the scene registry's <see cref="SceneRegistry.Pictures"/>.</summary>
    public string? Picture { get; set; }

    public bool BlocksClicks { get; set; }
}
