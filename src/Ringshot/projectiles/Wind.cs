namespace Ringshot.Projectiles;

/// <summary>The first world's wind shot: it never flies, since no level of this world has wind.</summary>
public sealed class Wind : WindShot
{
}
