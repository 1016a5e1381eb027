/*
 * Checks that particle emission and trail recording run only on a watched host. One scene holding
 * an emitter and a moving object is stepped thirty frames through HeadlessHost, once with Watched
 * true and once false, and the live particles and trail points are then counted.
 */
using System.Numerics;
using Ringshot.Platform.Effects;
using Ringshot.Platform.Scenes;
using Ringshot.Platform.Storage;
using SceneT = Ringshot.Platform.Scenes.Scene;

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
            mover.Position += new Vector3(0.1f, 0f, 0f);
            host.Step();
        }
        int particles = host.Get<ParticleEffect>("glow").LiveCount;
        int trail = host.Get<TrailRenderer>("mover").Points.Count;
        if (watched)
        {
            // Thirty steps are half a second at 60 frames a second, so an EmissionRate of 60 gives
            // about 30 particles. The 2 second Lifetime outlasts the run, so none has expired yet.
            Assert.InRange(particles, 20, 40);
            Assert.True(trail > 10, $"the trail has {trail} points");
        }
        else
        {
            Assert.Equal(0, particles);
            Assert.Equal(0, trail);
        }
    }
}
