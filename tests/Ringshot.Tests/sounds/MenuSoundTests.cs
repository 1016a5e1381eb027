/*
 * Starts the main menu with chosen preferences and reads the names of the sounds played from the
 * engine's RecordingAudio.
 */
using Ringshot.Menus;
using Ringshot.Platform.Audio;
using Ringshot.Progress;
using Ringshot.Scenes;
using Ringshot.Tests.Menus;

namespace Ringshot.Tests.Sounds;

public class MenuSoundTests
{
    [Theory]
    [InlineData(1, new[] { "hover", "click" })]
    [InlineData(0, new string[0])]
    public void A_button_ticks_under_the_pointer_and_clicks_when_pressed_while_the_sound_is_on(int sound, string[] heard)
    {
        var host = MenuHost.Start(GameScenes.MainMenu, (PrefKeys.Sound, sound));
        Assert.True(host.ClickButton("btn_market"));
        host.Step(2);
        // The comparison is of the whole list in order: hover comes before click, each once, and
        // with sound at 0 nothing at all is recorded.
        Assert.Equal(heard, ((RecordingAudio)host.Engine.Audio).Played);
    }

    /// <summary>
    /// The two rows sit on either side of the price: 5000 gold buys, 4999 is refused.
    /// </summary>
    [Theory]
    [InlineData(5000, true)]
    [InlineData(4999, false)]
    public void Buying_a_cannon_sounds_and_a_purchase_refused_does_not(int gold, bool bought)
    {
        var host = MenuHost.Start(GameScenes.MainMenu, (PrefKeys.Sound, 1), (PrefKeys.GoldPoint, gold));
        var menu = host.Get<GM_mainMenu>("main_menu");
        menu.open_market();
        menu.buy_2st_top();
        Assert.Equal(bought, ((RecordingAudio)host.Engine.Audio).Played.Contains("purchase"));
    }
}
