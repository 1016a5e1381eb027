using System.Numerics;
using Ringshot.Menus;
using Ringshot.Platform.Effects;
using Ringshot.Platform.Scenes;
using Ringshot.Platform.Ui;
using Ringshot.Sounds;

namespace Ringshot.Scenes.Menus;

/// <summary>
/// The start-up scene: a splash that opens the main menu. Its loading panel, shown from the first frame
/// while the menu loads, is dressed as the splash: the title over a clear sky and a meadow.
/// </summary>
public static class StartupSceneBuilder
{
    private static readonly Rgba SkyTop = new(0.26f, 0.5f, 0.88f);
    private static readonly Rgba SkyHorizon = new(0.8f, 0.9f, 0.99f);
    private static readonly Rgba NearHill = new(0.33f, 0.6f, 0.26f);
    private static readonly Rgba FarHill = new(0.45f, 0.7f, 0.36f);

    public static Scene Build(SceneBuild build, GameOptions options)
    {
        var scene = new Scene(GameScenes.Startup);
        scene.Environment.DrawWorld = false;
        ScreenshotKey.Add(scene);
        ButtonSounds.Add(scene);
        var loader = LoadingPanel.Build(scene);
        DressAsSplash(scene, loader.panel!);
        if (options.StartLevel is int level) loader.Owner.AddComponent(new LevelLaunch { load = loader, level = level });
        else loader.Owner.AddComponent(new loading { load = loader });
        return scene;
    }

    private static void DressAsSplash(Scene scene, SceneObject panel)
    {
        var sky = panel.GetComponent<Image>()!;
        sky.Shape = ImageShape.Gradient;
        sky.Color = SkyTop;
        sky.SecondColor = SkyHorizon;
        Hill(scene, panel, "splash_far_hill", new Vector2(-420, 0), new Vector2(1500, 300), FarHill);
        Hill(scene, panel, "splash_near_hill", new Vector2(380, 60), new Vector2(1700, 300), NearHill);
    }

    private static void Hill(Scene scene, SceneObject panel, string name, Vector2 offset, Vector2 size, Rgba color)
    {
        var hill = Widgets.Picture(scene, name, panel, Widgets.BottomCenter, offset, size, color, ImageShape.RoundedRectangle);
        hill.Roundness = 0.5f;
    }
}
