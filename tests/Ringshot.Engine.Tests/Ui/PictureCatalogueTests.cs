/*
 * Checks that a picture catalogue returns the very instance registered under a name and accepts a
 * name only once. The scene names tell which factory a found picture holds, since BuildModel runs
 * it.
 */
using Ringshot.Engine.Ui;
using SceneT = Ringshot.Engine.Scenes.Scene;

namespace Ringshot.Engine.Tests.Ui;

public class PictureCatalogueTests
{
    private static readonly PictureFraming Framing = new(FieldOfView: 30f, Elevation: 10f, Fill: 1f, DegreesPerSecond: 0f);

    [Fact]
    public void APictureIsFoundByItsNameAndAnyOtherNameHasNone()
    {
        var statue = new Picture(() => new SceneT("statue"), Framing);
        var pictures = new PictureCatalogue().Add("statue", statue).Add("fountain", new Picture(() => new SceneT("fountain"), Framing));

        Assert.Same(statue, pictures.Find("statue"));
        Assert.Equal("statue", pictures.Find("statue")!.BuildModel().Name);
        // Lookup is case-sensitive.
        Assert.Null(pictures.Find("Statue"));
        Assert.Null(pictures.Find(""));
    }

    [Fact]
    public void ANameRegisteredTwiceIsRefused()
    {
        var pictures = new PictureCatalogue().Add("statue", new Picture(() => new SceneT("a"), Framing));
        var error = Assert.Throws<ArgumentException>(() => pictures.Add("statue", new Picture(() => new SceneT("b"), Framing)));
        Assert.Contains("\"statue\"", error.Message);
        // The refused second Add leaves the first entry in place: the model is still "a", not "b".
        Assert.Equal("a", pictures.Find("statue")!.BuildModel().Name);
    }
}
