namespace Ringshot.Projectiles;

/// <summary>The first world's wind shot: it never acts, since no level of this world has wind.</summary>
public sealed class Wind : StillWindShot
{
}
