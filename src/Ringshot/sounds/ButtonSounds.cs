using Ringshot.Platform.Scenes;
using Ringshot.Platform.Ui;

namespace Ringshot.Sounds;

/// <summary>A click for every button pressed and a soft tick when the pointer comes onto a button, in every scene.</summary>
public sealed class ButtonSounds : Component
{
    private int presses = -1;
    private Button? hovered;

    public static void Add(Scene scene) => scene.CreateObject("button_sounds").AddComponent(new ButtonSounds());

    protected override void Update()
    {
        var ui = Engine.Ui;
        if (presses >= 0 && ui.Presses > presses) GameSounds.Play(Engine, GameSound.Click);
        else if (ui.HoveredButton is { } now && !ReferenceEquals(now, hovered)) GameSounds.Play(Engine, GameSound.Hover);
        presses = ui.Presses;
        hovered = ui.HoveredButton;
    }
}
