/*
 * Feeds argument lines to CommandLine.Parse and checks its result, which holds either a Command
 * with a null Error or an Error with a null Command. Split turns the text of a row into the
 * argument array, so rows read as a typed line; values that hold spaces are passed as an array
 * instead. Good lines are compared with a whole command and bad ones with the exact error text, so
 * rewording a message means changing its row here. The usage tests parse nothing: they compare
 * CommandLine.Usage with a list of words and with the world catalogue.
 */
using Ringshot.Desktop.Cli;
using Ringshot.Worlds;

namespace Ringshot.Desktop.Tests.Cli;

public class CommandLineTests
{
    /// <summary>
    /// The command expected from a line without arguments. The window rows of GoodLines copy it
    /// using "with" and name only what their options change, so a new default is edited once, here.
    /// </summary>
    private static readonly WindowCommand PlainWindow = new(null, false, false, null, null, false, null, null, false);

    /// <summary>
    /// The rows also fix the parser's edges. Both size limits are inclusive (320x240 and 7680x4320)
    /// and the x may be a capital. An option takes its value after a space or after an equals sign.
    /// A single level is a range of one, so --levels 7 gives 7-7, and the -5 after --seed is a
    /// value, not an option. Help and version win over a bad value elsewhere in the line: --frames
    /// 0 alone is an error, but with --help it gives HelpCommand.
    /// </summary>
    public static TheoryData<string, Command> GoodLines() => new()
    {
        { "", PlainWindow },
        { "--level 1", PlainWindow with { Level = 1 } },
        { "--trace", PlainWindow with { Trace = true } },
        { "--level 78 --demo --dev --verbose --fullscreen", PlainWindow with { Level = 78, Demo = true, Dev = true, Verbose = true, Fullscreen = true } },
        { "--data-dir /tmp/rs --size 1280x720", PlainWindow with { DataDir = "/tmp/rs", Size = new WindowSize(1280, 720) } },
        { "--size 320X240", PlainWindow with { Size = new WindowSize(320, 240) } },
        { "--size 7680x4320", PlainWindow with { Size = new WindowSize(7680, 4320) } },
        { "--quit-after 2.5 --capture out/last.png", PlainWindow with { QuitAfterSeconds = 2.5, CapturePath = "out/last.png" } },
        { "--quit-after 0", PlainWindow with { QuitAfterSeconds = 0 } },
        { "--level=12 --size=800x600", PlainWindow with { Level = 12, Size = new WindowSize(800, 600) } },
        { "levels", new LevelsCommand(false, null) },
        { "levels --json --level 40", new LevelsCommand(true, 40) },
        { "autoplay", new AutoplayCommand(LevelRange.All, null, null, false) },
        { "autoplay --levels 3-9 --seed -5 --json --data-dir d", new AutoplayCommand(new LevelRange(3, 9), "d", -5, true) },
        { "autoplay --levels 7", new AutoplayCommand(new LevelRange(7, 7), null, null, false) },
        { "autoplay --levels 78-78", new AutoplayCommand(new LevelRange(78, 78), null, null, false) },
        { "autoplay --repeat 20", new AutoplayCommand(LevelRange.All, null, null, false, Repeat: 20) },
        { "records", new RecordsCommand(null, false) },
        { "records --json --data-dir d", new RecordsCommand("d", true) },
        { "replay r/level-3-best.replay", new ReplayCommand("r/level-3-best.replay", false, false) },
        { "replay x.replay --window --json", new ReplayCommand("x.replay", true, true) },
        { "bench", new BenchCommand(null, null, false, false) },
        { "bench --level 5 --frames 1 --json --headless", new BenchCommand(5, 1, true, true) },
        { "bench --minutes 10 --json", new BenchCommand(null, null, true, false, 10) },
        { "--help", new HelpCommand() },
        { "bench --frames 0 --help", new HelpCommand() },
        { "--version", new VersionCommand() },
        { "--level 999 --version", new VersionCommand() },
    };

    /// <summary>
    /// The expected command is a separate object from the parsed one, so command types must compare
    /// by content; one that compared by reference would fail its rows.
    /// </summary>
    [Theory]
    [MemberData(nameof(GoodLines))]
    public void GoodLinesGiveTheCommand(string line, Command expected)
    {
        // The empty row splits into an empty array, which is how a start without arguments reaches
        // the parser.
        var result = CommandLine.Parse(Split(line));

        // Looked at before the command, so that a line refused by mistake fails showing the
        // parser's own message instead of a missing command.
        Assert.Null(result.Error);
        Assert.Equal(expected, result.Command);
    }

