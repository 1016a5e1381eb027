using Ringshot.Platform.Scenes;
using Ringshot.Platform.Ui;
using GameEngine = Ringshot.Platform.Scenes.Engine;

namespace Ringshot.Tests.Scenes;

/// <summary>
/// Looks at a running screen for panels that let through what lies under them: a panel (a shape holding widgets
/// of its own, other than a button or a cover stretched over the screen to dim it) must be opaque wherever a
/// text, a picture or a button drawn before it would show, unless an opaque panel it lies on hides that already.
/// </summary>
internal static class PanelCoverAudit
{
    public static IReadOnlyList<string> Run(GameEngine engine, Scene scene)
    {
        var ui = engine.Ui;
        var drawn = scene.HierarchyOrder().Where(o => o.ActiveInHierarchy && o.GetComponent<RectTransform>() is not null).ToList();
        var faults = new List<string>();
        for (int i = 0; i < drawn.Count; i++)
        {
            var panel = drawn[i];
            if (!IsPanel(panel, drawn) || panel.GetComponent<Image>()!.Color.A >= 1f) continue;
            var rect = ui.RectOf(panel);
            foreach (var under in drawn.Take(i))
            {
                if (IsWithin(panel, under) || !ShowsSomething(under) || LiesOnOpaquePanelOver(panel, under)) continue;
                if (Overlap(rect, ui.RectOf(under)))
                    faults.Add($"{under.Name} shows through {panel.Name} (opacity {panel.GetComponent<Image>()!.Color.A:F2})");
            }
        }
        return faults;
    }

    private static bool IsPanel(SceneObject obj, List<SceneObject> drawn) =>
        obj.GetComponent<Image>() is { Enabled: true } && obj.GetComponent<Button>() is null
        && obj.GetComponent<RectTransform>() is { Stretch: false }
        && drawn.Any(other => other.Parent == obj);

    /// <summary>A text with words, a picture or a button: what a player would read or look for through a panel.</summary>
    private static bool ShowsSomething(SceneObject obj) =>
        obj.GetComponent<Text>() is { Enabled: true } text && text.Value.Trim().Length > 0 && text.Color.A > 0.01f
        || obj.GetComponent<Image>() is { Enabled: true } image && (image.Picture is not null || obj.GetComponent<Button>() is not null);

    private static bool LiesOnOpaquePanelOver(SceneObject panel, SceneObject under)
    {
        for (var o = panel.Parent; o is not null; o = o.Parent)
            if (!IsWithin(under, o) && o.GetComponent<Image>() is { Enabled: true } image && image.Color.A >= 1f) return true;
        return false;
    }

    private static bool Overlap(UiRect a, UiRect b) =>
        a.X < b.X + b.Width - 0.5f && b.X < a.X + a.Width - 0.5f && a.Y < b.Y + b.Height - 0.5f && b.Y < a.Y + a.Height - 0.5f;

    private static bool IsWithin(SceneObject obj, SceneObject root) =>
        obj == root || (obj.Parent is { } parent && IsWithin(parent, root));
}
