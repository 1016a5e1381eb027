using System.Globalization;
using Ringshot.Platform.Scenes;
using Ringshot.Platform.Ui;
using Ringshot.Progress;

namespace Ringshot.Menus;

/// <summary>
/// The market's way to a cannon. A cannon that is free, already owned or out of reach goes straight to the
/// menu's own operation (which chooses it, or shows the not-enough-gold notice); one the player can buy is
/// asked about once ("Buy for 5000 gold?"), and a purchase made shows the bought notice for a moment. The
/// chosen cannon's card carries its mark in place of its button.
/// </summary>
public sealed class MarketCheckout : Component
{
    public const float BoughtSeconds = 2f;

    public GM_mainMenu? menu;
    public SceneObject? confirm;
    public Text? question;
    public SceneObject? bought;
    public SceneObject[] chosenMarks = [];
    public SceneObject[] buyButtons = [];

    private int asked = -1;
    private float boughtLeft;

    /// <summary>The cannon the open question is about; -1 when none is open.</summary>
    public int Asked => asked;

    /// <summary>A click on a cannon's button or its picture.</summary>
    public void Offer(int cannon)
    {
        if (menu is null) return;
        bool owned = cannon == 0 || Prefs.Get(PrefKeys.Top(cannon)) != 0;
        if (owned || Prefs.Get(PrefKeys.GoldPoint) < GM_mainMenu.PriceOf(cannon))
        {
            menu.Take(cannon);
            return;
        }
        asked = cannon;
        if (question is not null) question.Value = "Buy for " + GM_mainMenu.PriceOf(cannon).ToString(CultureInfo.InvariantCulture) + " gold?";
        confirm?.SetActive(true);
    }

    /// <summary>Yes to the question: the menu buys the cannon, and the notice says so once it is owned.</summary>
    public void Confirm()
    {
        int cannon = asked;
        Close();
        if (menu is null || cannon < 0) return;
        menu.Take(cannon);
        if (Prefs.Get(PrefKeys.Top(cannon)) != 1) return;
        bought?.SetActive(true);
        boughtLeft = BoughtSeconds;
    }

    /// <summary>No to the question, or the market closing.</summary>
    public void Close()
    {
        asked = -1;
        confirm?.SetActive(false);
    }

    protected override void Update()
    {
        if (boughtLeft > 0f)
        {
            boughtLeft -= DeltaTime;
            if (boughtLeft <= 0f) bought?.SetActive(false);
        }
        int chosen = Prefs.Get(PrefKeys.ChoosenTop);
        for (int n = 0; n < chosenMarks.Length; n++)
            if (chosenMarks[n].ActiveSelf != (n == chosen)) chosenMarks[n].SetActive(n == chosen);
        for (int n = 0; n < buyButtons.Length; n++)
            if (buyButtons[n].ActiveSelf != (n != chosen)) buyButtons[n].SetActive(n != chosen);
    }
}