    /// <summary>
    /// An option is not taken as another's value, so --level --demo lacks one, while the -1 after
    /// --quit-after is read and called negative. 99999999999 is refused as no whole number, but
    /// 2147483647 parses and then meets the limit of 1000000. For --size 99999x1 the message names
    /// both sides, the width too large and the height too small. Split cuts at spaces only, so the
    /// newline in the last two rows stays in the value and must come back escaped, which keeps the
    /// error on one line.
    /// </summary>
    [Theory]
    [InlineData("--bogus", "unknown option \"--bogus\"")]
    [InlineData("-x", "unexpected argument \"-x\"")]
    [InlineData("--", "unexpected argument \"--\"")]
    [InlineData("--demo extra", "unexpected argument \"extra\"")]
    [InlineData("play", "unknown command \"play\"")]
    [InlineData("--level", "--level needs a value")]
    [InlineData("--level --demo", "--level needs a value")]
    [InlineData("--level=", "--level needs a value")]
    [InlineData("--level abc", "--level: \"abc\" is not a whole number")]
    [InlineData("--level 2.5", "--level: \"2.5\" is not a whole number")]
    [InlineData("--level 0", "--level: there is no level 0 (levels are 1-78)")]
    [InlineData("--level 79", "--level: there is no level 79 (levels are 1-78)")]
    [InlineData("--level 99999999999", "--level: \"99999999999\" is not a whole number")]
    [InlineData("--level 3 --level 4", "--level is given twice")]
    [InlineData("--demo=yes", "--demo takes no value")]
    [InlineData("--size 1280", "--size: \"1280\" is not a size like 1280x720")]
    [InlineData("--size 1280x", "--size: \"1280x\" is not a size like 1280x720")]
    [InlineData("--size -1280x720", "--size: \"-1280x720\" is not a size like 1280x720")]
    [InlineData("--size 319x240", "--size: 319x240 is smaller than 320x240")]
    [InlineData("--size 320x239", "--size: 320x239 is smaller than 320x240")]
    [InlineData("--size 7681x4320", "--size: 7681x4320 is larger than 7680x4320")]
    [InlineData("--size 7680x4321", "--size: 7680x4321 is larger than 7680x4320")]
    [InlineData("--quit-after -1", "--quit-after: \"-1\" is negative")]
    [InlineData("--quit-after soon", "--quit-after: \"soon\" is not a number of seconds")]
    [InlineData("--quit-after NaN", "--quit-after: \"NaN\" is not a number of seconds")]
    [InlineData("--capture", "--capture needs a value")]
    [InlineData("--seed 4", "unknown option \"--seed\"")]
    [InlineData("levels --size 800x600", "levels: unknown option \"--size\"")]
    [InlineData("levels --level 0", "--level: there is no level 0 (levels are 1-78)")]
    [InlineData("levels extra", "levels: unexpected argument \"extra\"")]
    [InlineData("bench --minutes soon", "--minutes: \"soon\" is not a number of minutes")]
    [InlineData("bench --minutes 5 --headless", "bench: --minutes plays the demo in the window, without --headless, --level or --frames")]
    [InlineData("bench --minutes 5 --level 3", "bench: --minutes plays the demo in the window, without --headless, --level or --frames")]
    [InlineData("autoplay --levels 9-3", "--levels: \"9-3\" starts after it ends")]
    [InlineData("autoplay --levels 0-5", "--levels: there is no level 0 (levels are 1-78)")]
    [InlineData("autoplay --levels 1-79", "--levels: there is no level 79 (levels are 1-78)")]
    [InlineData("autoplay --levels 1..5", "--levels: \"1..5\" is not a range of levels like 1-78")]
    [InlineData("autoplay --seed x", "--seed: \"x\" is not a whole number")]
    [InlineData("autoplay --level 3", "autoplay: unknown option \"--level\"")]
    [InlineData("autoplay --repeat 0", "--repeat: 0 is below the smallest allowed, 1")]
    [InlineData("replay", "replay: needs the replay FILE to play")]
    [InlineData("replay --window", "replay: needs the replay FILE to play")]
    [InlineData("replay a.replay b.replay", "replay: unexpected argument \"b.replay\"")]
    [InlineData("records --level 3", "records: unknown option \"--level\"")]
    [InlineData("--capture last.bmp", "--capture: \"last.bmp\" is not a PNG file name (it must end in .png)")]
    [InlineData("bench --frames 0", "--frames: 0 is below the smallest allowed, 1")]
    [InlineData("bench --frames -3", "--frames: -3 is below the smallest allowed, 1")]
    [InlineData("bench --frames many", "--frames: \"many\" is not a whole number")]
    [InlineData("bench --level 80", "--level: there is no level 80 (levels are 1-78)")]
    [InlineData("bench --frames 2147483647", "--frames: 2147483647 is above the largest allowed, 1000000")]
    [InlineData("--size 99999x1", "--size: 99999x1 is larger than 7680x4320 in width and smaller than 320x240 in height")]
    [InlineData("--size 100x99999", "--size: 100x99999 is smaller than 320x240 in width and larger than 7680x4320 in height")]
    [InlineData("--size 99999x720", "--size: 99999x720 is larger than 7680x4320")]
    [InlineData("--size 800x600\n", "--size: \"800x600\\n\" is not a size like 1280x720")]
    [InlineData("autoplay --levels 1-5\n", "--levels: \"1-5\\n\" is not a range of levels like 1-78")]
    public void BadLinesGiveOneLineNamingTheArgument(string line, string expected)
    {
        var result = CommandLine.Parse(Split(line));

        // An error must come without a command even when the line began well, as in --level 3
        // --level 4.
        Assert.Null(result.Command);
        // Compared whole, so a line break or extra words in the message fail the row too.
        Assert.Equal(expected, result.Error);
    }

