/*
 * Checks the UI's sizing arithmetic: the canvas scale for a window, the smallest drawn text, and
 * the resolving of stretched rectangles. The first two read from an engine that is given only a
 * screen size and never started.
 */
using System.Numerics;
using Ringshot.Engine.Scenes;
using Ringshot.Engine.Storage;
using Ringshot.Engine.Ui;
using SceneT = Ringshot.Engine.Scenes.Scene;

namespace Ringshot.Engine.Tests.Ui;

public class UiScaleTests
{
    /// <summary>
    /// The scale is the smaller of width / 1920 and height / 1080, but at least 0.25, and the
    /// canvas is the window divided by it. 600 x 900 gives 600 / 1920 = 0.3125 and a height of 900
    /// / 0.3125 = 2880. 400 x 300 would give 0.208, so the floor applies and the canvas shrinks to
    /// 1600 x 1200.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1f, 1920, 1080)]
    [InlineData(1280, 720, 2f / 3f, 1920, 1080)]
    [InlineData(600, 900, 0.3125f, 1920, 2880)]
    [InlineData(640, 480, 1f / 3f, 1920, 1440)]
    [InlineData(400, 300, 0.25f, 1600, 1200)]
    [InlineData(320, 240, 0.25f, 1280, 960)]
    public void TheCanvasFitsTheWindowButNeverScalesBelowTheReadableFloor(int width, int height, float scale, float canvasWidth, float canvasHeight)
    {
        var engine = EngineAt(width, height);

        Assert.Equal(scale, engine.Ui.Scale, 4);
        Assert.Equal(canvasWidth, engine.Ui.CanvasSize.X, 1);
        Assert.Equal(canvasHeight, engine.Ui.CanvasSize.Y, 1);
    }

    /// <summary>
    /// At the floor scale of 0.25 a 60 unit font gives 15 pixels, while 30 units would give 7.5 and
    /// are held at the minimum instead.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 30f, 30f)]
    [InlineData(320, 240, 60f, 15f)]
    [InlineData(320, 240, 30f, UiSystem.MinimumTextPixels)]
    public void NoLabelIsDrawnSmallerThanTheReadableMinimum(int width, int height, float fontSize, float pixels)
    {
        var engine = EngineAt(width, height);

        Assert.Equal(pixels, engine.Ui.TextPixels(new Text { FontSize = fontSize }), 3);
    }

    [Fact]
    public void AStretchedRectFillsThePartOfItsParentItNamesInsetByItsMargins()
    {
        var scene = new SceneT("ui");
        var layer = scene.CreateObject("layer");
        // When stretched, Position holds the left and top margins and Size the right and bottom
        // ones. The area is 1000 x 450 here, so the width is 1000 - 10 - 30 = 960 and the height
        // 450 - 20 - 40 = 390.
        layer.AddComponent(new RectTransform { Stretch = true, StretchArea = new UiRect(0, 0, 1, 0.9f), Position = new Vector2(10, 20), Size = new Vector2(30, 40) });

        var rect = layer.GetComponent<RectTransform>()!.Resolve(new Vector2(1000, 500));

        Assert.Equal(new UiRect(10, 20, 960, 390), rect);
    }

    private static GameEngine EngineAt(int width, int height) =>
        new(new EngineServices { Registry = new SceneRegistry(), Prefs = PrefStore.InMemory() }) { ScreenSize = new Vector2(width, height) };
}
