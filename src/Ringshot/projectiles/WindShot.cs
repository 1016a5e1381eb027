using Ringshot.Platform.Scenes;

namespace Ringshot.Projectiles;

/// <summary>The wind shot that replaces the cannon ball's flight on windy levels; the three worlds' copies derive from it.</summary>
public abstract partial class WindShot : Component
{
}
