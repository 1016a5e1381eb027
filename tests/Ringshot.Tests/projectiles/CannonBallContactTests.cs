/*
 * Plays shots in the loaded play scenes and checks what a contact does to hearts, rings, texts,
 * layers and the end of the level. A test loads a level through PlayHarness, places rings or walls
 * relative to the ball or the target, fires, and advances until a flag or text shows the outcome.
 * Rings must be in place before the ball reaches their depth, and state to be compared is captured
 * before the shot that changes it. The flags on play.Ball and play.GM are the game's own, so
 * re-timing them there changes the outcome here.
 */
using System.Numerics;
using Ringshot.Platform.Audio;
using Ringshot.Platform.Effects;
using Ringshot.Platform.Physics;
using Ringshot.Platform.Ui;
using Ringshot.Progress;
using Ringshot.Scenes.Play;
using Ringshot.Tests.LevelPlay;

namespace Ringshot.Tests.Projectiles;

public class CannonBallContactTests
{
    [Fact]
    public void PassingTheOnlyRingWinsAndOneSecondLaterTheLevelEnds()
    {
        var play = PlayHarness.Load(1);
        play.Fire();
        play.AdvanceUntil(() => play.TextOf("txt_congratulations") == "CONGRATULATIONS!", what: "the win");
        Assert.Equal(Rgba.Green, play.Host.Get<Text>("txt_congratulations").Color);
        Assert.False(play.BallIsSolid);
        Assert.Equal(GameLayers.Passed, play.BallObject.Layer);
        Assert.Empty(play.Host.Scene.FindWithTag(GameTags.Wall));
        Assert.NotEmpty(play.Host.Scene.FindWithTag(GameTags.BallKiller));
        // Passing the ring announces the win but does not yet record it; the record comes with the
        // end panel.
        Assert.Equal(0, play.Prefs.Get(PrefKeys.Completed(1)));
        float z = play.BallAt.Z;

        // 0.9 seconds and then 0.15 more put the two checks at 0.9 and 1.05, one on each side of
        // the one-second delay.
        play.StepSeconds(0.9f);
        Assert.True(play.BallAt.Z < z, "the ball flies on through the ring");
        Assert.False(play.Shown("game_end_panel"));
        play.StepSeconds(0.15f);
        Assert.Equal(1, play.Prefs.Get(PrefKeys.Completed(1)));
        Assert.False(play.GM.game_active);
        Assert.True(play.Shown("game_end_panel"));

        Assert.True(play.Shown("k_magic_ring"));
        play.StepSeconds(1f);
        Assert.False(play.Shown("k_magic_ring"));
        Assert.False(play.Shown("k_magic_ring_out"));
    }

    [Theory]
    [InlineData(7)]
    [InlineData(59)]
    public void AThreeRingLevelIsPlayedOneRingPerShotAndTheGhostBallComesHomeFree(int level)
    {
        var play = PlayHarness.Load(level);
        var gm = play.GM;
        // Both ranges are captured before the first shot because passing a ring overwrites them:
        // k's range moves to s and the old s range to y.
        var kRange = (gm.k_ring_range_x_f, gm.k_ring_range_x_l, gm.k_ring_range_y_f, gm.k_ring_range_y_l);
        var sRange = (gm.s_ring_range_x_f, gm.s_ring_range_x_l, gm.s_ring_range_y_f, gm.s_ring_range_y_l);
        Assert.Equal(3, play.Ball.c_counter);
        play.PlaceRing(1, gm.purpose_x - 6, gm.purpose_y);
        play.PlaceRing(2, gm.purpose_x - 12, gm.purpose_y);

        play.RingOnTarget(0);
        play.Fire();
        play.AdvanceUntil(() => play.Ball.c_counter == 2, what: "ring k passed");
        Assert.Equal(kRange, (gm.s_ring_range_x_f, gm.s_ring_range_x_l, gm.s_ring_range_y_f, gm.s_ring_range_y_l));
        Assert.Equal(sRange, (gm.y_ring_range_x_f, gm.y_ring_range_x_l, gm.y_ring_range_y_f, gm.y_ring_range_y_l));
        Assert.Equal(GameLayers.Passed, play.BallObject.Layer);
        Assert.False(play.BallIsSolid);
        Assert.Equal("", play.TextOf("txt_congratulations"));
        play.AdvanceUntilHome();
        // A shot that passed a ring comes home without costing a heart, so all three are left.
        Assert.Equal(3, gm.heart_number);
        Assert.Equal("Heart : 3", play.TextOf("txt_heart_number"));

        play.RingOnTarget(1);
        play.Fire();
        play.AdvanceUntil(() => play.Ball.c_counter == 1, what: "ring s passed");
        // k's range has now moved twice, to s with the first pass and from there to y with the
        // second.
        Assert.Equal(kRange, (gm.y_ring_range_x_f, gm.y_ring_range_x_l, gm.y_ring_range_y_f, gm.y_ring_range_y_l));
        play.AdvanceUntilHome();

        play.RingOnTarget(2);
        play.Fire();
        play.AdvanceUntil(() => play.Shown("game_end_panel"), what: "the level end");
        Assert.Equal(0, play.Ball.c_counter);
        Assert.Equal("CONGRATULATIONS!", play.TextOf("txt_congratulations"));
        Assert.Equal(3, gm.heart_number);
    }

