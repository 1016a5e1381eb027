/*
 * Moves particle effects and trails forward by one frame. Step handles the effects first, then has
 * each live trail record its owner's position at the given time. StepParticles ages and moves
 * existing particles before Emit adds new ones, so a newcomer is first drawn at age zero. The
 * state between frames (particles, emission debt, random generator) lives on the ParticleEffect.
 */
using System.Numerics;
using Ringshot.Platform.Scenes;

namespace Ringshot.Platform.Effects;

/// <summary>Advances particles and trails once per frame, after the game's own work, in a run that somebody watches: they are <see cref="CosmeticComponent"/>s.</summary>
internal static class EffectsSimulation
{
    public static void Step(Scene scene, float dt, double now)
    {
        var effects = scene.ComponentsOf<ParticleEffect>();
        for (int i = 0; i < effects.Count; i++)
            if (effects[i].Live) StepParticles(effects[i], dt);
        var trails = scene.ComponentsOf<TrailRenderer>();
        for (int i = 0; i < trails.Count; i++)
            if (trails[i].Live) trails[i].Record(trails[i].Owner.Position, now);
    }

    private static void StepParticles(ParticleEffect e, float dt)
    {
        // Created at the effect's first step and then kept; the same name length and object count
        // give the same sequence.
        e.Chance ??= new Random(e.Owner.Name.Length * 7919 + e.Scene.Objects.Count);
        // Runs backwards so that RemoveAt shifts just the entries already handled.
        for (int i = e.Particles.Count - 1; i >= 0; i--)
        {
            var p = e.Particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime) { e.Particles.RemoveAt(i); continue; }
            p.Position += p.Velocity * dt;
            // Particle is a struct, so p is a copy and must be written back.
            e.Particles[i] = p;
        }
        if (!e.Playing || e.Lifetime <= 0) return;
        // Carries fractions of a particle between frames: at rate 20 and dt 0.02 the debt grows by
        // 0.4, so the third step emits one and keeps 0.2.
        e.EmitDebt += e.EmissionRate * dt;
        while (e.EmitDebt >= 1f)
        {
            e.EmitDebt -= 1f;
            // At the cap the debt is still paid off, so no burst follows once room appears.
            if (e.Particles.Count >= e.MaxParticles) continue;
            e.Particles.Add(Emit(e));
        }
    }

    private static ParticleEffect.Particle Emit(ParticleEffect e)
    {
        var rng = e.Chance!;
        Vector3 direction;
        Vector3 position;
        if (e.Shape == EmitterShape.Circle)
        {
            float angle = (float)(rng.NextDouble() * Math.PI * 2);
            direction = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0);
            position = direction * e.ShapeRadius;
        }
        else
        {
            // The small offset keeps a draw of exactly zero from normalising to NaN.
            direction = Vector3.Normalize(new Vector3((float)rng.NextDouble() - 0.5f, (float)rng.NextDouble() - 0.5f, (float)rng.NextDouble() - 0.5f) + new Vector3(1e-4f));
            position = direction * e.ShapeRadius * (float)rng.NextDouble();
        }
        return new ParticleEffect.Particle
        {
            Position = position,
            Velocity = direction * e.StartSpeed,
            Lifetime = e.Lifetime * (0.8f + 0.4f * (float)rng.NextDouble()),
            Size = e.StartSize * e.StartSizeMultiplier,
        };
    }
}
