using Ringshot.LevelPlay;

namespace Ringshot.Tests.LevelPlay;

public class WholeNumberTextTests
{
    /// <summary>Values as a label meets them: a countdown frame by frame past its end, a count going up, and the halves with their nearest neighbours either side.</summary>
    public static TheoryData<string, float[]> Runs() => new()
    {
        { "countdown", [.. Enumerable.Range(0, 3700).Select(i => 60.4f - i / 60f)] },
        { "count up", [.. Enumerable.Range(0, 500).Select(i => -3f + i * 0.37f)] },
        { "halves", [.. new[] { -2.5f, -1.5f, -0.5f, 0.5f, 1.5f, 2.5f, 59.5f }.SelectMany(h => new[] { MathF.BitDecrement(h), h, MathF.BitIncrement(h), h })] },
        { "jumps", [3.2f, 60f, 0.49f, -0.49f, 7.51f, 7.49f, float.NaN, 8f, 1e9f, 1e9f + 64f, -4.6f] },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void TheKeptTextIsAlwaysTheNumberWrittenAfresh(string run, float[] values)
    {
        var text = new WholeNumberText();
        foreach (float value in values)
            Assert.True(WholeNumberText.Write(value) == text.Of(value), $"{run}: {value:R} shows {text.Of(value)}, written afresh {WholeNumberText.Write(value)}");
    }

    [Theory]
    [InlineData(59.7f, "60")]
    [InlineData(12.2f, "12")]
    [InlineData(-0.3f, "0")]
    public void AValueIsWrittenWithNoDecimalsAndNeverAsMinusZero(float value, string shown) =>
        Assert.Equal(shown, new WholeNumberText().Of(value));
}
