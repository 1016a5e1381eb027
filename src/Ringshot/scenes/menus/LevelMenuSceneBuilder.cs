/*
 * Assembles the level-select scene in a single pass, with the pages stacked as full-screen panels
 * of which the first starts active. Build makes the pages first, each adding its buttons to one
 * shared list in level order, so a button's index plus one is its level number. The page panels,
 * paging buttons and level buttons then go to a GM_levelmenu component, whose methods the paging
 * buttons call. Click handlers are attached last, because they point at that component and at the
 * loading panel, which are created after the buttons.
 */
using Ringshot.Ads;
using System.Globalization;
using System.Numerics;
using Ringshot.Menus;
using Ringshot.Platform.Effects;
using Ringshot.Platform.Scenes;
using Ringshot.Platform.Ui;

namespace Ringshot.Scenes.Menus;

/// <summary>
/// Level select ("level_menu"): one full-screen page per world with its 26 level buttons in a grid, the
/// three paging buttons along the bottom, a way back to the main menu, and Esc for the same.
/// </summary>
public static class LevelMenuSceneBuilder
{
    public const int LevelsPerWorld = 26;
    /// <summary>
    /// Raising this alone breaks the build of the scene: Looks needs an entry per world, and the
    /// panel fields and paging buttons in Build are written out for three.
    /// </summary>
    public const int Worlds = 3;

    private const int Columns = 7;
    private const float ColumnPitch = 205f;
    private const float RowPitch = 145f;
    private static readonly Vector2 LevelButtonSize = new(300, 230);
    /// <summary>
    /// Shrinks the 300 by 230 button to 150 by 115, which leaves gaps of 55 across and 30 down at
    /// the pitches above.
    /// </summary>
    private const float LevelButtonScale = 0.5f;
    private static readonly Rgba LevelButtonColor = new(0.22f, 0.23f, 0.26f, 1f);
    private static readonly Rgba LockedLabel = new(0.62f, 0.64f, 0.68f, 1f);
    private static readonly Rgba PagingColor = new(0.12f, 0.13f, 0.18f, 1f);
    private static readonly Vector2 PagingSize = new(300, 96);

    /// <summary>
    /// Indexed by world number, so the order decides which levels a look covers: the second entry
    /// gets levels 27 to 52.
    /// </summary>
    private static readonly WorldLook[] Looks =
    [
        new("MEADOW", new Rgba(0.42f, 0.7f, 0.95f), new Rgba(0.35f, 0.66f, 0.3f), new Rgba(0.55f, 0.88f, 0.35f)),
        new("FOREST", new Rgba(0.1f, 0.3f, 0.2f), new Rgba(0.04f, 0.14f, 0.08f), new Rgba(0.4f, 0.78f, 0.42f)),
        new("SNOW", new Rgba(0.24f, 0.38f, 0.6f), new Rgba(0.68f, 0.8f, 0.92f), new Rgba(0.78f, 0.93f, 1f)),
    ];

    public static Scene Build(SceneBuild build)
    {
        var scene = new Scene(GameScenes.LevelMenu);
        scene.Environment.DrawWorld = false;

        var panels = new SceneObject[Worlds];
        var levelButtons = new List<Button>();
        for (int world = 0; world < Worlds; world++)
        {
            panels[world] = WorldPage(scene, world, levelButtons);
            // Dividing by one more than the number of worlds gives 0.25, 0.5 and 0.75, leaving the
            // last quarter for the work after the pages.
            build.Report((world + 1) / (Worlds + 1f));
        }
        panels[1].SetActive(false);
        panels[2].SetActive(false);

        Widgets.Label(scene, "title", null, "SELECT LEVEL", Widgets.TopCenter, new Vector2(0, 70), new Vector2(1000, 100), 80, UiPalette.Gold, bold: true);
        var back = Widgets.Button(scene, "btn_back", null, "MENU", Widgets.TopLeft, new Vector2(180, 70), new Vector2(260, 90), null, UiPalette.Secondary);

        var paging27 = PagingButton(scene, "27", 420, "BACK", Rgba.Red);
        var paging53 = PagingButton(scene, "53", 960, "NEXT", Rgba.Green);
        var paging77 = PagingButton(scene, "77", 1500, "NEXT", Rgba.Green);
        // With the first page showing, only the middle button, NEXT, starts visible.
        paging27.Owner.SetActive(false);
        paging77.Owner.SetActive(false);

        var controller = scene.CreateObject("level_menu");
        var menu = controller.AddComponent(new GM_levelmenu
        {
            btn_lvl_27 = paging27.Owner,
            btn_lvl_53 = paging53.Owner,
            btn_lvl_77 = paging77.Owner,
            txt_lvl_27 = LabelOf(paging27),
            txt_lvl_53 = LabelOf(paging53),
            txt_lvl_77 = LabelOf(paging77),
            panel_1 = panels[0],
            panel_2 = panels[1],
            panel_3 = panels[2],
            buttons = [.. levelButtons],
        });
        var escape = controller.AddComponent<EscapeKey>();

        scene.CreateObject("ads").AddComponent(new Tovu_ADS());
        ScreenshotKey.Add(scene);
        var loader = LoadingPanel.Build(scene);

        paging27.OnClick = menu.level_activator_1;
        paging53.OnClick = menu.level_activator_2;
        paging77.OnClick = menu.level_activator_3;
        for (int i = 0; i < levelButtons.Count; i++)
        {
            // A fresh variable per pass gives each handler its own level; capturing i instead
            // would leave all of them with its final value, 78, once the loop ends.
            int level = i + 1;
            levelButtons[i].OnClick = () => loader.level_loader(level);
        }
        back.OnClick = loader.level_menu;
        escape.OnEscape = loader.level_menu;
        return scene;
    }

