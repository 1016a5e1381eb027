using System.Globalization;
using System.Numerics;
using Ringshot.Menus;
using Ringshot.Platform.Effects;
using Ringshot.Platform.Scenes;
using Ringshot.Platform.Ui;

namespace Ringshot.Scenes.Menus;

/// <summary>
/// The main menu's market: four cannon offers in a row, each with its turning portrait and a buy button that
/// shows the price until the cannon is owned, the gold balance, the not-enough-gold panel and a close button.
/// </summary>
public static class MarketPanelBuilder
{
    private static readonly string[] Prices = ["Free", "1000", "5000", "10000"];
    private static readonly float[] OfferX = [-570f, -190f, 190f, 570f];
    private static readonly Rgba[] OfferTints =
    [
        new(0.16f, 0.2f, 0.3f, 0.95f), new(0.2f, 0.18f, 0.3f, 0.95f), new(0.28f, 0.18f, 0.22f, 0.95f), new(0.3f, 0.24f, 0.12f, 0.95f),
    ];
    private static readonly Vector2 OfferSize = new(320, 440);
    private static readonly Rgba BuyColor = new(0.1f, 0.11f, 0.16f, 1f);

    /// <summary>Builds the hidden market into the menu's fields; the max-out button exists only in developer mode.</summary>
    public static void Build(Scene scene, GM_mainMenu menu, bool developerMode)
    {
        var market = Widgets.Cover(scene, "panel_market", null, UiPalette.Dim);
        Widgets.Modal(market);
        var box = Widgets.Panel(scene, "market_box", market, Widgets.Center, Vector2.Zero, new Vector2(1640, 860));
        Widgets.Label(scene, "market_title", box, "MARKET", Widgets.Center, new Vector2(0, -370), new Vector2(600, 80), 64, UiPalette.Gold, bold: true);
        GoldBadge.Build(scene, "market_gold", "txt_gold", box, Widgets.Center, new Vector2(620, -370));
        if (developerMode)
            Widgets.Button(scene, "btn_maxla", box, "MAX GOLD", Widgets.Center, new Vector2(-620, -370), new Vector2(300, 84), menu.maxla, UiPalette.Danger, fontSize: 40);

        for (int n = 0; n < 4; n++) Offer(scene, box, menu, n);

        menu.panel_no_gold = NoGoldPanel(scene, box);
        Widgets.Button(scene, "btn_market_close", box, "CLOSE", Widgets.Center, new Vector2(0, 365), new Vector2(320, 90), menu.close_market, UiPalette.Secondary);
        menu.panel_market = market;
        market.SetActive(false);
    }

    private static void Offer(Scene scene, SceneObject box, GM_mainMenu menu, int n)
    {
        string index = n.ToString(CultureInfo.InvariantCulture);
        var frame = Widgets.Panel(scene, "top_" + index, box, Widgets.Center, new Vector2(OfferX[n], 0), OfferSize, OfferTints[n]);
        var picture = Widgets.Picture(scene, "img_top_" + index, frame, Widgets.Center, new Vector2(0, -50), new Vector2(260, 260), Rgba.White, ImageShape.Picture);
        picture.Picture = "cannon_" + index;
        Action buy = n switch { 0 => menu.buy_0st_top, 1 => menu.buy_1st_top, 2 => menu.buy_2st_top, _ => menu.buy_3st_top };
        var button = Widgets.Button(scene, "btn_buy_" + index, frame, Prices[n], Widgets.BottomCenter, new Vector2(0, -60), new Vector2(260, 90),
            buy, BuyColor, fontSize: 44, textColor: MenuColors.Yellow, labelName: "txt_top_" + index);
        var label = button.Owner.GetComponentInChildren<Text>()!;
        switch (n)
        {
            case 0: (menu.top_0, menu.img_top_0, menu.txt_top_0) = (frame, picture.Owner, label); break;
            case 1: (menu.top_1, menu.img_top_1, menu.txt_top_1) = (frame, picture.Owner, label); break;
            case 2: (menu.top_2, menu.img_top_2, menu.txt_top_2) = (frame, picture.Owner, label); break;
            default: (menu.top_3, menu.img_top_3, menu.txt_top_3) = (frame, picture.Owner, label); break;
        }
    }

    /// <summary>A white notice over the offers that the menu fades out; it never stops a click.</summary>
    private static SceneObject NoGoldPanel(Scene scene, SceneObject box)
    {
        var panel = Widgets.Panel(scene, "panel_no_gold", box, Widgets.Center, new Vector2(0, -20), new Vector2(760, 200), Rgba.White);
        var image = panel.GetComponent<Image>()!;
        image.Outline = UiPalette.Danger;
        image.BlocksClicks = false;
        var title = Widgets.Label(scene, "no_gold_title", panel, "NOT ENOUGH GOLD", Widgets.Center, new Vector2(0, -30), new Vector2(700, 70), 56, UiPalette.Danger, bold: true);
        var hint = Widgets.Label(scene, "no_gold_hint", panel, "Win levels to earn more", Widgets.Center, new Vector2(0, 45), new Vector2(700, 50), 40, UiPalette.TextDark);
        title.Shadow = false;
        hint.Shadow = false;
        panel.SetActive(false);
        return panel;
    }
}
