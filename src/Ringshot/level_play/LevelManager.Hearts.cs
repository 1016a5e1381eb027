using System.Globalization;
using Ringshot.Platform.Effects;
using Ringshot.Platform.Ui;
using Ringshot.Sounds;

namespace Ringshot.LevelPlay;

/// <summary>The fade of a lost heart's icon and the stop of play when the last heart is gone.</summary>
public abstract partial class LevelManager
{
    public void heart_1_activex() => FadeHeart(ref h1, heart_1, ref heart_1_active);

    public void heart_2_activex() => FadeHeart(ref h2, heart_2, ref heart_2_active);

    public void heart_3_activex() => FadeHeart(ref h3, heart_3, ref heart_3_active);

    /// <summary>Stops play and makes the continue offer.</summary>
    public void heart_over()
    {
        Cue(GameSound.Offer);
        game_active = false;
        btn_send_ball?.SetActive(false);
        btn_rw_after_devam?.SetActive(false);
        panel_reklam?.SetActive(true);
        btn_yes_rw?.SetActive(true);
        btn_no_rw?.SetActive(true);
    }

    /// <summary>A shot costs a heart: starts the fade of the icon numbered by the hearts left (3, 2 or 1; other counts have no icon).</summary>
    internal void StartHeartFade()
    {
        Misses++;
        Cue(GameSound.HeartLost);
        switch (heart_number)
        {
            case 1: heart_1_active = true; break;
            case 2: heart_2_active = true; break;
            case 3: heart_3_active = true; break;
        }
    }

    /// <summary>The icons still shown start to fade: the count is 0 while hearts the countdown did not take are left.</summary>
    private void FadeHeartsLeft()
    {
        if (h1 >= 1) heart_1_active = true;
        if (h2 >= 1) heart_2_active = true;
        if (h3 >= 1) heart_3_active = true;
    }

    /// <summary>The hearts label: the count, or 0 once it has dropped below 0.</summary>
    internal string HeartLabel() => "Heart : " + Math.Max(heart_number, 0).ToString(CultureInfo.InvariantCulture);

    private void FadeHeart(ref float opacity, Image? icon, ref bool fading)
    {
        opacity -= 200 * DeltaTime;
        if (icon is not null) icon.Color = new Rgba(1, 1, 1, opacity / 255);
        if (opacity < 1) fading = false;
    }
}
