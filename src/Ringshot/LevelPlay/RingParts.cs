using System.Numerics;
using Ringshot.Engine.Effects;
using Ringshot.Engine.Scenes;

namespace Ringshot.LevelPlay;

/// <summary>
/// The scene objects of one magic ring as the level manager holds them, with the feedback a projectile gives
/// a ring: the green fade-out of a pass and the two-second burst that swells the glow and hides the ring.
/// Ring k is index 0, ring s 1 and ring y 2.
/// </summary>
internal readonly record struct RingParts(SceneObject? Body, SceneObject? Frame, ParticleEffect? Magic, ParticleEffect? Outer, ParticleEffect? Third)
{
    private static readonly Vector3 BaseScale = new(0.5f);
    private static readonly Vector3 Swell = new(0.5f);
    private static readonly Vector3 ThirdSwell = new(0.02f, 0.02f, 0f);

    /// <summary>The ring a contact layer belongs to: 8 ring k, 9 ring s, 11 ring y; -1 for any other layer.</summary>
    public static int IndexOfLayer(int layer) => layer switch { GameLayers.RingK => 0, GameLayers.RingS => 1, GameLayers.RingY => 2, _ => -1 };

    /// <summary>A passed ring's glow fades out in green.</summary>
    public void FadeGreen()
    {
        var green = new Gradient(Rgba.Green, Rgba.Green);
        Magic?.SetColorOverLifetime(green);
        Outer?.SetColorOverLifetime(green);
    }

    /// <summary>One frame of the burst: the glow swells; once the timer has run out the glow is reset and the ring hidden.</summary>
    public void BurstStep(ref float timer, float frameTime)
    {
        timer -= frameTime;
        Magic?.Owner.LocalScale += Swell;
        Third?.Owner.LocalScale += ThirdSwell;
        Outer?.Owner.LocalScale += Swell;
        if (timer >= 0) return;
        Magic?.Owner.LocalScale = BaseScale;
        Outer?.Owner.LocalScale = BaseScale;
        Body?.SetActive(false);
        Frame?.SetActive(false);
    }
}
