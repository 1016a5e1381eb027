using Ringshot.Platform.Scenes;
using Ringshot.Platform.Ui;

namespace Ringshot.Menus;

/// <summary>
/// A volume slider on the settings screen: it follows a drag that began on it, the mouse wheel over it, and
/// Left and Right (a gamepad's d-pad) while it holds the focus. It shows and sets one of the player's volumes.
/// </summary>
public sealed class VolumeSlider : Component
{
    /// <summary>How much one arrow press or one notch of the wheel moves the volume.</summary>
    public const float Step = 0.05f;

    public Slider? bar;

    /// <summary>True: the ambience volume; false: the effects volume.</summary>
    public bool ambience;

    private int? dragging;

    protected override bool UpdatesWhilePaused => true;

    public float Volume
    {
        get => ambience ? Engine.Settings.AmbienceVolume : Engine.Settings.EffectsVolume;
        set
        {
            // Whole steps, so that the arrows always land on the same values.
            float stepped = MathF.Round(value / 0.01f) * 0.01f;
            if (ambience) Engine.Settings.AmbienceVolume = stepped;
            else Engine.Settings.EffectsVolume = stepped;
        }
    }

    protected override void Start()
    {
        if (Owner.GetComponent<Button>() is { } button) button.OnAdjust = steps => Volume += steps * Step;
    }

    protected override void Update()
    {
        var rect = Engine.Ui.RectOf(Owner);
        foreach (var touch in Input.ScreenTouches)
        {
            var at = Engine.Ui.ToCanvas(touch.Position);
            if (touch.Phase == Platform.Input.TouchPhase.Began && rect.Contains(at)) dragging = touch.Id;
            if (dragging != touch.Id) continue;
            Volume = Math.Clamp((at.X - rect.X) / rect.Width, 0f, 1f);
            if (!touch.IsDown) dragging = null;
        }
        if (Input.Wheel != 0f && Input.Pointer is { } pointer && rect.Contains(Engine.Ui.ToCanvas(pointer))) Volume += Input.Wheel * Step;
        if (bar is not null) bar.Value = Volume;
    }
}
