/*
 * Ages, moves and emits particles, then feeds each live trail its owner's position. Step is the
 * entry point; StepParticles removes the dead before it emits, so places freed in a frame can be
 * refilled in that same frame. All state lives on the components: the particle list, the
 * fractional emission debt and the random source.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Ringshot.Engine.Scenes;

namespace Ringshot.Engine.Effects;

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

    /// <summary>The step in which a prewarmed effect runs through its first lifetime.</summary>
    private const float PrewarmStep = 0.1f;

    private static void StepParticles(ParticleEffect e, float dt)
    {
        // Seeded from name length and object count at the first step, so equal setups draw equal
        // sequences.
        e.Chance ??= new Random(e.Owner.Name.Length * 7919 + e.Scene.Objects.Count);
        if (e.Prewarm && !e.Warmed)
        {
            // Set before the loop, because the nested calls would otherwise prewarm again without
            // end.
            e.Warmed = true;
            // Must finish before the span below is taken, since emitting can reallocate the list.
            for (float run = 0f; run < e.Lifetime; run += PrewarmStep) StepParticles(e, PrewarmStep);
        }
        // The living close up in one pass, in their order: a snowfall of hundreds loses a few every frame.
        var particles = CollectionsMarshal.AsSpan(e.Particles);
        var drift = e.Drift;
        int kept = 0;
        for (int i = 0; i < particles.Length; i++)
        {
            var p = particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime) continue;
            p.Position += (p.Velocity + drift) * dt;
            particles[kept++] = p;
        }
        e.Particles.RemoveRange(kept, particles.Length - kept);
        // A stopped effect emits nothing, yet its living particles have already aged and moved
        // above.
        if (!e.Playing || e.Lifetime <= 0) return;
        // Fractions carry over: 30 per second at 0.05 s owes 1.5, so one is emitted and 0.5 waits.
        e.EmitDebt += e.EmissionRate * dt;
        while (e.EmitDebt >= 1f)
        {
            e.EmitDebt -= 1f;
            // At the cap the debt is still paid, so no burst follows once room appears.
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
        else if (e.Shape == EmitterShape.Box)
        {
            direction = Vector3.UnitY;
            position = (new Vector3((float)rng.NextDouble(), (float)rng.NextDouble(), (float)rng.NextDouble()) - new Vector3(0.5f)) * e.BoxSize;
        }
        else
        {
            // The tiny offset keeps an all-zero draw from normalising to NaN.
            direction = Vector3.Normalize(new Vector3((float)rng.NextDouble() - 0.5f, (float)rng.NextDouble() - 0.5f, (float)rng.NextDouble() - 0.5f) + new Vector3(1e-4f));
            position = direction * e.ShapeRadius * (float)rng.NextDouble();
        }
        var velocity = direction * e.StartSpeed;
        float size = e.StartSize * e.StartSizeMultiplier;
        if (e.WorldSpace)
        {
            // Placed in the world once, at birth, so later moves of the owner leave the particle
            // behind.
            var world = e.Owner.WorldMatrix;
            var scale = e.Owner.LossyScale;
            position = Vector3.Transform(position, world);
            velocity = Vector3.TransformNormal(velocity, world);
            size *= MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
        }
        return new ParticleEffect.Particle
        {
            Position = position,
            Velocity = velocity,
            Lifetime = e.Lifetime * (0.8f + 0.4f * (float)rng.NextDouble()),
            Size = size,
        };
    }
}
