/*
 * Reading happens in two stages. The constructor walks the arguments once, checks their names and
 * form against the command's two sets, and stores the raw text by option name. The getters then
 * convert and range-check that text when a builder asks for it, so a value nobody asks for is
 * never checked. A getter for a value returns null when the option was not given, and both stages
 * report a fault by throwing CommandLineException.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Ringshot.Desktop.Capture;
using Ringshot.Platform.Log;

namespace Ringshot.Desktop.Cli;

/// <summary>
/// Reads <c>--name</c> flags and <c>--name value</c> (or <c>--name=value</c>) options against the set
/// one command accepts, then hands out typed, range-checked values.
/// </summary>
internal sealed partial class OptionReader
{
    /// <summary>
    /// Keyed by the name without any "=value" part. A flag is stored with null; a valued option is
    /// stored with text that is not empty.
    /// </summary>
    private readonly Dictionary<string, string?> given = [];

    public OptionReader(IReadOnlyList<string> args, int start, string command, IReadOnlySet<string> flags, IReadOnlySet<string> valued)
    {
        // Prefix for the errors about names and form, such as "bench: "; the getters start their
        // messages with the option's name instead.
        var where = command.Length == 0 ? "" : $"{command}: ";
        for (var i = start; i < args.Count; i++)
        {
            var argument = args[i];
            if (!argument.StartsWith("--", StringComparison.Ordinal) || argument.Length == 2)
                throw new CommandLineException($"{where}unexpected argument {Echo.Quote(argument)}");
            // Splits at the first equals sign only, so "--data-dir=a=b" has the value "a=b".
            // "--level=" gives an empty inline value, not null, so it fails as missing and does
            // not take the next argument.
            var equals = argument.IndexOf('=');
            var name = equals < 0 ? argument : argument[..equals];
            var inline = equals < 0 ? null : argument[(equals + 1)..];
            // Repeats are refused, not overwritten, even across both spellings, as in "--level 3
            // --level=3".
            if (given.ContainsKey(name)) throw new CommandLineException($"{where}{name} is given twice");
            if (flags.Contains(name))
            {
                if (inline is not null) throw new CommandLineException($"{where}{name} takes no value");
                given[name] = null;
            }
            else if (valued.Contains(name))
            {
                // The next argument is consumed, and skipped by the loop, only if it does not
                // start with a double dash. So "--seed -5" works, while "--capture --demo" fails
                // for want of a value; the "=" form can pass a value that starts with two dashes.
                var value = inline ?? (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal) ? args[++i] : null);
                if (string.IsNullOrEmpty(value)) throw new CommandLineException($"{where}{name} needs a value");
                given[name] = value;
            }
            else
            {
                throw new CommandLineException($"{where}unknown option {Echo.Quote(name)}");
            }
        }
    }

    /// <summary>
    /// Tests for the key, because a flag's stored value is null and Text could not tell it from an
    /// absent one.
    /// </summary>
    public bool Flag(string name) => given.ContainsKey(name);

    public string? Text(string name) => given.GetValueOrDefault(name);

    public int? Level(string name)
    {
        var value = Text(name);
        return value is null ? null : CheckLevel(name, WholeNumber(name, value));
    }

    /// <summary>
    /// Both limits are included. A number too large for an int fails earlier, in WholeNumber, as
    /// not a whole number.
    /// </summary>
    public int? Integer(string name, int minimum, int maximum = int.MaxValue)
    {
        var value = Text(name);
        if (value is null) return null;
        var number = WholeNumber(name, value);
        if (number < minimum) throw new CommandLineException($"{name}: {number} is below the smallest allowed, {minimum}");
        if (number > maximum) throw new CommandLineException($"{name}: {number} is above the largest allowed, {maximum}");
        return number;
    }

    public double? Seconds(string name) => Amount(name, "seconds");

    public double? Minutes(string name) => Amount(name, "minutes");

    private double? Amount(string name, string unit)
    {
        var value = Text(name);
        if (value is null) return null;
        // The finite check turns away "NaN" and infinities, which the number styles do not
        // exclude. Zero passes, and "1.5e1" is read as 15.
        if (!double.TryParse(value, Decimal, CultureInfo.InvariantCulture, out var amount) || !double.IsFinite(amount))
            throw new CommandLineException($"{name}: {Echo.Quote(value)} is not a number of {unit}");
        if (amount < 0) throw new CommandLineException($"{name}: {Echo.Quote(value)} is negative");
        return amount;
    }

    public WindowSize? Size(string name)
    {
        var value = Text(name);
        if (value is null) return null;
        var match = SizePattern().Match(value);
        // The pattern admits digits only, so these parses fail just on overflow, as with
        // 99999999999x720.
        if (!match.Success
            || !int.TryParse(match.Groups[1].Value, CultureInfo.InvariantCulture, out var width)
            || !int.TryParse(match.Groups[2].Value, CultureInfo.InvariantCulture, out var height))
            throw new CommandLineException($"{name}: {Echo.Quote(value)} is not a size like 1280x720");
        var size = new WindowSize(width, height);
        var across = Fault(width, WindowSize.Smallest.Width, WindowSize.Largest.Width);
        var down = Fault(height, WindowSize.Smallest.Height, WindowSize.Largest.Height);
        if (across is null && down is null) return size;
        // Each side's own fault is named: 99999x1 is too wide as well as too low.
        if (across is null || down is null || across == down)
            throw new CommandLineException($"{name}: {size} is {across ?? down}");
        // Reached only when one side is too small and the other too large; equal faults compare as
        // the same text and are named once above.
        throw new CommandLineException($"{name}: {size} is {across} in width and {down} in height");
    }

    /// <summary>
    /// Names the whole limiting size and not the one side, so that faults of the same kind give
    /// equal text for width and height.
    /// </summary>
    private static string? Fault(int side, int smallest, int largest) =>
        side < smallest ? $"smaller than {WindowSize.Smallest}" : side > largest ? $"larger than {WindowSize.Largest}" : null;

    /// <summary>A path for a PNG picture: its name must end in .png.</summary>
    public string? PngPath(string name)
    {
        // Refuses a bad name while the command line is read, before there is any frame to save.
        var value = Text(name);
        if (value is null || FrameCapture.IsPngPath(value)) return value;
        throw new CommandLineException($"{name}: {Echo.Quote(value)} is not a PNG file name (it must end in .png)");
    }

    /// <summary>A range <c>A-B</c>, or a single level <c>N</c> meaning <c>N-N</c>.</summary>
    public LevelRange? Range(string name)
    {
        var value = Text(name);
        if (value is null) return null;
        var match = RangePattern().Match(value);
        if (!match.Success) throw new CommandLineException($"{name}: {Echo.Quote(value)} is not a range of levels like 1-78");
        var first = CheckLevel(name, WholeNumber(name, match.Groups[1].Value));
        // "5" leaves the second group unmatched and becomes 5-5. Both ends are checked against the
        // existing levels before their order, so "7-3" gets as far as the order test.
        var last = match.Groups[2].Success ? CheckLevel(name, WholeNumber(name, match.Groups[2].Value)) : first;
        if (first > last) throw new CommandLineException($"{name}: {Echo.Quote(value)} starts after it ends");
        return new LevelRange(first, last);
    }

    // Numbers are written plainly: a sign, digits and for seconds a decimal point or exponent, never a space.
    private const NumberStyles Decimal = NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint | NumberStyles.AllowExponent;

    /// <summary>
    /// Allows a leading sign but no spaces or separators, and reads the same under every system
    /// language.
    /// </summary>
    private static int WholeNumber(string name, string value) =>
        int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw new CommandLineException($"{name}: {Echo.Quote(value)} is not a whole number");

    private static int CheckLevel(string name, int level) =>
        LevelRange.All.Contains(level)
            ? level
            : throw new CommandLineException($"{name}: there is no level {level} (levels are {LevelRange.All})");

    // \z, not $, which would let a trailing line break through.
    [GeneratedRegex(@"\A([0-9]+)[xX]([0-9]+)\z")]
    private static partial Regex SizePattern();

    /// <summary>
    /// Uses [0-9] because \d would also match digits of other scripts. The second number is
    /// optional, but "3-" and "-3" do not match.
    /// </summary>
    [GeneratedRegex(@"\A([0-9]+)(?:-([0-9]+))?\z")]
    private static partial Regex RangePattern();
}
