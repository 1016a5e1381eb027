using Ringshot.Engine.Scenes;

namespace Ringshot.Autoplay;

/// <summary>What the autoplayer does in a frame: press the fire key, tap a button, or nothing; and whether the level is over.</summary>
public readonly record struct AutoInput(bool Fire, SceneObject? Tap, bool LevelOver)
{
    public static AutoInput None => default;
}
