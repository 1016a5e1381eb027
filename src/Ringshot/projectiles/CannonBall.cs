using Ringshot.Platform.Scenes;

namespace Ringshot.Projectiles;

/// <summary>The cannon ball of a play scene; the three worlds' balls derive from it.</summary>
public abstract partial class CannonBall : Component
{
}