    // One rule for every number: no space before or after, whichever option takes it.
    [Theory]
    [InlineData("--quit-after", " 5", "--quit-after: \" 5\" is not a number of seconds")]
    [InlineData("--quit-after", "5 ", "--quit-after: \"5 \" is not a number of seconds")]
    [InlineData("--level", " 5", "--level: \" 5\" is not a whole number")]
    [InlineData("--size", "800x600 ", "--size: \"800x600 \" is not a size like 1280x720")]
    public void NumbersWithSpacesAreRefusedAlike(string option, string value, string expected) =>
        Assert.Equal(expected, CommandLine.Parse([option, value]).Error);

    /// <summary>
    /// -h counts as help both first and after other options, although -x is refused as an
    /// unexpected argument. HelpCommand carries no data, so checking its type is enough.
    /// </summary>
    [Theory]
    [InlineData("-h")]
    [InlineData("--level 3 -h")]
    [InlineData("bench --help")]
    public void DashHIsHelp(string line) => Assert.IsType<HelpCommand>(CommandLine.Parse(Split(line)).Command);

    [Fact]
    public void UsageShowsEveryCommandAndOption()
    {
        string[] words = ["levels", "autoplay", "records", "replay", "--window", "bench", "--help", "-h", "--version", "--level", "--demo", "--dev", "--data-dir", "--size",
            "--fullscreen", "--quit-after", "--capture", "--verbose", "--trace", "--json", "--levels", "--seed", "--frames", "--headless"];

        // Assert.All goes through the whole list before it fails, so one run names each missing
        // word. The search is for a case-sensitive substring.
        Assert.All(words, word => Assert.Contains(word, CommandLine.Usage));
    }

    /// <summary>
    /// Ties the help text to the catalogue: a world added to WorldCatalogue.All must show there
    /// with its name, level range and scene.
    /// </summary>
    [Fact]
    public void UsageNamesEveryWorldOfTheBuildWithItsLevels()
    {
        // Runs of spaces shrink to one, so the column padding of the usage may change freely. Line
        // breaks are kept, so a world's phrase must stay on one line of the text.
        string usage = string.Join(' ', CommandLine.Usage.Split(' ', StringSplitOptions.RemoveEmptyEntries));
        foreach (var world in WorldCatalogue.All)
            Assert.Contains($"{world.Name} levels {world.FirstLevel}-{world.LastLevel}, in {world.SceneName}", usage);
        // The loop takes its expectations from the catalogue itself, so a changed range or scene
        // could pass it; this fixed phrase holds the forest to its levels and scene name.
        Assert.Contains("forest levels 27-52, in GeneralScene_forest", usage);
    }

    /// <summary>
    /// Cuts at spaces and drops empty pieces, with no regard for quotes, so it cannot express an
    /// empty argument or one that holds a space.
    /// </summary>
    private static string[] Split(string line) => line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
