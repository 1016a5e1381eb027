using System.Numerics;
using Ringshot.LevelPlay;
using Ringshot.Engine.Effects;
using Ringshot.Engine.Physics;
using Ringshot.Engine.Scenes;
using Ringshot.Scenery;

namespace Ringshot.Scenes.Play;

/// <summary>
/// The three magic rings of a play scene. Each is a pass-through body (a disc spanning the opening, tag
/// "circle") carrying its three glow effects (each turned at random about the ring's axis when shown), and a glowing frame (a torus, tag "circle_back") 0.5 further
/// along the shot; both on the ring's contact layer.
/// </summary>
public static class PlayRings
{
    /// <summary>The glow objects' scale at rest; a ring's burst grows them and puts them back to it.</summary>
    public const float GlowScale = 0.5f;

    /// <summary>The opening's film, made once and shared by every level's rings.</summary>
    private static readonly Mesh Film = MeshBuilder.Disc(RingSize.OpeningRadius, 32);

    /// <summary>The three rings, each body and frame scaled as a whole (opening, frame and glow) by the world's ring scale.</summary>
    public static void Build(Scene scene, LevelManager manager, PlayTheme theme, RingFrameMeshes frames, float scale)
    {
        var k = BuildRing(scene, "k", GameLayers.RingK, theme.RingGold, theme.RingAccent, frames, scale);
        var s = BuildRing(scene, "s", GameLayers.RingS, theme.RingGold, Rgba.Lerp(theme.RingAccent, new Rgba(1f, 0.45f, 0.2f), 0.5f), frames, scale);
        var y = BuildRing(scene, "y", GameLayers.RingY, theme.RingGold, Rgba.Lerp(theme.RingAccent, new Rgba(0.45f, 0.3f, 1f), 0.5f), frames, scale);
        (manager.k_magic_ring, manager.k_magic_ring_out, manager.k_magic_particle, manager.k_out_particle, manager.k_magic_particle_03) = k;
        (manager.s_magic_ring, manager.s_magic_ring_out, manager.s_magic_particle, manager.s_out_particle, manager.s_magic_particle_03) = s;
        (manager.y_magic_ring, manager.y_magic_ring_out, manager.y_magic_particle, manager.y_out_particle, manager.y_magic_particle_03) = y;
    }

    private static (SceneObject Body, SceneObject Frame, ParticleEffect Magic, ParticleEffect Outer, ParticleEffect Third) BuildRing(
        Scene scene, string prefix, int layer, Rgba gold, Rgba accent, RingFrameMeshes frames, float scale)
    {
        var body = scene.CreateObject(prefix + "_magic_ring");
        body.Tag = GameTags.Circle;
        body.Layer = layer;
        body.LocalScale = new Vector3(scale);
        body.AddComponent(new MeshCollider { Mesh = Film });
        body.AddComponent(new MeshRenderer(Film, gold.WithAlpha(0.1f)) { Unlit = true });

        var magic = Glow(scene, prefix + "_magic_particle", body, GlowScale, new ParticleEffect
        {
            Shape = EmitterShape.Circle,
            ShapeRadius = (RingSize.OpeningRadius + RingSize.FrameTube) / GlowScale,
            EmissionRate = 45,
            Lifetime = 0.9f,
            StartSize = 0.28f,
            StartSpeed = 0.25f,
            MaxParticles = 60,
        }, gold, accent);
        var outer = Glow(scene, prefix + "_out_particle", body, GlowScale, new ParticleEffect
        {
            Shape = EmitterShape.Circle,
            ShapeRadius = (RingSize.OpeningRadius + 3 * RingSize.FrameTube) / GlowScale,
            EmissionRate = 22,
            Lifetime = 1.3f,
            StartSize = 0.7f,
            StartSpeed = 0.1f,
            MaxParticles = 40,
        }, accent, gold);
        var third = Glow(scene, prefix + "_magic_particle_03", body, 1f, new ParticleEffect
        {
            Shape = EmitterShape.Sphere,
            ShapeRadius = RingSize.OpeningRadius * 0.8f,
            EmissionRate = 8,
            Lifetime = 1.6f,
            StartSize = 0.18f,
            StartSpeed = 0.15f,
            MaxParticles = 16,
        }, Rgba.White, gold);

        var frame = scene.CreateObject(prefix + "_magic_ring_out");
        frame.Tag = GameTags.CircleBack;
        frame.Layer = layer;
        frame.LocalScale = new Vector3(scale);
        var torus = frames.For(gold, accent);
        frame.AddComponent(new MeshRenderer(torus, Rgba.White) { Unlit = true });
        frame.AddComponent(new MeshCollider { Mesh = frames.Solid });
        return (body, frame, magic, outer, third);
    }

    private static ParticleEffect Glow(Scene scene, string name, SceneObject ring, float scale, ParticleEffect effect, Rgba from, Rgba to)
    {
        var holder = scene.CreateObject(name, ring);
        holder.LocalScale = new Vector3(scale);
        // A fresh turn about the ring's axis each time the ring shows, so no two glows sparkle alike.
        holder.AddComponent(new randomParticleRotation { z = true });
        effect.SetColorOverLifetime(new Gradient(from, to));
        return holder.AddComponent(effect);
    }
}
