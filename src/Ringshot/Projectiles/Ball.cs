namespace Ringshot.Projectiles;

/// <summary>The first world's cannon ball; its behaviour is the shared cannon ball's.</summary>
public sealed class Ball : CannonBall
{
}
