using System.Globalization;
using System.Numerics;
using Ringshot.Engine.Ads;
using Ringshot.Engine.Scenes;
using Ringshot.Engine.Ui;

namespace Ringshot.Tests.Scenes;

/// <summary>
/// Looks at a running screen at one window size, as a player would: every button that can be reached (not
/// shut under a panel drawn over it) must lie on screen and above the banner strip, overlap no other
/// reachable button and no widget drawn over it, and take a click anywhere on it; every shown label must be
/// drawn at a size that reads.
/// </summary>
internal sealed class ScreenLayoutAudit(GameEngine engine, Scene scene)
{
    private readonly List<string> faults = [];

    public IReadOnlyList<string> Faults => faults;

    public static IReadOnlyList<string> Run(GameEngine engine, Scene scene, Vector2 window)
    {
        var before = engine.ScreenSize;
        engine.ScreenSize = window;
        try
        {
            var audit = new ScreenLayoutAudit(engine, scene);
            audit.Check($"{window.X}x{window.Y}");
            return audit.Faults;
        }
        finally
        {
            engine.ScreenSize = before;
        }
    }

    private UiSystem Ui => engine.Ui;

    private void Check(string at)
    {
        var canvas = Ui.CanvasSize;
        float bannerTop = canvas.Y * HouseAds.BannerStrip.Y / UiSystem.ReferenceHeight;
        var drawn = scene.HierarchyOrder().Where(o => o.ActiveInHierarchy && o.GetComponent<RectTransform>() is not null).ToList();
        var reachable = drawn
            .Where(o => o.GetComponent<Button>() is { Enabled: true, Interactable: true } && !IsShutAway(o, drawn))
            .ToList();

        foreach (var control in reachable)
        {
            var rect = Ui.RectOf(control);
            string name = control.Name;
            if (rect.X < -0.5f || rect.Y < -0.5f || rect.X + rect.Width > canvas.X + 0.5f || rect.Y + rect.Height > canvas.Y + 0.5f)
                faults.Add($"{at}: {name} {Show(rect)} is off the screen {canvas.X:F0}x{canvas.Y:F0}");
            if (rect.Y + rect.Height > bannerTop + 0.5f)
                faults.Add($"{at}: {name} {Show(rect)} reaches under the banner at {bannerTop:F0}");
            foreach (var point in Probes(rect))
                if (!ReferenceEquals(Ui.TopButtonAt(scene, point), control.GetComponent<Button>()))
                {
                    faults.Add($"{at}: {name} does not take a click at {point}");
                    break;
                }
            foreach (var over in drawn.SkipWhile(o => o != control).Skip(1))
            {
                if (IsWithin(over, control) || !Visible(over)) continue;
                if (Overlap(rect, Ui.RectOf(over)))
                    faults.Add($"{at}: {name} {Show(rect)} lies under {over.Name} {Show(Ui.RectOf(over))}");
            }
        }
        for (int i = 0; i < reachable.Count; i++)
            for (int j = i + 1; j < reachable.Count; j++)
                if (Overlap(Ui.RectOf(reachable[i]), Ui.RectOf(reachable[j])))
                    faults.Add($"{at}: {reachable[i].Name} and {reachable[j].Name} overlap");

        foreach (var label in drawn.Select(o => o.GetComponent<Text>()).OfType<Text>())
        {
            if (!label.Enabled || label.Value.Length == 0 || label.Color.A <= 0f || IsShutAway(label.Owner, drawn)) continue;
            float pixels = label.FontSize * Ui.Scale;
            if (pixels < UiSystem.MinimumTextPixels * 0.75f)
                faults.Add($"{at}: \"{label.Value}\" would be {pixels:F1} px high");
        }
    }

    /// <summary>A widget is shut away when a panel that stops clicks, drawn after it and not its own, covers it whole.</summary>
    private bool IsShutAway(SceneObject widget, List<SceneObject> drawn)
    {
        var rect = Ui.RectOf(widget);
        foreach (var over in drawn.SkipWhile(o => o != widget).Skip(1))
        {
            if (IsWithin(over, widget) || IsWithin(widget, over)) continue;
            if (over.GetComponent<Image>() is not { Enabled: true, BlocksClicks: true }) continue;
            if (Contains(Ui.RectOf(over), rect)) return true;
        }
        return false;
    }

    /// <summary>Drawn with something to see: an image with colour, or a label with text.</summary>
    private static bool Visible(SceneObject obj) =>
        obj.GetComponent<Image>() is { Enabled: true } image && (image.Color.A > 0.01f || image.Outline is not null)
        || obj.GetComponent<Text>() is { Enabled: true } text && text.Value.Trim().Length > 0 && text.Color.A > 0.01f;

    private static IEnumerable<Vector2> Probes(UiRect rect)
    {
        yield return rect.Center;
        foreach (var (fx, fy) in new[] { (0.15f, 0.5f), (0.85f, 0.5f), (0.5f, 0.15f), (0.5f, 0.85f) })
            yield return new Vector2(rect.X + rect.Width * fx, rect.Y + rect.Height * fy);
    }

    private static bool Overlap(UiRect a, UiRect b) =>
        a.X < b.X + b.Width - 0.5f && b.X < a.X + a.Width - 0.5f && a.Y < b.Y + b.Height - 0.5f && b.Y < a.Y + a.Height - 0.5f;

    private static bool Contains(UiRect outer, UiRect inner) =>
        inner.X >= outer.X - 0.5f && inner.Y >= outer.Y - 0.5f
        && inner.X + inner.Width <= outer.X + outer.Width + 0.5f && inner.Y + inner.Height <= outer.Y + outer.Height + 0.5f;

    private static bool IsWithin(SceneObject obj, SceneObject root) =>
        obj == root || (obj.Parent is { } parent && IsWithin(parent, root));

    private static string Show(UiRect r) =>
        string.Create(CultureInfo.InvariantCulture, $"({r.X:F0},{r.Y:F0} {r.Width:F0}x{r.Height:F0})");
}
