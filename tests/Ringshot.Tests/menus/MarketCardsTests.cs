/*
 * Checks the wording of the market by collecting the texts visible on a card, so a leftover or
 * doubled label fails a test too. ShownTexts walks the scene in hierarchy order and keeps what
 * lies under the card's frame; the tests expect the cannon's name first and one more text after
 * it. Each test opens the market before reading, since texts in inactive panels are skipped.
 */
using Ringshot.Menus;
using Ringshot.Platform.Scenes;
using Ringshot.Platform.Ui;
using Ringshot.Progress;
using Ringshot.Scenes;

namespace Ringshot.Tests.Menus;

/// <summary>What the market's cards say: each cannon's name, that a cannon changes only the look, and on the chosen card CHOSEN alone.</summary>
public class MarketCardsTests
{
    [Fact]
    public void EveryCardNamesItsCannonAndTheMarketSaysACannonChangesOnlyTheLook()
    {
        var host = MenuHost.Start(GameScenes.MainMenu);
        Assert.True(host.ClickButton("btn_market"));

        var names = Enumerable.Range(0, 4).Select(n => ShownTexts(host, "top_" + n).First()).ToList();

        Assert.Equal(Enumerable.Range(0, 4).Select(CannonNames.Of), names);
        // Comparing with CannonNames alone would still pass if two cannons shared a name.
        Assert.Equal(4, names.Distinct().Count());
        Assert.All(names, name => Assert.EndsWith(" cannon", name));
        Assert.True(host.Scene.Find("market_note")!.ActiveInHierarchy);
        Assert.Contains("changes only the look", host.Get<Text>("market_note").Value);
    }

    /// <summary>
    /// The second array lists the texts of the other cards in ascending order. With cannon 2 chosen
    /// these are cards 0, 1 and 3: "Free", "Choose" because cannon 1 is owned, and "10000".
    /// </summary>
    [Theory]
    [InlineData(0, new[] { "1000", "5000", "10000" })]
    [InlineData(2, new[] { "Free", "Choose", "10000" })]
    [InlineData(3, new[] { "Free", "1000", "5000" })]
    public void TheChosenCardSaysOnlyChosenAndTheOthersTheirPriceOrChoose(int chosen, string[] others)
    {
        (string, int)[] keys = chosen switch
        {
            2 => [(PrefKeys.Top(1), 1), (PrefKeys.Top(2), 1), (PrefKeys.ChoosenTop, 2)],
            3 => [(PrefKeys.Top(3), 1), (PrefKeys.ChoosenTop, 3)],
            _ => [],
        };
        var host = MenuHost.Start(GameScenes.MainMenu, keys);
        Assert.True(host.ClickButton("btn_market"));
        host.Step();

        Assert.Equal([CannonNames.Of(chosen), "CHOSEN"], ShownTexts(host, "top_" + chosen));
        var unchosen = Enumerable.Range(0, 4).Where(n => n != chosen).ToList();
        Assert.Equal(others, unchosen.Select(n => ShownTexts(host, "top_" + n)[1]));
        // Exactly two texts rules out, for example, a price left beside "Choose".
        Assert.All(unchosen, n => Assert.Equal(2, ShownTexts(host, "top_" + n).Count));
    }

    [Fact]
    public void ChoosingAnotherCannonMovesTheMarkAndBringsTheButtonBack()
    {
        var host = MenuHost.Start(GameScenes.MainMenu, (PrefKeys.Top(1), 1));
        Assert.True(host.ClickButton("btn_market"));
        host.Step();
        // The chosen card hides its button, leaving nothing to click there.
        Assert.False(host.Scene.Find("btn_buy_0")!.ActiveInHierarchy);

        Assert.True(host.ClickButton("btn_buy_1"));
        host.Step();

        Assert.Equal([CannonNames.Of(1), "CHOSEN"], ShownTexts(host, "top_1"));
        // Card 0 was the chosen one until now, so it says "Choose" and not "Free". The click below
        // succeeds only if its button is back.
        Assert.Equal([CannonNames.Of(0), "Choose"], ShownTexts(host, "top_0"));
        Assert.True(host.ClickButton("btn_buy_0"));
        host.Step();
        Assert.Equal(0, host.Engine.Prefs.Get(PrefKeys.ChoosenTop));
    }

    /// <summary>The texts a player sees on a card, in the order they are drawn.</summary>
    private static List<string> ShownTexts(HeadlessHost host, string card)
    {
        // An object counts only if it and its ancestors are active and its text is enabled, not
        // empty and not fully transparent.
        var frame = host.Scene.Find(card)!;
        return [.. host.Scene.HierarchyOrder()
            .Where(o => o.ActiveInHierarchy && IsWithin(o, frame))
            .Select(o => o.GetComponent<Text>())
            .OfType<Text>()
            .Where(t => t.Enabled && t.Value.Length > 0 && t.Color.A > 0f)
            .Select(t => t.Value)];
    }

    /// <summary>
    /// Climbs the parents until it meets the root, which counts as within itself; an object without
    /// a parent ends the search with false.
    /// </summary>
    private static bool IsWithin(SceneObject obj, SceneObject root) => obj == root || (obj.Parent is { } parent && IsWithin(parent, root));
}
