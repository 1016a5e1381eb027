using Ringshot.Ads;
using System.Globalization;
using System.Numerics;
using Ringshot.Menus;
using Ringshot.Engine.Effects;
using Ringshot.Engine.Scenes;
using Ringshot.Engine.Ui;
using Ringshot.Progress;
using Ringshot.Worlds;
using Ringshot.Sounds;

namespace Ringshot.Scenes.Menus;

/// <summary>
/// Level select ("level_menu"): one full-screen page per world of the catalogue with its name, how many of its
/// levels are won and its level buttons in a grid, a lock on each locked one; the paging buttons beside the
/// world's name, a way back to the main menu, and Esc for the same. All of it fits above the banner in any window.
/// </summary>
public static class LevelMenuSceneBuilder
{
    private const int Columns = 7;
    private const float ColumnPitch = 175f;
    private const float RowPitch = 140f;
    private static readonly Vector2 LevelButtonSize = new(300, 230);
    private const float LevelButtonScale = 0.5f;
    private static readonly Rgba StarDim = new(0.3f, 0.32f, 0.38f);
    private static readonly Rgba LevelButtonColor = new(0.22f, 0.23f, 0.26f, 1f);
    private static readonly Rgba LockedLabel = new(0.62f, 0.64f, 0.68f, 1f);
    private static readonly Rgba PagingColor = new(0.12f, 0.13f, 0.18f, 1f);
    private static readonly Vector2 PagingSize = new(240, 84);
    private static readonly Rgba LockColor = new(0.85f, 0.87f, 0.9f, 0.95f);

    public static Scene Build(SceneBuild build)
    {
        var scene = new Scene(SceneNames.LevelMenu);
        scene.Environment.DrawWorld = false;

        var worlds = WorldCatalogue.All;
        var panels = new SceneObject[worlds.Count];
        var levelButtons = new List<Button>();
        var lockCovers = new List<SceneObject>();
        var wonCounts = new Text[worlds.Count];
        for (int page = 0; page < worlds.Count; page++)
        {
            (panels[page], wonCounts[page]) = WorldPage(scene, page, worlds[page], levelButtons, lockCovers);
            panels[page].SetActive(page == 0);
            build.Report((page + 1) / (worlds.Count + 1f));
        }

        var top = Widgets.AboveBanner(scene, "level_menu_screen", null);
        Widgets.Label(scene, "title", top, "SELECT LEVEL", Widgets.TopCenter, new Vector2(0, 60), new Vector2(800, 90), 72, UiPalette.Gold, bold: true);
        var back = Widgets.Button(scene, "btn_back", top, "MENU", Widgets.TopLeft, new Vector2(150, 60), new Vector2(240, 84), null, UiPalette.Secondary);

        var paging27 = PagingButton(scene, top, "27", Widgets.TopLeft, 150, "BACK", Rgba.Red);
        var paging53 = PagingButton(scene, top, "53", Widgets.TopRight, -150, "NEXT", Rgba.Green);
        var paging77 = PagingButton(scene, top, "77", Widgets.TopRight, -150, "NEXT", Rgba.Green);
        paging27.Owner.SetActive(false);
        paging77.Owner.SetActive(false);
        var (notice, noticeText) = LockNotice(scene, top);
        // Under the grid, the best of the won level pointed at; WATCH, across from MENU, plays its best replay.
        var best = Widgets.Label(scene, "txt_level_best", top, "", Widgets.TopCenter, new Vector2(0, 853), new Vector2(1100, 34), 30, UiPalette.Gold, bold: true);
        var watch = Widgets.Button(scene, "btn_watch", top, LevelMenuGuide.Watch, Widgets.TopRight, new Vector2(-150, 60), new Vector2(240, 84), null, UiPalette.Primary);
        watch.Owner.SetActive(false);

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
        var locks = lockCovers.ToArray();
        var guide = controller.AddComponent(new LevelMenuGuide
        {
            menu = menu, locks = locks, wonCounts = wonCounts, pageLevels = [.. worlds.Select(w => (w.FirstLevel, w.LastLevel))],
            notice = notice, noticeText = noticeText, bestLine = best, watch = watch.Owner,
        });
        watch.OnClick = guide.WatchBest;
        controller.AddComponent(new PagingPlacer { button = paging53.Owner.GetComponent<RectTransform>(), label = LabelOf(paging53) });
        var escape = controller.AddComponent<EscapeKey>();

        scene.CreateObject("ads").AddComponent(new Tovu_ADS());
        ScreenshotKey.Add(scene);
        ButtonSounds.Add(scene);
        var loader = LoadingPanel.Build(scene);

        paging27.OnClick = () => { menu.level_activator_1(); guide.PageChosen(); };
        paging53.OnClick = () => { menu.level_activator_2(); guide.PageChosen(); };
        paging77.OnClick = () => { menu.level_activator_3(); guide.PageChosen(); };
        for (int i = 0; i < levelButtons.Count; i++)
        {
            int level = i + 1;
            levelButtons[i].OnClick = () => loader.level_loader(level);
            locks[i].GetComponent<Button>()!.OnClick = () => guide.LockedLevelClicked(level);
        }
        back.OnClick = loader.level_menu;
        escape.OnEscape = loader.level_menu;
        return scene;
    }

