/*
 * Compares the engine with a simple model under random switching. A seeded script fixes beforehand
 * what each component does in each frame; EngineJournal plays it through a real host,
 * ExpectedJournal through plain flag arrays, and the two journals must match entry for entry. A
 * separate test covers a frame call that adds an object and wakes another component at once.
 */
using Ringshot.Engine.Scenes;
using SceneT = Ringshot.Engine.Scenes.Scene;

namespace Ringshot.Engine.Tests.Scenes;

/// <summary>
/// Components that wake and still each other, and switch whole objects on and off, from their frame calls:
/// the engine must call exactly what a walk over every component in scene order would, and enable and
/// disable exactly on the real changes, however the changes fall.
/// </summary>
public class LiveUpdatesTests
{
    /// <summary>
    /// Components are numbered across the groups, so component i belongs to group i / PerGroup:
    /// number 13 is in group 2, at place 1.
    /// </summary>
    private const int Groups = 8;
    private const int PerGroup = 6;
    private const int Count = Groups * PerGroup;
    private const int Frames = 40;

    /// <summary>What one frame call does: switch component Target (or, with WholeGroup, its group's object) to On.</summary>
    private readonly record struct Switch(int Target, bool WholeGroup, bool On);

    [Theory]
    [InlineData(1, 0.3)]
    [InlineData(2, 0.3)]
    [InlineData(3, 0.8)]
    [InlineData(4, 2.0)]
    public void FrameCallsFollowEveryWakeAndStillAsAWalkOverEveryComponentWould(int seed, double switchesPerCall)
    {
        // The script is drawn before either run, so both read the same decisions and a failing
        // seed can be repeated.
        var random = new Random(seed);
        var script = new Switch[Count, Frames][];
        for (int i = 0; i < Count; i++)
            for (int f = 0; f < Frames; f++)
            {
                // The random part turns a fractional rate into a whole number of switches: 0.3
                // gives one switch in about 30% of calls and none otherwise, while 2.0 gives two.
                int n = (int)(switchesPerCall + random.NextDouble());
                // About one switch in eight acts on a whole group. On is an even chance regardless
                // of the present state, so many switches change nothing, which must leave no
                // enable or disable entry.
                script[i, f] = Enumerable.Range(0, n)
                    .Select(_ => new Switch(random.Next(Count), random.Next(8) == 0, random.Next(2) == 0)).ToArray();
            }
        var startsEnabled = Enumerable.Range(0, Count).Select(_ => random.Next(3) > 0).ToArray();

        Assert.Equal(ExpectedJournal(script, startsEnabled), EngineJournal(script, startsEnabled));
    }

    private static List<string> EngineJournal(Switch[,][] script, bool[] startsEnabled)
    {
        var journal = new List<string>();
        var probes = new Probe[Count];
        var groups = new SceneObject[Groups];
        // The frame callbacks capture this variable, and the loop below advances it, so they read
        // the script for the frame being stepped. It has no valid value until that loop begins.
        int frame = -1;
        var host = new HeadlessHost(new SceneRegistry().Add("test", _ =>
        {
            var s = new SceneT("test");
            for (int g = 0; g < Groups; g++)
            {
                groups[g] = s.CreateObject($"group{g}");
                for (int k = 0; k < PerGroup; k++)
                {
                    // Objects are created group by group, so scene order equals the numbering the
                    // model walks.
                    int i = g * PerGroup + k;
                    probes[i] = s.CreateObject($"o{i}", groups[g]).AddComponent(new Probe($"{i}", journal)
                    {
                        Enabled = startsEnabled[i],
                        OnFrame = () =>
                        {
                            foreach (var change in script[i, frame])
                            {
                                if (change.WholeGroup) groups[change.Target / PerGroup].SetActive(change.On);
                                else probes[change.Target].Enabled = change.On;
                            }
                        },
                    });
                }
            }
            return s;
        }));
        host.Start("test");
        // The model records nothing for starting up, so the start and first enable entries are
        // dropped.
        journal.Clear();
        for (frame = 0; frame < Frames; frame++) host.Step();
        return journal;
    }

    /// <summary>The plain model: every frame, each component in turn, called when live at the moment the walk reaches it.</summary>
    private static List<string> ExpectedJournal(Switch[,][] script, bool[] startsEnabled)
    {
        var journal = new List<string>();
        var enabled = (bool[])startsEnabled.Clone();
        var active = Enumerable.Repeat(true, Groups).ToArray();
        // Live means enabled itself and in an active group, read from the flags at the moment of
        // the call.
        bool Live(int i) => enabled[i] && active[i / PerGroup];
        for (int frame = 0; frame < Frames; frame++)
            for (int i = 0; i < Count; i++)
            {
                // Checked when the walk arrives, so a switch made earlier in this frame already
                // counts for later components, while those already passed wait for the next frame.
                if (!Live(i)) continue;
                journal.Add($"{i}.frame");
                foreach (var change in script[i, frame])
                {
                    int group = change.Target / PerGroup;
                    var members = change.WholeGroup ? Enumerable.Range(group * PerGroup, PerGroup) : [change.Target];
                    // Liveness is recorded before the flags change, so that only real changes are
                    // journaled below. Turning off a group with a disabled member, for instance,
                    // gives no entry for that member.
                    var before = members.ToDictionary(m => m, Live);
                    if (change.WholeGroup) active[group] = change.On;
                    else enabled[change.Target] = change.On;
                    foreach (var (m, was) in before)
                        if (Live(m) != was) journal.Add(Live(m) ? $"{m}.enable" : $"{m}.disable");
                }
            }
        return journal;
    }

    [Fact]
    public void AFrameCallThatAddsToTheSceneStillSeesWhatItWokeLaterInTheSameFrame()
    {
        var journal = new List<string>();
        Probe? woken = null;
        SceneObject? holder = null;
        bool done = false;
        var host = new HeadlessHost(new SceneRegistry().Add("test", _ =>
        {
            var s = new SceneT("test");
            holder = s.CreateObject("holder");
            holder.AddComponent(new Probe("maker", journal)
            {
                OnFrame = () =>
                {
                    if (done) return;
                    done = true;
                    // The new object goes under holder, which puts it ahead of woken in scene
                    // order. It is still not called in this frame: it starts before the second,
                    // where made.frame then precedes woken.frame.
                    s.CreateObject("made", holder).AddComponent(new Probe("made", journal));
                    woken!.Enabled = true;
                },
            });
            s.CreateObject("stilled").AddComponent(new Probe("still", journal) { Enabled = false });
            woken = s.CreateObject("woken").AddComponent(new Probe("woken", journal) { Enabled = false });
            return s;
        }));
        host.Start("test");
        journal.Clear();
        host.Step(2);
        Assert.Equal(["maker.frame", "woken.enable", "woken.frame", "made.start", "made.enable", "maker.frame", "made.frame", "woken.frame"], journal);
    }
}
