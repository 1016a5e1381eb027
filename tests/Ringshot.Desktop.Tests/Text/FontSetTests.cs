/*
 * Checks the choices behind the game's text: which prepared size a requested height picks, which
 * codepoints are drawn, and that both embedded fonts contain them all.
 */
using Ringshot.Desktop.Tests.Support;
using Ringshot.Desktop.Text;

namespace Ringshot.Desktop.Tests.Text;

public class FontSetTests
{
    [Theory]
    [InlineData(10f, 24)]
    [InlineData(24f, 24)]
    [InlineData(24.5f, 36)]
    [InlineData(40f, 48)]
    [InlineData(64f, 64)]
    [InlineData(96f, 96)]
    [InlineData(200f, 96)]
    public void TextIsDrawnFromTheNearestSizeAtOrAbove(float requested, int expected)
    {
        // PickSize returns an index into the sizes, not a size. 24.5 passes over 24 and lands on
        // 36, while 200 has nothing above it and falls back to 96.
        var sizes = FontSet.DefaultSizes;

        Assert.Equal(expected, sizes[FontSet.PickSize(sizes, requested)]);
    }

    [Fact]
    public void TheGlyphSetHoldsLatin1AndTheGameSymbolsOnceEach()
    {
        var codepoints = FontSet.Codepoints();

        Assert.Equal(codepoints.Length, codepoints.Distinct().Count());
        Assert.Contains('A', codepoints);
        Assert.Contains('~', codepoints);
        Assert.Contains('\u00e9', codepoints);
        Assert.Contains('\u00ff', codepoints);
        Assert.Contains('\u2665', codepoints);
        Assert.Contains('\u2192', codepoints);
        // Both are control codes with nothing to draw, one at each end of the gap between '~' and
        // the upper half of Latin-1.
        Assert.DoesNotContain(0x7f, codepoints);
        Assert.DoesNotContain(0x9f, codepoints);
    }

    [Theory]
    [InlineData(EmbeddedFonts.Regular)]
    [InlineData(EmbeddedFonts.Bold)]
    public void TheEmbeddedFontsHoldEveryCharacterTheGameDraws(string font)
    {
        var characters = TrueTypeCharacters.Of(EmbeddedFonts.Read(font));

        Assert.All(FontSet.Codepoints(), c => Assert.Contains(c, characters));
        // An emoji the fonts lack shows that the reader can also answer no.
        Assert.DoesNotContain(0x1F600, characters);
    }
}
