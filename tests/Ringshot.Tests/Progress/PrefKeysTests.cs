/*
 * Pins the exact spelling of stored keys, because progress saved under one spelling is not found
 * under another.
 */
using Ringshot.Progress;

namespace Ringshot.Tests.Progress;

public class PrefKeysTests
{
    /// <summary>
    /// The number is written as it is, without padding or a range check, even when negative.
    /// </summary>
    [Theory]
    [InlineData(1, "level_1_completed")]
    [InlineData(10, "level_10_completed")]
    [InlineData(78, "level_78_completed")]
    [InlineData(-2, "level_-2_completed")]
    public void CompletionKeyHoldsTheLevelInDecimal(int level, string key) => Assert.Equal(key, PrefKeys.Completed(level));

    [Theory]
    [InlineData(0, "top_0")]
    [InlineData(3, "top_3")]
    public void CannonKeyHoldsTheCannonIndex(int cannon, string key) => Assert.Equal(key, PrefKeys.Top(cannon));
}
