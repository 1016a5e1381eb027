using Ringshot.Ads;
using System.Globalization;
using System.Numerics;
using Ringshot.Menus;
using Ringshot.Platform.Effects;
using Ringshot.Platform.Scenes;
using Ringshot.Platform.Ui;
using Ringshot.Worlds;

namespace Ringshot.Scenes.Menus;

/// <summary>
/// Level select ("level_menu"): one full-screen page per world of the catalogue with its level buttons in a
/// grid, the three paging buttons along the bottom, a way back to the main menu, and Esc for the same.
/// </summary>
public static class LevelMenuSceneBuilder
{
    private const int Columns = 7;
    private const float ColumnPitch = 205f;
    private const float RowPitch = 145f;
    private static readonly Vector2 LevelButtonSize = new(300, 230);
    private const float LevelButtonScale = 0.5f;
    private static readonly Rgba LevelButtonColor = new(0.22f, 0.23f, 0.26f, 1f);
    private static readonly Rgba LockedLabel = new(0.62f, 0.64f, 0.68f, 1f);
    private static readonly Rgba PagingColor = new(0.12f, 0.13f, 0.18f, 1f);
    private static readonly Vector2 PagingSize = new(300, 96);

    public static Scene Build(SceneBuild build)
    {
        var scene = new Scene(GameScenes.LevelMenu);
        scene.Environment.DrawWorld = false;

        var worlds = WorldCatalogue.All;
        var panels = new SceneObject[worlds.Count];
        var levelButtons = new List<Button>();
        for (int page = 0; page < worlds.Count; page++)
        {
            panels[page] = WorldPage(scene, page, worlds[page], levelButtons);
            panels[page].SetActive(page == 0);
            build.Report((page + 1) / (worlds.Count + 1f));
        }

        Widgets.Label(scene, "title", null, "SELECT LEVEL", Widgets.TopCenter, new Vector2(0, 70), new Vector2(1000, 100), 80, UiPalette.Gold, bold: true);
        var back = Widgets.Button(scene, "btn_back", null, "MENU", Widgets.TopLeft, new Vector2(180, 70), new Vector2(260, 90), null, UiPalette.Secondary);

        var paging27 = PagingButton(scene, "27", 420, "BACK", Rgba.Red);
        var paging53 = PagingButton(scene, "53", 960, "NEXT", Rgba.Green);
        var paging77 = PagingButton(scene, "77", 1500, "NEXT", Rgba.Green);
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
            panel_1 = panels.ElementAtOrDefault(0),
            panel_2 = panels.ElementAtOrDefault(1),
            panel_3 = panels.ElementAtOrDefault(2),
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
            int level = i + 1;
            levelButtons[i].OnClick = () => loader.level_loader(level);
        }
        back.OnClick = loader.level_menu;
        escape.OnEscape = loader.level_menu;
        return scene;
    }

    /// <summary>A world's full-screen page: its sky-to-ground backdrop, its name and its grid of level buttons.</summary>
    private static SceneObject WorldPage(Scene scene, int index, World world, List<Button> levelButtons)
    {
        var look = world.LevelSelect;
        string number = (index + 1).ToString(CultureInfo.InvariantCulture);
        var page = Widgets.Cover(scene, "panel_" + number, null, look.Top);
        var backdrop = page.GetComponent<Image>()!;
        backdrop.Shape = ImageShape.Gradient;
        backdrop.SecondColor = look.Bottom;

        string caption = $"{look.Name}: LEVELS {world.FirstLevel}-{world.LastLevel}";
        Widgets.Label(scene, "world_name_" + number, page, caption,
            Widgets.TopCenter, new Vector2(0, 165), new Vector2(1200, 60), 48, look.Accent, bold: true);

        var grid = Widgets.Panel(scene, "grid_" + number, page,
            Widgets.TopCenter, new Vector2(0, 535), new Vector2(1560, 650), new Rgba(0.06f, 0.08f, 0.12f, 0.62f));
        grid.GetComponent<Image>()!.Outline = look.Accent;

        int levels = world.LastLevel - world.FirstLevel + 1;
        for (int k = 0; k < levels; k++)
            levelButtons.Add(LevelButton(scene, grid, world.FirstLevel + k, k, levels, look.Accent));
        return page;
    }

    /// <summary>Level n's button: the k-th of its world, seven to a row, the short last row centred.</summary>
    private static Button LevelButton(Scene scene, SceneObject grid, int level, int k, int levels, Rgba accent)
    {
        int row = k / Columns;
        int column = k % Columns;
        int inRow = Math.Min(Columns, levels - row * Columns);
        var at = new Vector2((column - (inRow - 1) / 2f) * ColumnPitch, (row - 1.5f) * RowPitch);
        string number = level.ToString(CultureInfo.InvariantCulture);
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

    private static Text LabelOf(Button button) => button.Owner.GetComponentInChildren<Text>()!;
}