    /// <summary>A world's full-screen page: its sky-to-ground backdrop, its name and its grid of level buttons.</summary>
    private static SceneObject WorldPage(Scene scene, int world, List<Button> levelButtons)
    {
        var look = Looks[world];
        // Levels count on across worlds from 1, so the pages start at 1, 27 and 53, and the last
        // caption reads LEVELS 53-78.
        int first = world * LevelsPerWorld + 1;
        var page = Widgets.Cover(scene, "panel_" + (world + 1).ToString(CultureInfo.InvariantCulture), null, look.Top);
        var backdrop = page.GetComponent<Image>()!;
        // The cover's own colour, look.Top, serves as the gradient's first colour, so only the
        // second is set here.
        backdrop.Shape = ImageShape.Gradient;
        backdrop.SecondColor = look.Bottom;

        string caption = $"{look.Name}: LEVELS {first}-{first + LevelsPerWorld - 1}";
        Widgets.Label(scene, "world_name_" + (world + 1).ToString(CultureInfo.InvariantCulture), page, caption,
            Widgets.TopCenter, new Vector2(0, 165), new Vector2(1200, 60), 48, look.Accent, bold: true);

        // Seven columns of scaled buttons span 6 * 205 + 150 = 1380 and four rows 3 * 145 + 115 =
        // 550, so the panel keeps a margin on each side; larger pitches or more rows need a larger
        // panel.
        var grid = Widgets.Panel(scene, "grid_" + (world + 1).ToString(CultureInfo.InvariantCulture), page,
            Widgets.TopCenter, new Vector2(0, 535), new Vector2(1560, 650), new Rgba(0.06f, 0.08f, 0.12f, 0.62f));
        grid.GetComponent<Image>()!.Outline = look.Accent;

        for (int k = 0; k < LevelsPerWorld; k++)
            levelButtons.Add(LevelButton(scene, grid, first + k, k, look.Accent));
        return page;
    }

    /// <summary>Level n's button: the k-th of its world, seven to a row, the short last row centred.</summary>
    private static Button LevelButton(Scene scene, SceneObject grid, int level, int k, Rgba accent)
    {
        int row = k / Columns;
        int column = k % Columns;
        // Full rows give 7; the last gives 26 - 21 = 5.
        int inRow = Math.Min(Columns, LevelsPerWorld - row * Columns);
        // Offsets run from the grid's centre, and 1.5 is the middle of rows 0 to 3, so it holds
        // only while there are four rows. For k = 25, row 3 and column 4 give x = (4 - 2) * 205 =
        // 410 and y = 1.5 * 145 = 217.5.
        var at = new Vector2((column - (inRow - 1) / 2f) * ColumnPitch, (row - 1.5f) * RowPitch);
        string number = level.ToString(CultureInfo.InvariantCulture);
        // No click handler is given here, since the loader does not exist yet; Build attaches it
        // by list position. The label colour is the same for each level, as no progress is read
        // here.
        var button = Widgets.Button(scene, "btn_level_" + number, grid, number, Widgets.Center, at, LevelButtonSize,
            null, LevelButtonColor, fontSize: 60, textColor: LockedLabel, labelName: "txt_level_" + number);
        button.Owner.GetComponent<Image>()!.Outline = accent;
        // Plain numbers, so that the bold of the latest and next levels stands out.
        LabelOf(button).Bold = false;
        button.Owner.LocalScale = new Vector3(LevelButtonScale);
        return button;
    }

    private static Button PagingButton(Scene scene, string number, float x, string caption, Rgba color) =>
        Widgets.Button(scene, "btn_lvl_" + number, null, caption, Widgets.TopLeft, new Vector2(x, 920), PagingSize,
            null, PagingColor, fontSize: 48, textColor: color, labelName: "txt_lvl_" + number);

    /// <summary>
    /// Relies on the button having a Text on or beneath its owner; without one the null passes
    /// through here and fails where the label is used.
    /// </summary>
    private static Text LabelOf(Button button) => button.Owner.GetComponentInChildren<Text>()!;

    private sealed record WorldLook(string Name, Rgba Top, Rgba Bottom, Rgba Accent);
}
