using Ringshot.Autoplay;
using Ringshot.Desktop.Tests.Support;
using Ringshot.Replays;
using Ringshot.Scenes;

namespace Ringshot.Desktop.Tests.Window;

/// <summary>A level played in a real window, by clicks from outside, is kept as a replay that plays again headless to the same end.</summary>
[Collection(WindowCollection.Name)]
public sealed class ReplayWindowTests : IDisposable
{
    private readonly DrivenWindow window = new();

    public void Dispose() => window.Dispose();

    [DrivenWindowFact]
    public void ALevelClickedThroughInTheWindowReplaysHeadlessToTheSameHash()
    {
        window.Start("--level", "2", "--data-dir", window.DataFolder);
        window.AwaitLine("scene GeneralScene");
        string kept = ReplayShelf.LastOf(window.DataFolder, 2);
        // Clicks on the scene at the window's own pace until the level ends: misses, and a win or the offer.
        for (int click = 0; click < 8 && !File.Exists(kept); click++)
        {
            window.Xdo("mousemove 640 200 mousedown 1 mouseup 1 sleep 2.5");
        }
        // Out of hearts: Esc declines the continue offer and the level ends lost.
        if (!File.Exists(kept)) window.Xdo("key Escape sleep 1.5");
        Assert.Equal(0, window.Close());

        var replay = ReplayFormat.Read(File.ReadAllBytes(kept));
        var playback = ReplayPlayback.PlayThrough(replay, GameScenes.CreateRegistry());

        Assert.True(replay.Outcome.Shots >= 1);
        Assert.Contains(replay.Frames, frame => frame.Touches.Length > 0);
        Assert.Null(playback.Difference);
        Assert.Equal(replay.Outcome, playback.Outcome);
    }
}
