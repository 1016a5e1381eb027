/*
 * Checks when a win becomes a level's stored record and what the end panel shows of it.
 * WinLevelOne plays level 1 to its end panel with chosen hearts, misses and seeded keys, and the
 * tests then compare the stored record, the manager's NewBest and the stars. Losses are played on
 * level 5 and must leave no record.
 */
using Ringshot.Progress;

namespace Ringshot.Tests.LevelPlay;

public class LevelRecordTests
{
    private static PlayHarness WinLevelOne(int hearts, Action<Ringshot.Engine.Storage.PrefStore>? keys = null, int misses = 0)
    {
        var play = PlayHarness.Load(1, keys);
        play.Step();
        for (int i = 0; i < misses; i++) play.MissOnce();
        // Set after the misses, which cost hearts of their own, so the win is judged by the number
        // asked for. The misses still count as shots: one miss and the winning shot make two.
        play.GM.heart_number = hearts;
        play.RingOnTarget(0);
        play.Fire();
        play.AdvanceUntil(() => play.Shown("game_end_panel"), what: "the level end");
        return play;
    }

    [Fact]
    public void AFirstWinBecomesTheRecordWithItsHeartsShotsAndTimeLeft()
    {
        var play = WinLevelOne(hearts: 2, misses: 1);

        var record = LevelRecords.Read(play.Prefs, 1);
        Assert.NotNull(record);
        Assert.Equal(2, record.Value.Stars);
        Assert.Equal(2, record.Value.Shots);
        Assert.InRange(record.Value.TenthsLeft, 1, 599);
        // Tenths are rounded down, so 57.38 s left is stored as 573.
        Assert.Equal((int)MathF.Floor(play.GM.timer_float * 10f), record.Value.TenthsLeft);
        Assert.True(play.GM.NewBest);
    }

    [Theory]
    [InlineData(2, 1, 1, false)]   // a win with fewer hearts leaves a better record alone
    [InlineData(3, 5, 3, true)]    // same hearts in fewer shots improves it
    [InlineData(3, 1, 2, false)]   // same hearts in as many shots but less time left does not
    public void ALaterWinReplacesTheRecordOnlyWhenItIsBetter(int keptStars, int keptShots, int hearts, bool improves)
    {
        // 599 tenths is just under the full minute. A new win has spent flight time and the second
        // before the panel, so it always has less left and cannot win a tie on time.
        var kept = new LevelRecord(keptStars, keptShots, 599);
        var play = WinLevelOne(hearts, keys =>
        {
            keys.Set(PrefKeys.Completed(1), 1);
            // Nothing is stored for the level yet, so this offer becomes the record to beat.
            LevelRecords.Offer(keys, 1, kept);
        });

        Assert.Equal(improves, play.GM.NewBest);
        var expected = improves ? LevelRecord.OfWin(hearts, 1, play.GM.timer_float) : kept;
        Assert.Equal(expected, LevelRecords.Read(play.Prefs, 1));
    }

    [Theory]
    [InlineData(2, false, 2, true)]
    [InlineData(3, true, 3, false)]   // the record of three stars in one shot with a full minute stands
    public void TheEndPanelOfAWinShowsItsStarsAndNewBestWhenItSetTheRecord(int hearts, bool recordBefore, int lit, bool newBest)
    {
        var play = WinLevelOne(hearts, keys =>
        {
            if (recordBefore) LevelRecords.Offer(keys, 1, new LevelRecord(3, 1, 600));
        });

        var stars = Enumerable.Range(1, 3).Select(i => play.Host.Get<Ringshot.Engine.Ui.Image>("end_star_" + i)).ToList();
        Assert.All(stars, star => Assert.True(star.Owner.ActiveInHierarchy));
        // All three stars are shown whatever the result; a lit one is told from a dim one by its
        // green channel.
        Assert.Equal(lit, stars.Count(star => star.Color.G > 0.6f));
        Assert.Equal(newBest, play.Shown("txt_new_best"));
    }

    [Fact]
    public void TheEndPanelOfALossShowsNoStars()
    {
        var play = PlayHarness.Load(5);
        play.ExpireCountdown();
        play.Click("btn_no_rw");

        Assert.False(play.Shown("end_star_1") || play.Shown("txt_new_best"));
    }

    [Fact]
    public void AWinWithNoHeartLeftEarnsOneStar()
    {
        var play = WinLevelOne(hearts: 0);

        // A win is worth at least one star, although with no heart left it pays no gold.
        Assert.Equal(1, LevelRecords.Read(play.Prefs, 1)?.Stars);
    }

    [Fact]
    public void ADeclinedLossKeepsNoRecord()
    {
        var play = PlayHarness.Load(5, keys => keys.Set(PrefKeys.Completed(5), 1));
        play.ExpireCountdown();
        play.Click("btn_no_rw");

        Assert.Null(LevelRecords.Read(play.Prefs, 5));
        // The level was already marked as won but had no record, and the loss must not create one.
        Assert.False(play.Prefs.HasKey(PrefKeys.BestHearts(5)));
        Assert.False(play.GM.NewBest);
    }
}
