using Ringshot.Platform.Scenes;

namespace Ringshot.Projectiles;

/// <summary>The first world's wind shot: it never acts, since no level of this world has wind.</summary>
public sealed class Wind : WindShot
{
    /// <summary>The meadow's ball answers its contacts alone.</summary>
    protected override void OnContact(SceneObject other)
    {
    }
}
