/*
 * Parsing starts in Parse, which settles help and version first, then picks a builder method by
 * the first argument. Each builder gives an OptionReader the option names its command accepts,
 * asks it for typed values and packs them into a Command record. A bad argument surfaces as a
 * CommandLineException from the reader, a builder or the command switch, and Parse alone turns it
 * into a failed ParseResult. The usage text is built once, when the class is initialised, from a
 * constant and the world catalogue.
 */
using System.Globalization;
using Ringshot.Engine.Log;
using Ringshot.Worlds;

namespace Ringshot.Desktop.Cli;

/// <summary>Turns <c>ringshot</c>'s arguments into a <see cref="Command"/>, or a one-line error.</summary>
public static class CommandLine
{
    /// <summary>What follows the one line of a bad argument, instead of the whole usage.</summary>
    public const string HelpHint = "see ringshot --help";

    /// <summary>Frames a bench may be asked for: over an hour of play, far short of what its lists of frame times could not hold.</summary>
    public const int MaxBenchFrames = 1_000_000;

    /// <summary>The usage text, ending with the worlds this build holds.</summary>
    public static string Usage { get; } = UsageText + Environment.NewLine + WorldLines();

    /// <summary>
    /// Option names and limits here are plain text, not derived from the option sets below or from
    /// the checks, so a change there has to be repeated here. The literal ends without a line
    /// break, which is why Usage adds one before the world lines.
    /// </summary>
    private const string UsageText = """
        usage:
          ringshot [--level N] [--demo] [--dev] [--data-dir DIR] [--size WxH] [--fullscreen]
                   [--quit-after SECONDS] [--capture PATH] [--verbose] [--trace]
          ringshot levels [--json] [--level N]
          ringshot autoplay [--levels A-B] [--data-dir DIR] [--seed S] [--json] [--repeat N]
          ringshot records [--data-dir DIR] [--json]
          ringshot replay FILE [--window] [--json]
          ringshot bench [--level N] [--frames F] [--json] [--headless] [--minutes M]
          ringshot --help | -h | --version

        Without a command, plays in a window from the start-up scene.
          --level N             go straight to level N (a level of the worlds below)
          --demo                let the autoplayer play
          --dev                 developer aids
          --data-dir DIR        keep saved progress in DIR
          --size WxH            window size in pixels, 320x240 to 7680x4320
          --fullscreen          fill the screen
          --quit-after SECONDS  close after that many seconds
          --capture PATH        save the last frame as a PNG at PATH before closing
          --verbose             print the diagnostic log
          --trace               print it with the lines written every frame and every shot
        levels     print every level's parameters (--json: one JSON array)
        autoplay   play levels headless and print each result (--json: one object per line);
                   --repeat N plays them N times over and prints the peak memory after each round
        records    print each level's best: stars (hearts left), fewest shots, most time left
        replay     play a kept replay again and check its outcome (exit 0 same, 1 differs,
                   2 unreadable); --window shows it at real speed
        bench      measure frame times of a level in the window (--headless: without drawing);
                   --minutes M plays the demo for M minutes and reports its worst frames
        Worlds of this build:
        """;

    /// <summary>
    /// Runs while Usage is being initialised, before the option sets further down are assigned, so
    /// it must not read them. The name is padded to nine columns, so a five-letter name gets four
    /// spaces; a name of nine letters or more would run straight into "levels".
    /// </summary>
    private static string WorldLines() => string.Concat(WorldCatalogue.All.Select(world =>
        string.Create(CultureInfo.InvariantCulture, $"  {world.Name,-9}levels {world.FirstLevel}-{world.LastLevel}, in {world.SceneName}{Environment.NewLine}")));

    /// <summary>
    /// For each command, the Flags set holds names that take no value and the Values set names that
    /// need one. A name must be in the right set and also be read by the command's builder: one
    /// that is only listed is accepted and ignored, one that is only read makes the reader reject
    /// it as unknown. Matching is case-sensitive.
    /// </summary>
    private static readonly HashSet<string> WindowFlags = ["--demo", "--dev", "--fullscreen", "--verbose", "--trace"];
    private static readonly HashSet<string> WindowValues = ["--level", "--data-dir", "--size", "--quit-after", "--capture"];
    private static readonly HashSet<string> LevelsFlags = ["--json"];
    private static readonly HashSet<string> LevelsValues = ["--level"];
    private static readonly HashSet<string> AutoplayFlags = ["--json"];
    private static readonly HashSet<string> AutoplayValues = ["--levels", "--data-dir", "--seed", "--repeat"];
    private static readonly HashSet<string> RecordsFlags = ["--json"];
    private static readonly HashSet<string> RecordsValues = ["--data-dir"];
    private static readonly HashSet<string> ReplayFlags = ["--window", "--json"];
    /// <summary>
    /// Empty because replay has no option with a value; its file is positional and is taken by
    /// Replay before the reader starts.
    /// </summary>
    private static readonly HashSet<string> ReplayValues = [];
    private static readonly HashSet<string> BenchFlags = ["--json", "--headless"];
    private static readonly HashSet<string> BenchValues = ["--level", "--frames", "--minutes"];

