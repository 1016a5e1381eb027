using System.Globalization;
using System.Numerics;
using Ringshot.Platform.Effects;
using Ringshot.Platform.Scenes;
using Ringshot.Platform.Ui;
using Ringshot.Progress;

namespace Ringshot.Menus;

/// <summary>
/// Level select. When the scene starts it reopens the world page shown last, numbers every level button,
/// locks them all, unlocks each level whose preceding level has been won, and marks the level played last
/// and the next one to play (the one the play button opens). The paging buttons switch between the three worlds' panels.
/// </summary>
public sealed class GM_levelmenu : Component
{
    private const string Back = "BACK";
    private const string Next = "NEXT";
    private const float UnlockedScale = 0.5f;
    private const float NextLevelScale = 0.6f;

    public SceneObject? btn_lvl_27;
    public SceneObject? btn_lvl_53;
    public SceneObject? btn_lvl_77;
    public Text? txt_lvl_27;
    public Text? txt_lvl_53;
    public Text? txt_lvl_77;
    public SceneObject? panel_1;
    public SceneObject? panel_2;
    public SceneObject? panel_3;

    /// <summary>The level buttons of all three panels in level order: element i starts level i + 1.</summary>
    public Button[] buttons = [];

    /// <summary>The index in <see cref="buttons"/> of the next level to play.</summary>
    public int a;

    /// <summary>The first world: one NEXT (on btn_lvl_53).</summary>
    public void level_activator_1() => ShowPage(0);

    /// <summary>The forest world: BACK on btn_lvl_27 and NEXT on btn_lvl_77.</summary>
    public void level_activator_2() => ShowPage(1);

    /// <summary>The snow world: one BACK (on btn_lvl_53).</summary>
    public void level_activator_3() => ShowPage(2);

    protected override void Start()
    {
        switch (Prefs.Get(PrefKeys.Test))
        {
            case 0: level_activator_1(); break;
            case 1: level_activator_2(); break;
            case 2: level_activator_3(); break;
        }

        // The next level is the one the play button opens; once every level is won there is none, and the mark stays where it was.
        int next = LevelToPlay.Next(Prefs);
        if (PlayedLevel.IsLevel(next)) a = next - 1;
        for (int i = 0; i < buttons.Length; i++)
        {
            buttons[i].Interactable = false;
            if (LabelOf(i) is { } label) label.Value = (i + 1).ToString(CultureInfo.InvariantCulture);
            // Button i opens level i + 1, which needs level i won.
            if (Prefs.Get(PrefKeys.Completed(i)) == 1) Unlock(i);
        }

        int latest = PlayedLevel.Read(Prefs, PrefKeys.LatestLevel);
        if (latest >= 1) Style(latest - 1, MenuColors.Amber, bold: true, UnlockedScale);
        if (Prefs.Get(PrefKeys.Completed(1)) == 1) Unlock(0);
        Style(a, Rgba.Red, bold: true, NextLevelScale);
        if (buttons.Length > 0) buttons[0].Interactable = true;
    }

    private void ShowPage(int page)
    {
        SetLabel(txt_lvl_27, Back, Rgba.Red);
        SetLabel(txt_lvl_53, page == 2 ? Back : Next, page == 2 ? Rgba.Red : Rgba.Green);
        SetLabel(txt_lvl_77, Next, Rgba.Green);

        bool forest = page == 1;
        btn_lvl_27?.SetActive(forest);
        btn_lvl_53?.SetActive(!forest);
        btn_lvl_77?.SetActive(forest);

        Prefs.Set(PrefKeys.Test, page);

        panel_1?.SetActive(page == 0);
        panel_2?.SetActive(page == 1);
        panel_3?.SetActive(page == 2);
    }

    private static void SetLabel(Text? label, string text, Rgba color)
    {
        if (label is null) return;
        label.Value = text;
        label.Color = color;
    }

    private void Unlock(int i)
    {
        Style(i, MenuColors.Amber, bold: null, UnlockedScale);
        buttons[i].Interactable = true;
    }

    /// <summary>Gives a button a look: its label colour, boldness when given, and one scale for all axes.</summary>
    private void Style(int i, Rgba color, bool? bold, float scale)
    {
        if (i < 0 || i >= buttons.Length) return;
        if (LabelOf(i) is { } label)
        {
            label.Color = color;
            if (bold is bool b) label.Bold = b;
        }
        buttons[i].Owner.LocalScale = new Vector3(scale);
    }

    private Text? LabelOf(int i) => buttons[i].Owner.GetComponentInChildren<Text>();
}
