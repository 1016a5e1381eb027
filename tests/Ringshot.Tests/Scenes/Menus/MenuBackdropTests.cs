/*
 * Checks which cannon the main menu's backdrop shows for a stored choice. Start writes the choice,
 * if there is one, before opening the menu, and Shown reads back which children of the cannon
 * stand are active.
 */
using Ringshot.Engine.Scenes;
using Ringshot.Engine.Storage;
using Ringshot.Progress;
using Ringshot.Scenes;
using Ringshot.Scenes.Art;
using Ringshot.Scenes.Menus;

namespace Ringshot.Tests.Scenes.Menus;

public class MenuBackdropTests
{
    private static (HeadlessHost Host, PrefStore Prefs) Start(int? chosen)
    {
        var prefs = PrefStore.InMemory();
        if (chosen is int c) prefs.Set(PrefKeys.ChoosenTop, c);
        var host = new HeadlessHost(GameScenes.CreateRegistry(), prefs);
        host.Start(SceneNames.MainMenu);
        return (host, prefs);
    }

    /// <summary>
    /// Indexes are taken before filtering, so they are places on the stand: when only the fourth
    /// child is active the result is [3].
    /// </summary>
    private static int[] Shown(HeadlessHost host) =>
        [.. host.Scene.Find(MenuBackdrop.CannonStand)!.Children.Select((c, i) => (c, i)).Where(p => p.c.ActiveSelf).Select(p => p.i)];

    /// <summary>
    /// Null leaves the key unwritten; 4 and -1 are stored choices that must fall back to cannon 0.
    /// </summary>
    [Theory]
    [InlineData(null, 0)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    [InlineData(4, 0)]
    [InlineData(-1, 0)]
    public void TheBackdropShowsTheChosenCannonAloneOrElseTheFirst(int? chosen, int expected)
    {
        var (host, _) = Start(chosen);
        host.Step();
        Assert.Equal([expected], Shown(host));
        var stand = host.Scene.Find(MenuBackdrop.CannonStand)!;
        Assert.Equal(CannonModels.Count, stand.Children.Count);
        Assert.Equal(2, stand.Children[expected].Children.Count(c => c.Tag == GameTags.Teker));
    }

    [Fact]
    public void ANewChoiceInTheMarketShowsAtOnce()
    {
        var (host, prefs) = Start(1);
        host.Step();
        // The host holds this same store, so the running menu must pick up the write within one
        // step, without being reopened.
        prefs.Set(PrefKeys.ChoosenTop, 3);
        host.Step();
        Assert.Equal([3], Shown(host));
    }
}
