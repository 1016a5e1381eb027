using Ringshot.Engine.Storage;
using Ringshot.Progress;

namespace Ringshot.Tests.Progress;

public class LevelRecordsTests
{
    [Theory]
    // kept (stars, shots, tenths), offered, whether the offer becomes the record
    [InlineData(2, 3, 400, 3, 9, 10, true)]    // more hearts beat everything else
    [InlineData(3, 3, 400, 2, 1, 590, false)]  // fewer hearts lose, however quick
    [InlineData(3, 3, 400, 3, 2, 10, true)]    // same hearts: fewer shots win
    [InlineData(3, 2, 400, 3, 3, 590, false)]  // same hearts: more shots lose, whatever the time
    [InlineData(3, 2, 400, 3, 2, 401, true)]   // same hearts and shots: more time left wins
    [InlineData(3, 2, 400, 3, 2, 400, false)]  // a tie keeps the record
    [InlineData(3, 2, 400, 3, 2, 399, false)]
    public void ARecordIsOnlyImprovedHeartsFirstThenShotsThenTime(int stars, int shots, int tenths, int newStars, int newShots, int newTenths, bool improves)
    {
        var prefs = PrefStore.InMemory();
        LevelRecords.Offer(prefs, 7, new LevelRecord(stars, shots, tenths));

        Assert.Equal(improves, LevelRecords.Offer(prefs, 7, new LevelRecord(newStars, newShots, newTenths)));
        var kept = improves ? new LevelRecord(newStars, newShots, newTenths) : new LevelRecord(stars, shots, tenths);
        Assert.Equal(kept, LevelRecords.Read(prefs, 7));
        Assert.Equal(kept.Stars, prefs.Get("best_7_hearts"));
        Assert.Equal(kept.Shots, prefs.Get("best_7_shots"));
        Assert.Equal(kept.TenthsLeft, prefs.Get("best_7_time"));
    }

    [Theory]
    [InlineData(null)]  // a save from before records
    [InlineData(0)]
    [InlineData(4)]     // hand-edited: no level gives four stars
    [InlineData(-1)]
    public void ASaveWithoutSensibleBestKeysHasNoRecordAndAnyWinSetsOne(int? hearts)
    {
        var prefs = PrefStore.InMemory();
        prefs.Set(PrefKeys.Completed(3), 1);
        if (hearts is int h) prefs.Set(PrefKeys.BestHearts(3), h);

        Assert.Null(LevelRecords.Read(prefs, 3));
        Assert.True(LevelRecords.Offer(prefs, 3, new LevelRecord(1, 12, 0)));
        Assert.Equal(new LevelRecord(1, 12, 0), LevelRecords.Read(prefs, 3));
    }

    [Theory]
    [InlineData(3, 3, 41.27f, 3, 412)]
    [InlineData(0, 5, 12f, 1, 120)]   // a win with no heart left still earns one star
    [InlineData(-1, 2, -0.5f, 1, 0)]
    [InlineData(2, 1, 59.99f, 2, 599)]
    public void AWinKeepsItsStarsAndItsTimeLeftInWholeTenths(int hearts, int shots, float secondsLeft, int stars, int tenths)
    {
        Assert.Equal(new LevelRecord(stars, shots, tenths), LevelRecord.OfWin(hearts, shots, secondsLeft));
    }

    [Fact]
    public void AWorldsStarsCountItsRecordsOutOfThreeALevel()
    {
        var prefs = PrefStore.InMemory();
        LevelRecords.Offer(prefs, 1, new LevelRecord(3, 1, 500));
        LevelRecords.Offer(prefs, 26, new LevelRecord(2, 1, 500));
        LevelRecords.Offer(prefs, 27, new LevelRecord(3, 1, 500));

        Assert.Equal("5 of 78 stars", WorldStars.Line(prefs, Worlds.WorldCatalogue.All[0]));
        Assert.Equal("3 of 78 stars", WorldStars.Line(prefs, Worlds.WorldCatalogue.All[1]));
    }
}