    public static TheoryData<bool> Failures => [true, false];

    [Theory]
    [MemberData(nameof(Failures))]
    public void FourFailuresTakeTheHeartsThreeTwoOneZeroAndLoseTheLevel(bool strikes)
    {
        var play = PlayHarness.Load(1);
        var gm = play.GM;
        string message = strikes ? "LEVEL FAILED" : "FAILED";
        // The first three failures leave 2, 1 and 0 hearts, and at 0 the game still runs; the
        // fourth ends it.
        for (int hearts = 2; hearts >= 0; hearts--)
        {
            if (strikes) play.StrikeOnce();
            else play.MissOnce();
            Assert.Equal(hearts, gm.heart_number);
            Assert.Equal("Heart : " + hearts, play.TextOf("txt_heart_number"));
            Assert.Equal(message, play.TextOf("txt_congratulations"));
            Assert.True(gm.game_active);
            Assert.False(play.Shown("panel_reklam"));
        }
        Assert.True(gm.heart_1_active || gm.h1 < 1);

        if (strikes) play.StrikeOnce();
        else play.MissOnce();
        // The count drops below zero to -1 while the text stays at 0, so the two must be checked
        // apart.
        Assert.Equal(-1, gm.heart_number);
        Assert.Equal("Heart : 0", play.TextOf("txt_heart_number"));
        // The last miss changes the message from FAILED to GAME OVER; a strike keeps its own
        // message.
        Assert.Equal(strikes ? "LEVEL FAILED" : "GAME OVER", play.TextOf("txt_congratulations"));
        Assert.Equal(Rgba.Red, play.Host.Get<Text>("txt_congratulations").Color);
        Assert.False(gm.game_active);
        Assert.True(play.Shown("panel_reklam"));
        Assert.True(play.Shown("btn_yes_rw"));
        Assert.False(play.Shown("btn_send_ball"));
    }

    [Fact]
    public void AStrikeTakesAHeartAtOnceThrowsTheBallBackAndTintsTheStruckRingUntilItLands()
    {
        var play = PlayHarness.Load(2);
        var gm = play.GM;
        play.RingOnFrameLine(0);
        play.Fire();
        // Stops at the strike itself, so the heart is seen to go before the ball has landed.
        play.AdvanceUntil(() => play.Ball.hit_active, what: "the strike");
        Assert.Equal(2, gm.heart_number);
        Assert.True(gm.heart_3_active);
        var hitAt = play.BallAt;
        var frameCollider = play.Host.Scene.Find("k_magic_ring_out")!.GetComponent<MeshCollider>()!;
        Assert.True(frameCollider.IsTrigger);

        play.StepSeconds(0.4f);
        Assert.True(play.BallAt.Y > hitAt.Y && play.BallAt.Z > hitAt.Z, "the ball flies up and back");
        Assert.False(gm.k_mag_active);
        var magic = play.Host.Scene.Find("k_magic_particle")!.GetComponent<ParticleEffect>()!;
        Assert.Equal(Rgba.Blue, magic.ColorOverLifetime!.StartColor);

        play.AdvanceUntil(() => play.Ball.gm_go_back, what: "the landing");
        Assert.True(gm.k_mag_active);
        // The ring's flag is back at the landing, but its colour is read one step later.
        play.Step();
        Assert.Equal(Rgba.White, magic.ColorOverLifetime!.StartColor);
        play.AdvanceUntilHome();
        Assert.Equal(2, gm.heart_number);

        play.Fire();
        // The frame has let the ball through since the strike; the next shot makes it solid again.
        Assert.False(frameCollider.IsTrigger);
    }

