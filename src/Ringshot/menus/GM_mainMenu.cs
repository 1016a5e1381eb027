using System.Numerics;
using Ringshot.Platform.Effects;
using Ringshot.Platform.Scenes;
using Ringshot.Platform.Ui;
using Ringshot.Progress;
using Ringshot.Sounds;

namespace Ringshot.Menus;

/// <summary>
/// The main menu's controller: exit with its confirmation, settings with the sound switch, and the market of
/// four cannons, where gold buys cannons 1 to 3 and any owned cannon is chosen. Everything it decides goes
/// straight to the saved progress. Its only frame work is the fade of the not-enough-gold panel.
/// </summary>
public sealed class GM_mainMenu : Component
{
    private const string Choose = "Choose";
    private const float ChosenScale = 1.25f;
    private const float NoGoldSeconds = 2f;
    private const float FadePerSecond = 125f;
    private const int MaxGold = 100000;

    public SceneObject? panel_settings;
    public SceneObject? panel_market;
    public SceneObject? panel_no_gold;

    /// <summary>The not-enough-gold panel's image that fades; the panel's own card beneath it stays opaque.</summary>
    public Image? img_no_gold;
    public SceneObject? exit_panel;

    public SceneObject? top_0;
    public SceneObject? top_1;
    public SceneObject? top_2;
    public SceneObject? top_3;
    public SceneObject? img_top_0;
    public SceneObject? img_top_1;
    public SceneObject? img_top_2;
    public SceneObject? img_top_3;
    public Text? txt_top_0;
    public Text? txt_top_1;
    public Text? txt_top_2;
    public Text? txt_top_3;

    public Text? txt_sound_on;
    public Text? txt_sound_off;

    /// <summary>The not-enough-gold fade is running.</summary>
    public bool cube_try;

    /// <summary>Seconds left of the not-enough-gold fade.</summary>
    public float cube_try_float = NoGoldSeconds;

    /// <summary>The not-enough-gold panel's opacity, 0 to 255.</summary>
    public float panel_darker_level_yetersiz = 255f;

    public void open_exit_panel() => exit_panel?.SetActive(true);

    public void close_exit_panel() => exit_panel?.SetActive(false);

    public void exit() => Engine.Quit();

    public void open_settings()
    {
        panel_settings?.SetActive(true);
        sound_things();
    }

    public void close_settings() => panel_settings?.SetActive(false);

    public void open_sound()
    {
        Prefs.Set(PrefKeys.Sound, 1);
        sound_things();
    }

    public void close_sound()
    {
        Prefs.Set(PrefKeys.Sound, 0);
        sound_things();
    }

    /// <summary>The chosen side of the sound switch is large and green, the other small and white.</summary>
    public void sound_things() => SoundSwitch.Style(txt_sound_on, txt_sound_off, Prefs.Get(PrefKeys.Sound));

    public void open_market()
    {
        for (int n = 0; n < 4; n++)
            if (Prefs.Get(PrefKeys.Top(n)) == 1) SetText(LabelOf(n), Choose);
        panel_market?.SetActive(true);
        refresh_market();
    }

    public void close_market()
    {
        panel_no_gold?.SetActive(false);
        cube_try = false;
        panel_market?.SetActive(false);
    }

    /// <summary>Every offer back to yellow at scale 1, then the chosen cannon marked: "Choose", red, 1.25.</summary>
    public void refresh_market()
    {
        for (int n = 0; n < 4; n++)
        {
            if (LabelOf(n) is { } label) label.Color = MenuColors.Yellow;
            Scale(FrameOf(n), 1f);
            Scale(PictureOf(n), 1f);
        }

        int chosen = Prefs.Get(PrefKeys.ChoosenTop);
        if (chosen is < 0 or > 3) return;
        SetText(LabelOf(chosen), Choose);
        Scale(FrameOf(chosen), ChosenScale);
        Scale(PictureOf(chosen), ChosenScale);
        if (LabelOf(chosen) is { } chosenLabel) chosenLabel.Color = Rgba.Red;
    }

    /// <summary>The first cannon is free: choosing it always works.</summary>
    public void buy_0st_top()
    {
        Prefs.Set(PrefKeys.Top(0), 0);
        Prefs.Set(PrefKeys.ChoosenTop, 0);
        SetText(txt_top_0, Choose);
        refresh_market();
    }

    public void buy_1st_top() => Buy(1, PriceOf(1));

    public void buy_2st_top() => Buy(2, PriceOf(2));

    public void buy_3st_top() => Buy(3, PriceOf(3));

    /// <summary>What a cannon costs in gold: the first is free, then 1000, 5000 and 10000.</summary>
    public static int PriceOf(int cannon) => cannon switch { 1 => 1000, 2 => 5000, 3 => 10000, _ => 0 };

    /// <summary>Takes or buys cannon n through its own operation.</summary>
    public void Take(int cannon)
    {
        switch (cannon)
        {
            case 0: buy_0st_top(); break;
            case 1: buy_1st_top(); break;
            case 2: buy_2st_top(); break;
            case 3: buy_3st_top(); break;
        }
    }

    public void maxla() => Prefs.Set(PrefKeys.GoldPoint, MaxGold);

    public void sifirla() => Prefs.DeleteAll();

    protected override void Update()
    {
        if (!cube_try) return;
        cube_try_float -= DeltaTime;
        panel_darker_level_yetersiz -= FadePerSecond * DeltaTime;
        var image = img_no_gold;
        if (image is not null) image.Color = new Rgba(1f, 1f, 1f, panel_darker_level_yetersiz / 255f);
        if (cube_try_float >= 0f) return;
        cube_try = false;
        panel_no_gold?.SetActive(false);
        if (image is not null) image.Color = Rgba.White;
    }

    /// <summary>An owned cannon is chosen; otherwise it is bought when the gold suffices, or the no-gold fade starts.</summary>
    private void Buy(int cannon, int price)
    {
        if (Prefs.Get(PrefKeys.Top(cannon)) != 0)
        {
            Prefs.Set(PrefKeys.ChoosenTop, cannon);
        }
        else if (Prefs.Get(PrefKeys.GoldPoint) < price)
        {
            panel_no_gold?.SetActive(true);
            cube_try = true;
            cube_try_float = NoGoldSeconds;
            panel_darker_level_yetersiz = 255f;
            return;
        }
        else
        {
            Prefs.Set(PrefKeys.GoldPoint, Prefs.Get(PrefKeys.GoldPoint) - price);
            Prefs.Set(PrefKeys.Top(cannon), 1);
            Prefs.Set(PrefKeys.ChoosenTop, cannon);
            SetText(LabelOf(cannon), Choose);
            GameSounds.Play(Engine, GameSound.Purchase);
        }
        refresh_market();
    }

    private static void SetText(Text? label, string text)
    {
        if (label is not null) label.Value = text;
    }

    private static void Scale(SceneObject? obj, float scale)
    {
        if (obj is not null) obj.LocalScale = new Vector3(scale);
    }

    private SceneObject? FrameOf(int n) => n switch { 0 => top_0, 1 => top_1, 2 => top_2, _ => top_3 };

    private SceneObject? PictureOf(int n) => n switch { 0 => img_top_0, 1 => img_top_1, 2 => img_top_2, _ => img_top_3 };

    private Text? LabelOf(int n) => n switch { 0 => txt_top_0, 1 => txt_top_1, 2 => txt_top_2, _ => txt_top_3 };
}
