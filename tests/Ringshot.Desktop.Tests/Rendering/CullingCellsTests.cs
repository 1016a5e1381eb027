using Ringshot.Desktop.Host;
using Ringshot.Desktop.Rendering;
using Ringshot.LevelPlay;
using Ringshot.Engine.Effects;
using Ringshot.Engine.Input;
using Ringshot.Engine.Scenes;
using Ringshot.Engine.Storage;
using Ringshot.Scenes;

namespace Ringshot.Desktop.Tests.Rendering;

/// <summary>
/// The culling cells over a level of each world played by the demo pilot in a watched run (so trees sway,
/// leaves drift and snow falls): frame after frame, nothing in view may be lost with its cell, the cells must
/// cull, and the scenery, swaying or not, must not make them sort again once the level is under way. What is
/// handed over is exactly what each renderer's own test lets through, no more.
/// </summary>
public class CullingCellsTests
{
    private const float FrameTime = 1f / 60f;

    [Theory]
    [InlineData(14)]
    [InlineData(47)]
    [InlineData(63)]
    public void EverythingInViewIsHandedOverWhileTheCellsCullAndStaySorted(int level)
    {
        var engine = new HeadlessHost(new EngineServices
        {
            Registry = GameScenes.CreateRegistry(new GameOptions(StartLevel: level)),
            Prefs = PrefStore.InMemory(),
            Watched = true,
        }).Engine;
        engine.StartScene(SceneNames.Startup);
        var pilot = new DemoPilot();
        var cells = new CullingCells();
        var candidates = new List<CullingCells.Candidate>();
        int passedOver = 0, frames = 0, sortsAfterASecond = -1, versionAtStart = -1;
        Scene? played = null;
        for (int frame = 0; frame < 60 * 20; frame++)
        {
            engine.WaitForBuilds();
            engine.Step(FrameTime, pilot.Next(engine, InputSnapshot.Empty, FrameTime));
            if (engine.ActiveScene is not { } scene || scene.ComponentsOf<LevelManager>().Count == 0) continue;
            if (played is null) played = scene;
            else if (!ReferenceEquals(played, scene)) break;
            var camera = ViewCamera.Of(SceneRenderer.FindCamera(scene)!, ViewCamera.LayoutAspect);
            passedOver += cells.Collect(scene, camera, candidates);
            // What a level adds as it gets going (the drifting leaves) is sorted in once.
            if (frames == 60) (sortsAfterASecond, versionAtStart) = (cells.Sorts, scene.StationaryVersion);
            frames++;
            var handed = candidates.Select(c => c.Renderer).ToHashSet();
            Assert.Equal(candidates.Count, handed.Count);
            foreach (var renderer in scene.ComponentsOf<MeshRenderer>())
                Assert.True(InView(renderer, scene, camera) == handed.Contains(renderer), $"{renderer.Owner.Name} handed over: {handed.Contains(renderer)}");
        }
        Assert.True(frames > 60 * 5, $"level {level} was played for {frames} frames");
        Assert.True(passedOver > frames * 100, $"the cells passed over {passedOver} renderers in {frames} frames");
        Assert.Equal(versionAtStart, played!.StationaryVersion);
        Assert.Equal(sortsAfterASecond, cells.Sorts);
    }

    // The test each renderer would face on its own: drawn, its own mesh's sphere in the frustum and not lost in total fog.
    private static bool InView(MeshRenderer renderer, Scene scene, ViewCamera camera)
    {
        if (!renderer.Enabled || !renderer.Visible || !renderer.Owner.ActiveInHierarchy || renderer.Mesh is not { } mesh) return false;
        var world = renderer.Owner.WorldMatrix;
        return camera.Sees(scene.Environment, world.Translation, mesh.BoundingRadius * RenderMath.MaxScale(world), ShadingOf.Renderer(renderer), out _);
    }
}
