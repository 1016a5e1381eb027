using System.Globalization;
using System.Numerics;
using Ringshot.Menus;
using Ringshot.Platform.Effects;
using Ringshot.Platform.Scenes;
using Ringshot.Platform.Ui;
using Ringshot.Scenes.Art;

namespace Ringshot.Scenes.Menus;

/// <summary>
/// The main menu's market: four cannon offers in a row under a line that says a cannon changes only the look,
/// each with its name, its turning portrait on a light spot and a buy button that shows the price until the
/// cannon is owned; a click on the portrait does what the button does. The chosen cannon's card says CHOSEN
/// where its button was; a purchase is asked about once and then shown as bought; the gold balance, the
/// not-enough-gold panel and a close button complete it. It fits a window of any shape.
/// </summary>
public static class MarketPanelBuilder
{
    private static readonly string[] Prices = ["Free", "1000", "5000", "10000"];
    private const float OfferPitch = 290f;
    private static readonly Rgba[] OfferTints =
    [
        new(0.16f, 0.2f, 0.3f, 0.95f), new(0.2f, 0.18f, 0.3f, 0.95f), new(0.28f, 0.18f, 0.22f, 0.95f), new(0.12f, 0.27f, 0.36f, 0.95f),
    ];
    private static readonly Vector2 OfferSize = new(250, 410);
    private static readonly Rgba BuyColor = new(0.1f, 0.11f, 0.16f, 1f);
    private static readonly Rgba Spot = new(1f, 0.96f, 0.85f, 0.16f);
    private static readonly Rgba NoGoldCard = new(1f, 0.88f, 0.86f, 1f);
    private static readonly Vector2 NoticeSize = new(760, 200);
    private const float NoticeRoundness = 0.08f;

    /// <summary>Builds the hidden market into the menu's fields and returns its checkout; the max-out button exists only in developer mode.</summary>
    public static MarketCheckout Build(Scene scene, GM_mainMenu menu, bool developerMode)
    {
        var market = Widgets.Cover(scene, "panel_market", null, UiPalette.Dim);
        Widgets.Modal(market);
        var box = Widgets.Panel(scene, "market_box", Widgets.AboveBanner(scene, "market_area", market), Widgets.Center, Vector2.Zero, new Vector2(1240, 840));
        Widgets.Label(scene, "market_title", box, "MARKET", Widgets.Center, new Vector2(0, -355), new Vector2(500, 80), 64, UiPalette.Gold, bold: true);
        Widgets.Label(scene, "market_note", box, CannonNames.LookOnly, Widgets.Center, new Vector2(0, -280), new Vector2(1160, 44), 32);
        GoldBadge.Build(scene, "market_gold", "txt_gold", box, Widgets.Center, new Vector2(-440, -355));
        if (developerMode)
            Widgets.Button(scene, "btn_maxla", box, "MAX GOLD", Widgets.Center, new Vector2(440, -355), new Vector2(300, 84), menu.maxla, UiPalette.Danger, fontSize: 40);

        var checkout = box.AddComponent(new MarketCheckout { menu = menu, chosenMarks = new SceneObject[4], buyButtons = new SceneObject[4] });
        for (int n = 0; n < 4; n++) Offer(scene, box, menu, checkout, n);

        (menu.panel_no_gold, menu.img_no_gold) = NoGoldPanel(scene, box);
        checkout.bought = BoughtPanel(scene, box);
        Widgets.Button(scene, "btn_market_close", box, "CLOSE", Widgets.Center, new Vector2(0, 355), new Vector2(320, 90), () =>
        {
            checkout.Close();
            menu.close_market();
        }, UiPalette.Secondary);
        (checkout.confirm, checkout.question) = BuyQuestion(scene, market, checkout);
        menu.panel_market = market;
        market.SetActive(false);
        return checkout;
    }

