using Ringshot.Desktop.Tests.Support;

namespace Ringshot.Desktop.Tests.Window;

/// <summary>
/// The play screen in windows of awkward shapes, as drawn once the level and its banner show: the fire
/// button stands clear of the banner and the hearts read on their plate.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class ScreenFitWindowTests : IDisposable
{
    private readonly DrivenWindow window = new();

    public void Dispose() => window.Dispose();

    [DrivenWindowTheory]
    [InlineData(600, 900)]
    [InlineData(320, 240)]
    public void TheFireButtonStandsAboveTheBannerAndTheHeartsLabelReads(int width, int height)
    {
        var capture = Path.Combine(window.Folder, "play.png");

        window.Start("--level", "3", "--size", $"{width}x{height}", "--capture", capture);
        window.AwaitLine("banner ad shown", window.AwaitLine("scene GeneralScene"));

        Assert.Equal(0, window.Close());
        var image = PngReader.Read(capture);
        float scale = MathF.Max(0.25f, MathF.Min(width / 1920f, height / 1080f));
        float bannerTop = height * 980f / 1080f;
        // The fire button (210 across, its centre 135 and 125 reference units in from the corner above the banner),
        // over and under its caption.
        int fireX = (int)(width - 135 * scale);
        foreach (float up in new[] { 200f, 50f })
        {
            int y = (int)(bannerTop - up * scale);
            var fire = image.Pixel(fireX, y);
            Assert.True(fire is { R: > 200, G: > 110 and < 200, B: < 90 }, $"the fire button's face at ({fireX},{y}) is {fire}");
        }

        // "Heart : 3" in light letters on the dark plate beside the hearts.
        int plateTop = (int)(8 * scale), plateBottom = (int)(52 * scale), plateRight = (int)(360 * scale);
        var plate = new List<(byte R, byte G, byte B, byte A)>();
        for (int y = plateTop; y < plateBottom; y++)
            for (int x = (int)(176 * scale); x < plateRight; x++)
                plate.Add(image.Pixel(x, y));
        int light = plate.Count(p => p is { R: > 220, G: > 220, B: > 200 });
        int dark = plate.Count(p => p.R + p.G + p.B < 330);
        Assert.True(light > 20 && dark > light, $"{light} light and {dark} dark pixels where the hearts label stands");
    }
}
