/*
 * Checks the geometry of ads against the engine's own scaling over a range of window sizes. A
 * rectangle that AdLayout puts on the screen must map back to the place where the engine takes
 * clicks, and a banner's text must be as large as an ordinary label, with its parts clear of each
 * other. Nothing is drawn: a bare engine supplies the scaling for its ScreenSize, and a simple
 * formula stands for the font.
 */
using System.Numerics;
using Ringshot.Desktop.Rendering.Ads;
using Ringshot.Platform.Ads;
using Ringshot.Platform.Scenes;
using Ringshot.Platform.Storage;
using Ringshot.Platform.Ui;
using Ringshot.Tests.Scenes;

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
        var engine = new Engine(new EngineServices { Registry = new SceneRegistry(), Prefs = PrefStore.InMemory() });
        engine.ScreenSize = new Vector2(width, height);
        // In reference units of 1920 by 1080, this square near the top right corner reaches from
        // (1780, 40) to (1880, 140).
        var close = new AdRect(1780, 40, 100, 100);

        var drawn = new AdLayout(width, height).ToScreen(close);

        // The engine's own mapping of a screen point back to reference units, as it routes clicks to ads.
        Vector2 Reference(float x, float y) =>
            engine.Ui.ToCanvas(new Vector2(x, y)) * new Vector2(1920, 1080) / engine.Ui.CanvasSize;
        // Checking both corners catches a wrong scale as well as a wrong offset.
        var topLeft = Reference(drawn.X, drawn.Y);
        var bottomRight = Reference(drawn.X + drawn.Width, drawn.Y + drawn.Height);
        Assert.Equal(close.X, topLeft.X, 2);
        Assert.Equal(close.Y, topLeft.Y, 2);
        Assert.Equal(close.X + close.Width, bottomRight.X, 2);
        Assert.Equal(close.Y + close.Height, bottomRight.Y, 2);
    }

    public static TheoryData<int, int> Windows()
    {
        var windows = new TheoryData<int, int>();
        // A narrow upright window joins the shared list, as the one where text and button have
        // little width to share.
        foreach (var window in LayoutWindows.All.Append(new Vector2(360, 640))) windows.Add((int)window.X, (int)window.Y);
        return windows;
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void TheBannersTextReadsAsEveryLabelDoesAndItsPartsKeepApartWithinTheStrip(int width, int height)
    {
        var engine = new Engine(new EngineServices { Registry = new SceneRegistry(), Prefs = PrefStore.InMemory() });
        engine.ScreenSize = new Vector2(width, height);
        // Asking the engine for the size keeps the expected values in step with its rules for
        // labels, whatever the window.
        float Label(float reference) => engine.Ui.TextPixels(new Platform.Ui.Text { FontSize = reference });
        // Letters about as wide as the system font's, bold a little wider.
        static Vector2 Measure(string text, float size, bool bold) => new(text.Length * size * (bold ? 0.68f : 0.6f), size);

        foreach (var card in Ringshot.Ads.HouseAdCatalogue.Cards)
        {
            // The layout and the checks below use the same Measure, so they agree on widths: ten
            // bold letters at size 42 are 10 * 42 * 0.68 = 285.6 wide.
            var parts = BannerLayout.Of(new BannerView(card, HouseAds.BannerStrip), new AdLayout(width, height), Measure);
            Assert.Equal(Label(42), parts.HeadlineSize, 3);
            Assert.Equal(Label(32), parts.TaglineSize, 3);
            Assert.Equal(Label(30), parts.BadgeTextSize, 3);
            Assert.Equal(Label(30), parts.ButtonTextSize, 3);
            // In small windows plain scaling could make letters unreadable, so the engine's
            // minimum holds for all four sizes.
            Assert.All([parts.HeadlineSize, parts.TaglineSize, parts.BadgeTextSize, parts.ButtonTextSize], size => Assert.True(size >= UiSystem.MinimumTextPixels));
            foreach (var (name, part, text) in new[] { ("badge", parts.Badge, BannerLayout.BadgeText), ("button", parts.Button, BannerLayout.ButtonText) })
            {
                Assert.True(part.X >= parts.Strip.X && part.X + part.Width <= parts.Strip.X + parts.Strip.Width, $"the {name} leaves the strip at {width}x{height}");
                Assert.True(part.Y >= parts.Strip.Y && part.Y + part.Height <= parts.Strip.Y + parts.Strip.Height, $"the {name} leaves the strip at {width}x{height}");
                // Measure gives the font size as the height, so this compares the letters' size
                // with the height of their box.
                Assert.True(Measure(text, name == "badge" ? parts.BadgeTextSize : parts.ButtonTextSize, true).Y <= part.Height, $"the {name}'s letters are taller than it at {width}x{height}");
            }
            // Text starts at its X and runs right, so its end may touch the button's left edge but
            // not pass it.
            Assert.True(parts.Headline.X + Measure(card.Headline, parts.HeadlineSize, true).X <= parts.Button.X, $"\"{card.Headline}\" runs into the button at {width}x{height}");
            // A layout may come without a tagline, and then there is no width to check.
            if (parts.Tagline is { } tagline)
                Assert.True(tagline.X + Measure(card.Tagline, parts.TaglineSize, false).X <= parts.Button.X, $"\"{card.Tagline}\" runs into the button at {width}x{height}");
        }
    }
}
