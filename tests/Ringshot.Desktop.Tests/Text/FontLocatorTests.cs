/*
 * Checks how FontLocator.Match treats the answers of an fc-match program. Script writes a shell
 * script that plays fc-match, and Touch creates the file it may name; both work in a temporary
 * folder that Dispose deletes. Match must return a usable path or null.
 */
using System.Runtime.Versioning;
using Ringshot.Desktop.Text;

namespace Ringshot.Desktop.Tests.Text;

/// <summary>Runs the locator against small stand-in fc-match scripts, so each answer fontconfig could give is covered.</summary>
[SupportedOSPlatform("linux")]
public sealed class FontLocatorTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("ringshot-fonts-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData("Sans.ttf", true)]
    [InlineData("Sans.OTF", true)]
    [InlineData("Sans.pcf.gz", false)]
    [InlineData("Sans.ttc", false)]
    public void AMatchedFileIsUsedOnlyIfRaylibCanLoadIt(string file, bool usable)
    {
        // The file holds a single zero byte, so the expected result rests on its name and
        // existence, not on valid font data.
        var font = Touch(file);
        var program = Script($"printf '%s' '{font}'");

        Assert.Equal(usable ? font : null, FontLocator.Match("sans", program));
    }

    [Fact]
    public void ThePatternAndFormatReachFcMatchAsSeparateArguments()
    {
        var font = Touch("Bold Sans.ttf");
        // Prints the path only for exactly these three arguments. The space in the file name must
        // survive, and the trailing newline must not end up in the result.
        var program = Script($$"""[ "$1" = -f ] && [ "$2" = '%{file}' ] && [ "$3" = 'sans:bold' ] && [ $# -eq 3 ] && printf '%s\n' '{{font}}'""");

        Assert.Equal(font, FontLocator.Match("sans:bold", program));
    }

    /// <summary>
    /// In turn: a path to a missing file, success without output, an error exit, and a long
    /// silence.
    /// </summary>
    [Theory]
    [InlineData("printf '%s' /nonexistent/ringshot/Sans.ttf")]
    [InlineData("printf ''")]
    [InlineData("echo oops >&2; exit 1")]
    [InlineData("sleep 30")]
    public void NoUsableAnswerMeansNoFont(string body) =>
        Assert.Null(FontLocator.Match("sans", Script(body)));

    [Fact]
    public void AMissingFcMatchMeansNoFont() =>
        Assert.Null(FontLocator.Match("sans", Path.Combine(folder, "no-such-fc-match")));

    private string Touch(string name)
    {
        var path = Path.Combine(folder, name);
        File.WriteAllBytes(path, [0]);
        return path;
    }

    private string Script(string body)
    {
        var path = Path.Combine(folder, $"fc-match-{Guid.NewGuid():N}");
        File.WriteAllText(path, $"#!/bin/sh\n{body}\n");
        // The script is started as a program itself, so it needs the execute bit.
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        return path;
    }
}
