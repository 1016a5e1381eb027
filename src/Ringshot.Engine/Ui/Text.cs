using Ringshot.Engine.Effects;
using Ringshot.Engine.Scenes;

namespace Ringshot.Engine.Ui;

/// <summary>A label: text drawn in its rect, vertically centred.</summary>
public sealed class Text : Component
{
    public string Value { get; set; } = "";
    public Rgba Color { get; set; } = Rgba.White;

    /// <summary>Height of the letters in reference pixels.</summary>
    public float FontSize { get; set; } = 40f;
    public bool Bold { get; set; }
    public TextAlign Align { get; set; } = TextAlign.Center;

    /// <summary>A soft dark outline that keeps the text readable over the 3D world.</summary>
    public bool Shadow { get; set; } = true;

    public override string ToString() => Value;
}