    private static void Offer(Scene scene, SceneObject box, GM_mainMenu menu, MarketCheckout checkout, int n)
    {
        string index = n.ToString(CultureInfo.InvariantCulture);
        var frame = Widgets.Panel(scene, "top_" + index, box, Widgets.Center, new Vector2((n - 1.5f) * OfferPitch, 5), OfferSize, OfferTints[n]);
        Widgets.Label(scene, "name_top_" + index, frame, CannonNames.Of(n), Widgets.Center, new Vector2(0, -170), new Vector2(250, 44), 32);
        var spot = Widgets.Picture(scene, "spot_" + index, frame, Widgets.Center, new Vector2(0, -42), new Vector2(200, 200), Spot, ImageShape.Circle);
        var picture = Widgets.Picture(scene, "img_top_" + index, frame, Widgets.Center, new Vector2(0, -42), new Vector2(200, 200), Rgba.White, ImageShape.Picture);
        picture.Picture = CannonPortraits.NameOf(n);
        picture.Owner.AddComponent(new Button { OnClick = () => checkout.Offer(n) });
        // The light spot under the portrait grows with it when the cannon is chosen.
        picture.Owner.AddComponent(new ScaleFollower { follower = spot.Owner });
        var button = Widgets.Button(scene, "btn_buy_" + index, frame, Prices[n], Widgets.BottomCenter, new Vector2(0, -54), new Vector2(220, 84),
            () => checkout.Offer(n), BuyColor, fontSize: 42, textColor: MenuColors.Yellow, labelName: "txt_top_" + index);
        var label = button.Owner.GetComponentInChildren<Text>()!;
        // The chosen card says CHOSEN where its button was: there is nothing to buy or choose there.
        var chosen = Widgets.PlatedLabel(scene, "chosen_top_" + index, frame, "CHOSEN", Widgets.BottomCenter, new Vector2(0, -54), new Vector2(220, 84), 42, UiPalette.Success, bold: true);
        chosen.Owner.SetActive(false);
        checkout.chosenMarks[n] = chosen.Owner;
        checkout.buyButtons[n] = button.Owner;
        switch (n)
        {
            case 0: (menu.top_0, menu.img_top_0, menu.txt_top_0) = (frame, picture.Owner, label); break;
            case 1: (menu.top_1, menu.img_top_1, menu.txt_top_1) = (frame, picture.Owner, label); break;
            case 2: (menu.top_2, menu.img_top_2, menu.txt_top_2) = (frame, picture.Owner, label); break;
            default: (menu.top_3, menu.img_top_3, menu.txt_top_3) = (frame, picture.Owner, label); break;
        }
    }

    /// <summary>"Buy for 5000 gold?" over the offers, with yes and no; it holds the market until answered.</summary>
    private static (SceneObject, Text) BuyQuestion(Scene scene, SceneObject market, MarketCheckout checkout)
    {
        var cover = Widgets.Cover(scene, "buy_confirm", market, UiPalette.Dim);
        var card = Widgets.Panel(scene, "buy_confirm_box", Widgets.AboveBanner(scene, "buy_confirm_area", cover), Widgets.Center, Vector2.Zero, new Vector2(760, 340));
        var question = Widgets.Label(scene, "buy_question", card, "Buy?", Widgets.Center, new Vector2(0, -70), new Vector2(700, 80), 56, bold: true);
        Widgets.Button(scene, "btn_buy_yes", card, "BUY", Widgets.Center, new Vector2(-160, 80), new Vector2(260, 100), checkout.Confirm, UiPalette.Success);
        var no = Widgets.Button(scene, "btn_buy_no", card, "NO", Widgets.Center, new Vector2(160, 80), new Vector2(260, 100), checkout.Close, UiPalette.Secondary);
        // Over the market, the keys stay on the question and start on its safe answer; Esc says no.
        Widgets.Modal(cover, cancel: no, preferred: no);
        cover.SetActive(false);
        return (cover, question);
    }

    /// <summary>
    /// A notice over the offers that never stops a click: an opaque rose card, which hides the offers beneath while
    /// it shows, under a white glow that the menu fades out, so the notice settles from white to rose.
    /// </summary>
    private static (SceneObject Panel, Image Glow) NoGoldPanel(Scene scene, SceneObject box)
    {
        SceneObject? glow = null;
        var panel = Notice(scene, box, "panel_no_gold", "NOT ENOUGH GOLD", "Win levels to earn more", UiPalette.Danger, NoGoldCard,
            card => glow = Widgets.Picture(scene, "img_no_gold", card, Widgets.Center, Vector2.Zero, NoticeSize, Rgba.White, ImageShape.RoundedRectangle).Owner);
        var image = glow!.GetComponent<Image>()!;
        image.Roundness = NoticeRoundness;
        return (panel, image);
    }

    /// <summary>The notice a purchase leaves for a moment.</summary>
    private static SceneObject BoughtPanel(Scene scene, SceneObject box) =>
        Notice(scene, box, "panel_bought", "BOUGHT!", "Your new cannon is chosen", UiPalette.Success, Rgba.White, _ => { });

    private static SceneObject Notice(Scene scene, SceneObject box, string name, string title, string hint, Rgba accent, Rgba card, Action<SceneObject> underText)
    {
        var panel = Widgets.Panel(scene, name, box, Widgets.Center, new Vector2(0, -20), NoticeSize, card);
        var image = panel.GetComponent<Image>()!;
        image.Outline = accent;
        image.Roundness = NoticeRoundness;
        image.BlocksClicks = false;
        underText(panel);
        var big = Widgets.Label(scene, name + "_title", panel, title, Widgets.Center, new Vector2(0, -30), new Vector2(700, 70), 56, accent, bold: true);
        var small = Widgets.Label(scene, name + "_hint", panel, hint, Widgets.Center, new Vector2(0, 45), new Vector2(700, 50), 40, UiPalette.TextDark);
        big.Shadow = false;
        small.Shadow = false;
        panel.SetActive(false);
        return panel;
    }
}
