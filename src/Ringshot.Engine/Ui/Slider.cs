using Ringshot.Engine.Effects;
using Ringshot.Engine.Scenes;

namespace Ringshot.Engine.Ui;

/// <summary>A progress bar: <see cref="Value"/> from 0 to 1 fills it from the left.</summary>
public sealed class Slider : Component
{
    private float value;

    public float Value
    {
        get => value;
        set => this.value = Math.Clamp(value, 0f, 1f);
    }

    public Rgba Background { get; set; } = new(0, 0, 0, 0.5f);
    public Rgba Fill { get; set; } = new(1f, 0.75f, 0.1f);
}
