using Ringshot.Engine.Input;
using Ringshot.Engine.Scenes;

namespace Ringshot.Menus;

/// <summary>The desktop's Esc: calls the scene's way back in the frame the key goes down.</summary>
public sealed class EscapeKey : Component
{
    public Action? OnEscape { get; set; }

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Escape)) OnEscape?.Invoke();
    }
}
