using Ringshot.Engine.Scenes;

namespace Ringshot.Projectiles;

/// <summary>The wind shot of a world without wind: it sits on the ball but never acts.</summary>
public abstract class StillWindShot : WindShot
{
    /// <summary>The cannon ball answers its contacts alone.</summary>
    protected override void OnContact(SceneObject other)
    {
    }
}
