/*
 * Checks the demo bench, which shares its running time among three worlds and sorts its long
 * frames into the game's own and the machine's. The schedule is tested first as a plain
 * calculation and then in a headless engine, where the demo pilot plays and the schedule redirects
 * it. The remaining tests feed made-up level lists and frames to the report's helpers and need no
 * engine.
 */
using Ringshot.Desktop.Commands;
using Ringshot.Desktop.Host;
using Ringshot.Engine.Input;
using Ringshot.Engine.Scenes;
using Ringshot.Engine.Storage;
using Ringshot.LevelPlay;
using Ringshot.Progress;
using Ringshot.Scenes;

namespace Ringshot.Desktop.Tests.Commands;

public class DemoBenchTests
{
    /// <summary>
    /// Nine minutes give each world three, so the changes fall at exactly 3.0 and 6.0 minutes.
    /// </summary>
    private static readonly TimeSpan Run = TimeSpan.FromMinutes(9);

    /// <summary>
    /// The result is the level to jump to, or null when the current one is already at or past the
    /// due world's first level, 1, 27 or 53. At 3.0 minutes level 5 gives 27, but level 27 gives
    /// null. Past the end of the run, at 9.5, the last world stays due.
    /// </summary>
    [Theory]
    [InlineData(0.0, 5, null)]
    [InlineData(2.9, 26, null)]
    [InlineData(3.0, 5, 27)]
    [InlineData(3.0, 27, null)]
    [InlineData(6.0, 5, 53)]
    [InlineData(6.0, 40, 53)]
    [InlineData(6.0, 60, null)]
    [InlineData(8.9, 78, null)]
    [InlineData(9.5, 3, 53)]
    public void EachWorldHasAThirdOfTheRunFromItsFirstLevelOn(double minutes, int level, int? due) =>
        Assert.Equal(due, new DemoBenchWorlds(Run).Due(TimeSpan.FromMinutes(minutes), level));

    [Fact]
    public void OnceTheForestIsDueTheEndPanelOfAMeadowLevelLeadsToLevel27()
    {
        var prefs = PrefStore.InMemory();
        var engine = new HeadlessHost(GameScenes.CreateRegistry(), prefs, seed: 3).Engine;
        engine.StartScene(SceneNames.MainMenu);
        var pilot = new DemoPilot();
        var worlds = new DemoBenchWorlds(Run);
        // Once set this stays set, so the forest remains due while the panel closes and the next
        // scene loads.
        bool led = false;
        // At most 7,200 frames, two minutes of game time; the asserts below then tell whether
        // level 27 was reached.
        for (int frame = 0; frame < 60 * 120 && !(prefs.Get(PrefKeys.Level) == 27 && Manager(engine) is { game_active: true }); frame++)
        {
            engine.WaitForBuilds();
            if (Manager(engine)?.game_end_panel is { ActiveInHierarchy: true }) led = true;
            // Four minutes lies in the second third. The lead comes before the pilot's input and
            // the step, so a tap on NEXT in this same frame already finds the new target.
            worlds.Lead(engine, led ? TimeSpan.FromMinutes(4) : TimeSpan.Zero);
            engine.Step(1f / 60f, pilot.Next(engine, InputSnapshot.Empty, 1f / 60f));
        }

        Assert.Equal(1, prefs.Get(PrefKeys.Completed(1)));
        // Level 2 must stay unplayed, which shows that the jump went straight from level 1.
        Assert.Equal(0, prefs.Get(PrefKeys.Completed(2)));
        Assert.Equal(27, prefs.Get(PrefKeys.Level));
        Assert.True(Manager(engine) is { game_active: true }, "level 27 is not being played");
    }

    private static LevelManager? Manager(GameEngine engine) => engine.ActiveScene?.ComponentsOf<LevelManager>().FirstOrDefault();

    [Theory]
    [InlineData(new int[0], "none")]
    [InlineData(new[] { 4 }, "4")]
    [InlineData(new[] { 1, 2, 3, 27, 28, 53 }, "1-3, 27-28, 53")]
    public void LevelsPlayedReadAsRuns(int[] levels, string text) => Assert.Equal(text, DemoBenchReport.LevelRanges(levels));

    /// <summary>
    /// In the first two rows a scene began: 40 ms less 30 of waiting leaves 10, which fits a frame,
    /// while 40 less 20 leaves 20, which does not. With no scene begun, 40 ms is the machine's even
    /// without any waiting.
    /// </summary>
    [Theory]
    [InlineData(40.0, true, 30.0, true)]
    [InlineData(40.0, true, 20.0, false)]
    [InlineData(20.0, true, 0.0, false)]
    [InlineData(40.0, false, 0.0, true)]
    public void ALongFrameIsTheGamesOwnWhenASceneBeganInItAndItWouldNotHaveFittedWithoutWaitingForACore(double ms, bool sceneBegan, double waited, bool machine)
    {
        var frame = new DemoBenchFrame(ms, sceneBegan, default, 0, 0, 1, 2, 3, waited);

        Assert.Equal(machine, frame.MachineMade);
        Assert.StartsWith(machine ? "the machine's" : "the game's", frame.Cause(), StringComparison.Ordinal);
    }

    /// <summary>
    /// Both frames match the last row above, which counts as the machine's, except for the
    /// collection in one and the compile figures in the other. Either is enough to change the
    /// verdict.
    /// </summary>
    [Fact]
    public void ACollectionOrACompileMakesALongFrameTheGamesOwn()
    {
        Assert.False(new DemoBenchFrame(40, false, new GcTally(0, 1, 0, 0, TimeSpan.FromMilliseconds(20)), 0, 0, 1, 2, 3, 0).MachineMade);
        Assert.False(new DemoBenchFrame(40, false, default, 12, 9, 1, 2, 3, 0).MachineMade);
    }
}