    [Theory]
    [InlineData(2, false)]  // the meadow's cannon ball
    [InlineData(27, true)]  // the forest's wind shot
    [InlineData(53, true)]  // the snow's cannon ball
    public void AStruckRingFrameStaysSolidInTheForestAndTheSnow(int level, bool solid)
    {
        var play = PlayHarness.Load(level);
        var gm = play.GM;
        play.RingAway(0);
        play.Fire();
        // Short of the ring, put its frame in the ball's way where the ball will reach the frame's depth, the
        // ball's inner edge on the middle of the frame's tube and clear of the opening.
        float frameZ = gm.k_mag_posz - 0.5f;
        play.AdvanceUntil(() => play.BallAt.Z < frameZ + 4f, what: "the ball near the ring's depth");
        var before = play.BallAt;
        play.Step();
        // One frame's movement, stretched in a straight line to the frame's depth: with 3 units to
        // go at -0.25 a frame, -3 / -0.25 gives 12 frames of sideways and upward travel. Starting
        // within 4 units keeps the error small on the wind shot's curve.
        var perFrame = play.BallAt - before;
        var there = play.BallAt + perFrame * ((frameZ - play.BallAt.Z) / perFrame.Z);
        float scale = play.Host.Scene.Find("k_magic_ring")!.LocalScale.X;
        // The ring's own measures are scaled, while the ball's radius is added as it is.
        play.PlaceRing(0, there.X + (PlayRings.OpeningRadius + PlayRings.FrameTube) * scale + PlayRig.BallRadius, there.Y);
        play.AdvanceUntil(() => play.Ball.hit_active, maxSeconds: 1, what: "the strike");

        Assert.True(play.Ball.kpart, "the frame, not a wall, was struck");
        Assert.Equal(solid, !play.Host.Scene.Find("k_magic_ring_out")!.GetComponent<MeshCollider>()!.IsTrigger);
    }

    [Theory]
    [InlineData(1, GameLayers.RingK, 1, true)]  // ring k's layer: the sound, the ring counted, the window open
    [InlineData(0, GameLayers.RingK, 0, true)]  // sound off: silent
    [InlineData(2, GameLayers.RingK, 0, true)]  // only 1 means sound on
    [InlineData(1, 3, 1, false)] // a ring body on no ring's layer: only the sound
    public void ARingContactSoundsOnlyWithSoundOnAndCountsOnlyOnARingsLayer(int sound, int layer, int plays, bool counted)
    {
        var play = PlayHarness.Load(1, keys => keys.Set(PrefKeys.Sound, sound));
        // With the level's own ring out of the way, the stray body is the ring the ball meets.
        play.RingAway(0);
        play.Fire();
        play.Step(5);
        var ring = play.Host.Scene.CreateObject("stray_ring");
        (ring.Tag, ring.Layer, ring.Position) = (GameTags.Circle, layer, play.BallAt);
        ring.AddComponent(new BoxCollider { Size = new Vector3(3f) });
        play.Step(2);

        Assert.Equal(plays, play.Host.Get<AudioSource>("success").PlayCount);
        Assert.Equal(counted, play.Ball.bug_ring);
        Assert.Equal(counted, play.Ball.after_game_end);
    }

    /// <summary>
    /// The last row is the control: with neither guard set, the same contact takes a heart.
    /// </summary>
    [Theory]
    [InlineData(true, false, 2)]
    [InlineData(false, true, 2)]
    [InlineData(false, false, 1)]
    public void ASecondContactWhileTheWindowIsOpenOrOnAWindLevelCostsNothing(bool windowOpen, bool windLevel, int heartsLeft)
    {
        var play = PlayHarness.Load(1);
        play.StrikeOnce();
        play.RingOnFrameLine(0);
        play.Fire();
        play.AdvanceUntil(() => play.Ball.hit_active, what: "the strike");
        Assert.Equal(1, play.GM.heart_number);
        // Two strikes have brought 3 hearts down to 1; setting 2 makes a result of 2 mean no loss
        // and 1 mean one heart taken.
        play.GM.heart_number = 2;

        // Set after the strike, so that these values and not the ones the strike left decide the
        // second contact.
        play.Ball.bug_ring = windowOpen;
        play.GM.wind_active = windLevel;
        play.BallObject.GetComponent<SphereCollider>()!.IsTrigger = false;
        var wall = play.Host.Scene.CreateObject("scraped_wall");
        wall.Tag = GameTags.Wall;
        wall.Position = play.BallAt;
        wall.AddComponent(new BoxCollider { Size = new Vector3(3f) });
        play.Step(2);

        Assert.Equal(heartsLeft, play.GM.heart_number);
    }

    [Fact]
    public void AShotLeftInFlightByTheOfferCostsNoHeartAfterAContinue()
    {
        var play = PlayHarness.Load(1, ads: new() { LoadSeconds = 0.2 });
        play.RingAway(0);
        play.Fire();
        play.Step(10);
        play.ExpireCountdown();
        play.Click("btn_yes_rw");
        play.WatchVideoToEnd();
        play.Click("btn_rw_after_devam");
        Assert.Equal(0, play.GM.heart_number);
        Assert.Equal(1, play.Prefs.Get(PrefKeys.AfterAds));

        play.AdvanceUntilHome();
        // A heart charged for the abandoned shot on its way home would show as -1 here.
        Assert.Equal(0, play.GM.heart_number);
        Assert.True(play.GM.game_active);

        play.Fire();
        // The mark that a continue was used lasts until the next shot is fired.
        Assert.Equal(0, play.Prefs.Get(PrefKeys.AfterAds));
    }
}
