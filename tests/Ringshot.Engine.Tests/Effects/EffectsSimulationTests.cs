/*
 * Runs particle effects and trails in a headless engine and checks their counts, positions, sizes
 * and colours. Most tests configure a ParticleEffect, pass it to Run, which places it on an object
 * named "emitter" and steps the host, and then read the live particles from the same effect
 * instance. Expected numbers come from rate times elapsed time at 60 steps a second, with ranges
 * wide enough for random placement and for rounding at the first and last frame.
 */
using System.Numerics;
using Ringshot.Engine.Effects;
using Ringshot.Engine.Scenes;
using Ringshot.Engine.Storage;
using SceneT = Ringshot.Engine.Scenes.Scene;

namespace Ringshot.Engine.Tests.Effects;

public class EffectsSimulationTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ParticlesAndTrailsMoveOnlyWhereSomeoneWatches(bool watched)
    {
        var registry = new SceneRegistry().Add("effects", _ =>
        {
            var scene = new SceneT("effects");
            scene.CreateObject("glow").AddComponent(new ParticleEffect { EmissionRate = 60, Lifetime = 2f });
            scene.CreateObject("mover").AddComponent(new TrailRenderer { Time = 1f });
            return scene;
        });
        var host = new HeadlessHost(new EngineServices { Registry = registry, Prefs = PrefStore.InMemory(), Watched = watched });
        host.Start("effects");
        var mover = host.Scene.Find("mover")!;
        for (int i = 0; i < 30; i++)
        {
            // The trail needs movement to gain points, so the object shifts by 0.1 before each
            // step.
            mover.Position += new Vector3(0.1f, 0f, 0f);
            host.Step();
        }
        int particles = host.Get<ParticleEffect>("glow").LiveCount;
        int trail = host.Get<TrailRenderer>("mover").Points.Count;
        if (watched)
        {
            // Half a second at 60 a second gives about 30 particles, and none has reached its
            // two-second lifetime yet.
            Assert.InRange(particles, 20, 40);
            Assert.True(trail > 10, $"the trail has {trail} points");
        }
        else
        {
            Assert.Equal(0, particles);
            Assert.Equal(0, trail);
        }
    }

    /// <summary>
    /// Steps a watched host, since unwatched effects do not simulate. The callback, if given, gets
    /// the emitter before each step, so its changes count in that same frame. The returned host
    /// lets a test go on stepping the scene.
    /// </summary>
    private static HeadlessHost Run(ParticleEffect effect, int frames, Action<SceneObject>? eachFrame = null)
    {
        var registry = new SceneRegistry().Add("effects", _ =>
        {
            var scene = new SceneT("effects");
            scene.CreateObject("emitter").AddComponent(effect);
            return scene;
        });
        var host = new HeadlessHost(new EngineServices { Registry = registry, Prefs = PrefStore.InMemory(), Watched = true });
        host.Start("effects");
        for (int i = 0; i < frames; i++)
        {
            eachFrame?.Invoke(host.Scene.Find("emitter")!);
            host.Step();
        }
        return host;
    }

    [Fact]
    public void ABoxEmitsWithinItsSizeAndDriftCarriesEveryParticle()
    {
        var effect = new ParticleEffect
        {
            Shape = EmitterShape.Box, BoxSize = new Vector3(10f, 0f, 4f), StartSpeed = 0f,
            Drift = new Vector3(0f, -2f, 0f), EmissionRate = 120, Lifetime = 5f, MaxParticles = 1000,
        };
        Run(effect, 60);
        var particles = effect.LiveParticles().ToList();
        // One second at 120 a second gives about 120; the cap of 1000 and the five-second lifetime
        // remove none of them.
        Assert.InRange(particles.Count, 100, 130);
        // The age is a fraction of the lifetime, so 0.2 means one second lived and a fall of 2
        // units. With a start speed of zero, drift is the only thing that moves a particle.
        foreach (var (position, _, age) in particles)
        {
            Assert.InRange(position.X, -5f, 5f);
            Assert.InRange(position.Z, -2f, 2f);
            // Each has fallen for as long as it has lived.
            Assert.Equal(-2f * age * 5f, position.Y, 0.6f);
        }
        // Particles beyond a quarter of the width on both sides rule out an emitter that keeps to
        // the middle, which the range checks alone would accept.
        Assert.Contains(particles, p => p.Position.X < -2.5f);
        Assert.Contains(particles, p => p.Position.X > 2.5f);
    }

    [Fact]
    public void ParticlesGrowEvenlyToTheirEndSize()
    {
        var effect = new ParticleEffect { StartSize = 0.5f, StartSizeMultiplier = 4f, EndSizeScale = 3f, EmissionRate = 30, Lifetime = 2f };
        Run(effect, 60);
        // Start size is 0.5 times the multiplier 4, so 2, and it grows to three times that. At
        // half its life a particle measures 2 * (1 + 1) = 4.
        foreach (var (_, size, age) in effect.LiveParticles()) Assert.Equal(2f * (1f + 2f * age), size, 0.001f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AWorldSpaceEffectLeavesItsParticlesBehindWhenItMoves(bool worldSpace)
    {
        var effect = new ParticleEffect { StartSpeed = 0f, ShapeRadius = 0f, EmissionRate = 60, Lifetime = 10f, WorldSpace = worldSpace };
        // Emits for half a second at the origin, then moves 100 along x and stops emitting.
        var host = Run(effect, 30);
        var emitter = host.Scene.Find("emitter")!;
        emitter.Position = new Vector3(100f, 0f, 0f);
        // Stopping before the step keeps new particles from appearing at the new place and
        // blurring the result.
        effect.Playing = false;
        host.Step();
        // Where each particle is in the world: object-space ones travel with the object, world-space ones stay put.
        var xs = effect.LiveParticles().Select(p => worldSpace ? p.Position.X : Vector3.Transform(p.Position, emitter.WorldMatrix).X).ToList();
        Assert.NotEmpty(xs);
        Assert.All(xs, x => Assert.Equal(worldSpace ? 0f : 100f, x, 0.01f));
    }

    [Fact]
    public void APrewarmedEffectIsFullOnItsFirstFrameAndAgainWhereverItRestarts()
    {
        var effect = new ParticleEffect { EmissionRate = 50, Lifetime = 4f, MaxParticles = 1000, ShapeRadius = 1f, Prewarm = true, WorldSpace = true };
        var host = Run(effect, 1);
        // The steady count is 50 a second times 4 seconds, so 200, although only one frame has
        // run.
        Assert.InRange(effect.LiveCount, 150, 250);
        // Old particles must be there too; 200 newborn ones would pass the count but not look like
        // a running effect.
        Assert.Contains(effect.LiveParticles(), p => p.AgeFraction > 0.7f);
        host.Scene.Find("emitter")!.Position = new Vector3(50f, 0f, 0f);
        effect.Restart();
        host.Step();
        Assert.InRange(effect.LiveCount, 150, 250);
        // The world-space particles must gather around x = 50, the emitter's new place, so those
        // of the first run at the origin have to be gone.
        Assert.All(effect.LiveParticles(), p => Assert.InRange(p.Position.X, 47f, 53f));
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.1f, 0.4f)]
    [InlineData(0.2f, 0.8f)]
    [InlineData(0.6f, 0.8f)]
    public void AParticleFadesInOverTheFirstPartOfItsLife(float age, float alpha)
    {
        // Alpha climbs in a straight line from 0 to the start colour's 0.8 over the first fifth of
        // life: at age 0.1 it is half way, 0.4, and from 0.2 on it stays at 0.8. ColorAt needs no
        // running scene.
        var effect = new ParticleEffect { StartColor = new Rgba(1f, 1f, 1f, 0.8f), FadeIn = 0.2f };
        Assert.Equal(alpha, effect.ColorAt(age).A, 0.0001f);
    }
}