    /// <summary>A world's full-screen page: its sky-to-ground backdrop, its name, how many of its levels are won, and its grid of level buttons.</summary>
    private static (SceneObject, Text) WorldPage(Scene scene, int index, World world, List<Button> levelButtons, List<SceneObject> locks)
    {
        var look = WorldLook.Of(world).LevelSelect;
        string page = (index + 1).ToString(CultureInfo.InvariantCulture);
        var backdrop = Widgets.Cover(scene, "panel_" + page, null, look.Top);
        var gradient = backdrop.GetComponent<Image>()!;
        gradient.Shape = ImageShape.Gradient;
        gradient.SecondColor = look.Bottom;
        var area = Widgets.AboveBanner(scene, "page_area_" + page, backdrop);

        string caption = $"{look.Name}: LEVELS {world.FirstLevel}-{world.LastLevel}";
        Widgets.Label(scene, "world_name_" + page, area, caption, Widgets.TopCenter, new Vector2(0, 158), new Vector2(700, 60), 46, look.Accent, bold: true);
        var won = Widgets.Label(scene, "world_won_" + page, area, "", Widgets.TopCenter, new Vector2(0, 210), new Vector2(600, 46), 40);

        var grid = Widgets.Panel(scene, "grid_" + page, area, Widgets.TopCenter, new Vector2(0, 540), new Vector2(1250, 590), new Rgba(0.06f, 0.08f, 0.12f, 0.62f));
        grid.GetComponent<Image>()!.Outline = look.Accent;

        int levels = world.LastLevel - world.FirstLevel + 1;
        for (int k = 0; k < levels; k++)
        {
            var button = LevelButton(scene, grid, world.FirstLevel + k, k, levels, look.Accent);
            levelButtons.Add(button);
            locks.Add(Lock(scene, button.Owner));
        }
        return (backdrop, won);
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
        // A won level's stars, under its number; the guide lights them.
        for (int i = 0; i < LevelRecord.MaxStars; i++)
            Widgets.Picture(scene, "level_star", button.Owner, Widgets.Center, new Vector2((i - 1) * 36f, 38f), new Vector2(32, 32), StarDim, ImageShape.Star).Owner.SetActive(false);
        return button;
    }

    /// <summary>Covers a locked level's button: a padlock in its corner, and a click that says which level opens it.</summary>
    private static SceneObject Lock(Scene scene, SceneObject levelButton)
    {
        var cover = Widgets.Layer(scene, "lock", levelButton);
        cover.AddComponent(new Button());
        var icon = Widgets.Picture(scene, "lock_icon", cover, Widgets.TopRight, new Vector2(-4, 4), new Vector2(46, 46), LockColor, ImageShape.Lock);
        icon.Owner.GetComponent<RectTransform>()!.Pivot = new Vector2(1f, 0f);
        icon.Outline = LevelButtonColor;
        return cover;
    }

    /// <summary>"Win level 11 first", over the grid for a moment; it never stops a click.</summary>
    private static (SceneObject, Text) LockNotice(Scene scene, SceneObject top)
    {
        var panel = Widgets.Panel(scene, "lock_notice", top, Widgets.TopCenter, new Vector2(0, 540), new Vector2(720, 130));
        panel.GetComponent<Image>()!.BlocksClicks = false;
        var text = Widgets.Label(scene, "lock_notice_text", panel, "", Widgets.Center, Vector2.Zero, new Vector2(680, 90), 56, UiPalette.Gold, bold: true);
        return (panel, text);
    }

    private static Button PagingButton(Scene scene, SceneObject top, string number, Vector2 anchor, float x, string caption, Rgba color) =>
        Widgets.Button(scene, "btn_lvl_" + number, top, caption, anchor, new Vector2(x, 170), PagingSize,
            null, PagingColor, fontSize: 46, textColor: color, labelName: "txt_lvl_" + number);

    private static Text LabelOf(Button button) => button.Owner.GetComponentInChildren<Text>()!;
}
