using System.Globalization;

namespace Ringshot.LevelPlay;

/// <summary>
/// A value shown as a whole number with no decimals, as every rounded value on screen is written, kept between
/// frames: the countdown's label changes once a second, while writing a number out costs more than the rest of
/// the level manager's frame, so it is written again only once the value leaves the span round the number shown.
/// </summary>
internal sealed class WholeNumberText
{
    private string text = "";

    // Every value strictly between these two rounds to the number in the text, whichever way halves go.
    private float above = float.PositiveInfinity;
    private float below = float.NegativeInfinity;

    public string Of(float value)
    {
        if (value > above && value < below) return text;
        text = Write(value);
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int whole) && Math.Abs(whole) < 1 << 22)
        {
            above = whole - 0.5f;
            below = whole + 0.5f;
        }
        else
        {
            above = float.PositiveInfinity;
            below = float.NegativeInfinity;
        }
        return text;
    }

    /// <summary>
    /// The value with no decimals. A value just below zero (a countdown that ran past its end within one long
    /// frame) is a plain 0, not "-0".
    /// </summary>
    public static string Write(double value)
    {
        string whole = value.ToString("F0", CultureInfo.InvariantCulture);
        return whole == "-0" ? "0" : whole;
    }
}
