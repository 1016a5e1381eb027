namespace Ringshot.Projectiles;

/// <summary>The snow world's wind shot: it never acts, since no level of this world has wind.</summary>
public sealed class k_Wind : StillWindShot
{
}
