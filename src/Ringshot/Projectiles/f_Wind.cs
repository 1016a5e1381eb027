namespace Ringshot.Projectiles;

/// <summary>The forest world's wind shot: it flies every shot of the forest.</summary>
public sealed class f_Wind : WindShot
{
}
