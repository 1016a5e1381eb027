using Ringshot.Engine.Scenes;
using Ringshot.Engine.Ui;
using Ringshot.Progress;
using Ringshot.Scenes.Menus;

namespace Ringshot.Tests.Menus;

public class MenuLayoutTests
{
    /// <summary>
    /// With the given panels opened, every shown button of the uppermost layer (the whole screen when none is
    /// open) is on screen, at least 80 high and the topmost at its centre; every shown button beneath an open
    /// panel is covered by it.
    /// </summary>
    [Theory]
    [InlineData(SceneNames.MainMenu, 0, "", new string[0])]
    [InlineData(SceneNames.MainMenu, 0, "panel_market", new[] { "btn_market" })]
    [InlineData(SceneNames.MainMenu, 0, "panel_settings", new[] { "btn_settings" })]
    [InlineData(SceneNames.MainMenu, 0, SettingsPanelBuilder.ResetConfirmName, new[] { "btn_settings", "btn_reset" })]
    [InlineData(SceneNames.MainMenu, 0, "exit_panel", new[] { "btn_exit" })]
    [InlineData(SceneNames.LevelMenu, 0, "", new string[0])]
    [InlineData(SceneNames.LevelMenu, 1, "", new string[0])]
    [InlineData(SceneNames.LevelMenu, 2, "", new string[0])]
    public void TheUppermostButtonsAreOnScreenAndReachableAndAnOpenPanelCoversTheRest(string scene, int page, string layer, string[] opened)
    {
        // Every level won, so that every level button is open.
        var host = MenuHost.Start(scene, [(PrefKeys.Test, page), .. Enumerable.Range(1, 78).Select(n => (PrefKeys.Completed(n), 1))]);
        foreach (var button in opened) Assert.True(host.ClickButton(button), button);
        var ui = host.Engine.Ui;
        var top = layer == "" ? null : host.Scene.Find(layer);
        var shown = host.Scene.ComponentsOf<Button>().Where(b => b.Owner.ActiveInHierarchy && b.Interactable).ToList();
        var reachable = shown.Where(b => top is null || IsWithin(b.Owner, top)).ToList();

        Assert.NotEmpty(reachable);
        foreach (var button in shown)
        {
            var rect = ui.RectOf(button.Owner);
            string name = button.Owner.Name;
            if (!reachable.Contains(button))
            {
                Assert.False(ReferenceEquals(button, ui.TopButtonAt(host.Scene, rect.Center)), $"{name} is not covered");
                continue;
            }
            Assert.True(rect.X >= 0 && rect.Y >= 0 && rect.X + rect.Width <= 1920 && rect.Y + rect.Height <= 1080, $"{name} at {rect}");
            Assert.True(rect.Height >= 80, $"{name} is {rect.Height} high");
            Assert.True(ReferenceEquals(button, ui.TopButtonAt(host.Scene, rect.Center)), $"{name} is covered");
        }
    }

    private static bool IsWithin(SceneObject obj, SceneObject root) =>
        obj == root || (obj.Parent is { } parent && IsWithin(parent, root));
}