    /// <summary>
    /// <c>--help</c> (or <c>-h</c>) or <c>--version</c> anywhere wins over everything else; otherwise the first
    /// argument names the command unless it is an option of the window run.
    /// </summary>
    public static ParseResult Parse(IReadOnlyList<string> args)
    {
        // Looks at whole arguments in any position, even where an option's value would stand, so
        // "bench --level --help" gives help instead of an error. Help is tested first and wins
        // when both are present.
        if (args.Contains("--help") || args.Contains("-h")) return ParseResult.Success(new HelpCommand());
        if (args.Contains("--version")) return ParseResult.Success(new VersionCommand());
        try
        {
            // One dash is enough to choose the window run, so "-x" is reported by the reader as an
            // unexpected argument and not as an unknown command.
            if (args.Count == 0 || args[0].StartsWith('-')) return ParseResult.Success(Window(args));
            return ParseResult.Success(args[0] switch
            {
                "levels" => Levels(args),
                "autoplay" => Autoplay(args),
                "bench" => Bench(args),
                "records" => Records(args),
                "replay" => Replay(args),
                _ => throw new CommandLineException($"unknown command {Echo.Quote(args[0])}"),
            });
        }
        catch (CommandLineException e)
        {
            // Only the parser's own exception becomes an error result; anything else passes
            // through to the caller.
            return ParseResult.Failure(e.Message);
        }
    }

    /// <summary>
    /// Starts at index 0 because there is no command word to skip, and the empty command name
    /// leaves error messages without a prefix. Values are checked in the order they are read here,
    /// so of a bad --size and a bad --level the level is reported, whichever was typed first.
    /// </summary>
    private static WindowCommand Window(IReadOnlyList<string> args)
    {
        var options = new OptionReader(args, 0, "", WindowFlags, WindowValues);
        return new WindowCommand(
            options.Level("--level"),
            options.Flag("--demo"),
            options.Flag("--dev"),
            options.Text("--data-dir"),
            options.Size("--size"),
            options.Flag("--fullscreen"),
            options.Seconds("--quit-after"),
            options.PngPath("--capture"),
            options.Flag("--verbose"),
            options.Flag("--trace"));
    }

    private static LevelsCommand Levels(IReadOnlyList<string> args)
    {
        var options = new OptionReader(args, 1, "levels", LevelsFlags, LevelsValues);
        return new LevelsCommand(options.Flag("--json"), options.Level("--level"));
    }

    /// <summary>
    /// A missing range becomes all levels and a missing repeat becomes 1, while a missing seed
    /// stays null for the command to settle. With int.MinValue as its minimum the seed may be any
    /// int, negative ones included.
    /// </summary>
    private static AutoplayCommand Autoplay(IReadOnlyList<string> args)
    {
        var options = new OptionReader(args, 1, "autoplay", AutoplayFlags, AutoplayValues);
        return new AutoplayCommand(
            options.Range("--levels") ?? LevelRange.All,
            options.Text("--data-dir"),
            options.Integer("--seed", int.MinValue),
            options.Flag("--json"),
            options.Integer("--repeat", 1) ?? 1);
    }

    private static RecordsCommand Records(IReadOnlyList<string> args)
    {
        var options = new OptionReader(args, 1, "records", RecordsFlags, RecordsValues);
        return new RecordsCommand(options.Text("--data-dir"), options.Flag("--json"));
    }

    private static ReplayCommand Replay(IReadOnlyList<string> args)
    {
        // The file has to come directly after the command word: "replay --json FILE" is refused
        // here. Only a double dash is refused, so a file name starting with a single dash is
        // accepted. The options then start at index 2.
        if (args.Count < 2 || args[1].StartsWith("--", StringComparison.Ordinal)) throw new CommandLineException("replay: needs the replay FILE to play");
        var options = new OptionReader(args, 2, "replay", ReplayFlags, ReplayValues);
        return new ReplayCommand(args[1], options.Flag("--window"), options.Flag("--json"));
    }

    private static BenchCommand Bench(IReadOnlyList<string> args)
    {
        var options = new OptionReader(args, 1, "bench", BenchFlags, BenchValues);
        // Read before the conflict test, so a malformed number of minutes is reported ahead of a
        // clash with other options. Zero counts as given, since only null means absent.
        var minutes = options.Minutes("--minutes");
        // Text serves here only to see whether the option was given. Its value is not checked yet,
        // so "--minutes 5 --level 9999" reports the clash and not the level.
        if (minutes is not null && (options.Flag("--headless") || options.Text("--level") is not null || options.Text("--frames") is not null))
            throw new CommandLineException("bench: --minutes plays the demo in the window, without --headless, --level or --frames");
        return new BenchCommand(options.Level("--level"), options.Integer("--frames", 1, MaxBenchFrames), options.Flag("--json"), options.Flag("--headless"), minutes);
    }
}
