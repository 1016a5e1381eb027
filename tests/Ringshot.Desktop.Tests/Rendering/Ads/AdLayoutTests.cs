using System.Numerics;
using Ringshot.Desktop.Rendering.Ads;
using Ringshot.Engine.Ads;
using Ringshot.Engine.Scenes;
using Ringshot.Engine.Storage;

namespace Ringshot.Desktop.Tests.Rendering.Ads;

public class AdLayoutTests
{
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    [InlineData(1600, 720)]
    [InlineData(800, 600)]
    public void AButtonDrawnAtItsPlaceIsWhereTheEngineTakesClicksForIt(int width, int height)
    {
        var engine = new GameEngine(new EngineServices { Registry = new SceneRegistry(), Prefs = PrefStore.InMemory() });
        engine.ScreenSize = new Vector2(width, height);
        var close = new AdRect(1780, 40, 100, 100);

        var drawn = new AdLayout(width, height).ToScreen(close);

        // The engine's own mapping of a screen point back to reference units, as it routes clicks to ads.
        Vector2 Reference(float x, float y) =>
            engine.Ui.ToCanvas(new Vector2(x, y)) * new Vector2(1920, 1080) / engine.Ui.CanvasSize;
        var topLeft = Reference(drawn.X, drawn.Y);
        var bottomRight = Reference(drawn.X + drawn.Width, drawn.Y + drawn.Height);
        Assert.Equal(close.X, topLeft.X, 2);
        Assert.Equal(close.Y, topLeft.Y, 2);
        Assert.Equal(close.X + close.Width, bottomRight.X, 2);
        Assert.Equal(close.Y + close.Height, bottomRight.Y, 2);
    }
}
