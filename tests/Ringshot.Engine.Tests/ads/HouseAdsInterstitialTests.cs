/*
 * Checks the life of a full-screen ad: loading, showing, waiting for the close button, closing and
 * following its call to action. Time passes only through Update or RunFrames, at 60 frames a
 * second, so the tests place themselves exactly before or after a limit. Only one full-screen ad
 * can show at a time, and showing one uses up its load.
 */
using Ringshot.Platform.Ads;

namespace Ringshot.Engine.Tests.Ads;

public class HouseAdsInterstitialTests
{
    [Fact]
    public void ShowWithoutALoadedAdShowsNothing()
    {
        var ads = new HouseAds(new AdSettings(), AdsTestSteps.Cards);
        var interstitial = ads.CreateInterstitial(AdSettings.TestInterstitialId);
        interstitial.Load(ads.BuildRequest());
        // 30 frames are half of the default one second load, so the ad is still loading when Show
        // is called.
        ads.RunFrames(30);

        interstitial.Show();

        Assert.False(ads.IsFullScreenShowing);
        Assert.Equal(0, ads.InterstitialsShown);
    }

    [Fact]
    public void ShowingUsesUpTheLoadedAd()
    {
        var ads = AdsTestSteps.Instant();
        var interstitial = ads.LoadedInterstitial();

        interstitial.Show();

        Assert.True(ads.IsFullScreenShowing);
        Assert.Equal(FullScreenAdKind.Interstitial, ads.Showing().Kind);
        Assert.Equal(1, ads.InterstitialsShown);
        Assert.False(interstitial.IsLoaded());
    }

    [Fact]
    public void CloseButtonComesAfterTwoSeconds()
    {
        var ads = AdsTestSteps.Instant();
        ads.LoadedInterstitial().Show();
        // The button's rectangle is known before it can be used, which lets the test press it too
        // early.
        var closeButton = ads.Showing().CloseButton;

        // Three steps of 0.5 make 1.5 of the 2 seconds. Halves are exact in a float, so the
        // equality checks below need no tolerance.
        for (var i = 0; i < 3; i++)
        {
            ads.Update(0.5f);
        }
        var early = ads.Showing();
        Assert.False(early.CloseAvailable);
        Assert.Null(early.SkipButton);
        Assert.Equal(1.5f, early.SecondsShown);
        Assert.Equal(0.5f, early.SecondsLeft);
        // Neither a click nor either key may close the ad before its time.
        ads.ClickAt(closeButton);
        ads.PressKey(AdKey.Escape);
        ads.PressKey(AdKey.Enter);
        Assert.True(ads.IsFullScreenShowing);

        // The fourth half second reaches 2.0 exactly, and the limit itself already counts as
        // closable.
        ads.Update(0.5f);
        Assert.True(ads.Showing().CloseAvailable);
        Assert.Equal(0f, ads.Showing().SecondsLeft);
        ads.ClickAt(closeButton);
        Assert.False(ads.IsFullScreenShowing);
        Assert.Null(ads.CurrentFullScreen);
    }

    [Theory]
    [InlineData(AdKey.Escape)]
    [InlineData(AdKey.Enter)]
    public void EitherKeyClosesOnceClosable(AdKey key)
    {
        var ads = AdsTestSteps.Instant();
        ads.LoadedInterstitial().Show();
        // 120 frames are the 2 seconds after which the ad may be closed.
        ads.RunFrames(120);

        ads.PressKey(key);

        Assert.False(ads.IsFullScreenShowing);
    }

    [Fact]
    public void ClickingOffTheCloseButtonDoesNothing()
    {
        var ads = AdsTestSteps.Instant();
        ads.LoadedInterstitial().Show();
        ads.RunFrames(120);
        var closeButton = ads.Showing().CloseButton;

        ads.Click(960, 540);
        // X + Width is the first point past the right edge, so the edge does not belong to the
        // button.
        ads.Click(closeButton.X + closeButton.Width, closeButton.Y + closeButton.Height / 2);

        Assert.True(ads.IsFullScreenShowing);
    }

    [Fact]
    public void SecondAdWaitsItsTurnWhileOneShows()
    {
        var ads = AdsTestSteps.Instant();
        var first = ads.LoadedInterstitial();
        var second = ads.LoadedInterstitial();
        first.Show();
        var card = ads.Showing().Card;

        second.Show();

        Assert.Equal(card, ads.Showing().Card);
        Assert.Equal(1, ads.InterstitialsShown);
        // The refused Show does not use up the second ad, which can be shown later.
        Assert.True(second.IsLoaded());
    }

    [Fact]
    public void FollowingTheCallToActionClosesTheAdAndReportsItsSubjectOnce()
    {
        var ads = AdsTestSteps.Instant();
        ads.LoadedInterstitial().Show();
        var shown = ads.Showing();

        // The call to action works at once, without the two second wait of the close button.
        ads.ClickAt(shown.PlayButton!.Value);

        Assert.False(ads.IsFullScreenShowing);
        Assert.Equal(shown.Card.Subject, ads.TakeFollowedSubject());
        // Taking the subject clears it, so one press is reported only once.
        Assert.Null(ads.TakeFollowedSubject());
    }

    [Fact]
    public void ARewardedVideoShowsNoCallToActionAndAPressWhereAnInterstitialHasItDoesNothing()
    {
        var ads = AdsTestSteps.Instant();
        ads.LoadedInterstitial().Show();
        // The rectangle is kept so that the same spot can be pressed once the video is showing.
        var interstitialPlay = ads.Showing().PlayButton!.Value;
        ads.RunFrames(180);
        // The interstitial has to be closed first, or the video's Show would be refused.
        ads.PressKey(AdKey.Escape);
        ads.LoadedVideo().Show();

        Assert.Null(ads.Showing().PlayButton);
        ads.ClickAt(interstitialPlay);

        Assert.True(ads.IsFullScreenShowing);
        Assert.Null(ads.TakeFollowedSubject());
    }
}
