/*
 * Checks how Echo.Quote renders text for a log: short values come back quoted and escaped, long
 * ones cut at Echo.MaxShown with the full length appended.
 */
using Ringshot.Engine.Log;

namespace Ringshot.Engine.Tests.Log;

public class EchoTests
{
    [Theory]
    [InlineData("1280x720", "\"1280x720\"")]
    [InlineData("two\nlines", "\"two\\nlines\"")]
    [InlineData("tab\there, bell\u0007", "\"tab\\there, bell\\u0007\"")]
    [InlineData("quote \" and back\\slash", "\"quote \\\" and back\\\\slash\"")]
    [InlineData("größe", "\"größe\"")]
    public void ShortValuesAreQuotedOnOneLine(string text, string expected) => Assert.Equal(expected, Echo.Quote(text));

    [Fact]
    public void LongValuesAreShortenedAndSayHowLongTheyWere()
    {
        string huge = new string('x', 100_000) + "\n";

        string shown = Echo.Quote(huge);

        Assert.Equal("\"" + new string('x', Echo.MaxShown) + "…\" (100001 characters)", shown);
        Assert.DoesNotContain('\n', shown);
    }

    [Fact]
    public void ShorteningNeverSplitsACharacterInTwo()
    {
        // An emoji takes two UTF-16 units, so a cut at exactly MaxShown would fall inside the
        // first one; the expected text stops one unit earlier.
        string emoji = new string('x', Echo.MaxShown - 1) + "😀😀";

        string shown = Echo.Quote(emoji);

        Assert.StartsWith("\"" + new string('x', Echo.MaxShown - 1) + "…\"", shown);
    }
}
