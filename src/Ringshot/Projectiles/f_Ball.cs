namespace Ringshot.Projectiles;

/// <summary>The forest world's cannon ball: it never fires a shot of its own, only carries out the bounces the wind shot lends it.</summary>
public sealed class f_Ball : ForestAndSnowBall
{
}
