/*
 * Pins how Echo turns arbitrary text into one quoted line: control characters, line separators and
 * direction marks become escapes, while ordinary letters such as ö stay. Text over a limit is cut,
 * marked with an ellipsis and followed by its full length.
 */
using Ringshot.Platform.Log;

namespace Ringshot.Engine.Tests.Log;

public class EchoTests
{
    [Theory]
    [InlineData("1280x720", "\"1280x720\"")]
    [InlineData("two\nlines", "\"two\\nlines\"")]
    [InlineData("tab\there, bell\u0007", "\"tab\\there, bell\\u0007\"")]
    [InlineData("quote \" and back\\slash", "\"quote \\\" and back\\\\slash\"")]
    [InlineData("größe", "\"größe\"")]
    [InlineData("turned \u202Eevil.exe", "\"turned \\u202Eevil.exe\"")]
    [InlineData("isolate \u2067x\u2069 and a line\u2028break", "\"isolate \\u2067x\\u2069 and a line\\u2028break\"")]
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
    public void PathsAreShownLongerAndCutAtTheirLimit()
    {
        // The parts are 9, 6000 and 11 characters long, which gives the 6020 the shortened text
        // must report.
        string path = "/home/me/" + new string('d', 6000) + "/prefs.json";

        Assert.Equal("\"/home/me/x/prefs.json\"", Echo.QuotePath("/home/me/x/prefs.json"));
        Assert.StartsWith("\"/home/me/ddd", Echo.QuotePath(path));
        Assert.EndsWith("…\" (6020 characters)", Echo.QuotePath(path));
        Assert.True(Echo.QuotePath(path).Length < Echo.MaxPathShown + 40);
    }

    [Fact]
    public void ShorteningNeverSplitsACharacterInTwo()
    {
        // Each emoji is two UTF-16 units, so a cut at exactly MaxShown would land between the
        // halves of the first one. The whole emoji has to go, leaving MaxShown - 1 characters.
        string emoji = new string('x', Echo.MaxShown - 1) + "😀😀";

        string shown = Echo.Quote(emoji);

        Assert.StartsWith("\"" + new string('x', Echo.MaxShown - 1) + "…\"", shown);
    }
}
