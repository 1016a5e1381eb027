/*
 * Paints the ad service's current banner or full-screen ad in window pixels. DrawBanner and
 * DrawFullScreen are the two entry points, and for one state of the ads at most one of them
 * paints, since a banner gives way to a full-screen ad. What covers what follows from the order of
 * the calls, so the caller draws the banner after the scene's widgets and before a modal panel,
 * and the full-screen ad last. Both turn reference units into pixels through AdLayout and write
 * their text through Centred or Left. Only the banner's laid-out parts are kept between calls.
 */
using System.Globalization;
using System.Numerics;
using Raylib_cs;
using Ringshot.Desktop.Rendering.Ui;
using Ringshot.Desktop.Text;
using Ringshot.Engine.Ads;
using Ringshot.Engine.Effects;
using Ringshot.Engine.Ui;

namespace Ringshot.Desktop.Rendering.Ads;

/// <summary>
/// Draws the house ads: the banner strip along the bottom (over the scene's widgets, beneath a modal
/// panel, and dimmed while one shows), and over everything a full-screen card for an interstitial or a
/// rewarded video with its countdown, its close button once the ad may be closed and, for a rewarded
/// video, the skip button. Positions come from the ad service in reference units.
/// </summary>
public sealed class AdOverlayRenderer(FontSet fonts)
{
    private static readonly Rgba Light = new(1f, 0.98f, 0.94f);
    private static readonly Rgba Scrim = new(0f, 0f, 0f, 0.45f);
    private static readonly Rgba Dim = new(0f, 0f, 0f, 0.55f);

    /// <summary>
    /// These three belong together: the parts hold only for this very BannerView object (compared
    /// by reference) and this window size (compared by value), so a new view with the same content
    /// is laid out again.
    /// </summary>
    private BannerView? laidOut;
    private AdLayout laidOutIn;
    private BannerLayout? bannerParts;

    /// <summary>The banner, unless a full-screen ad shows; a modal panel (its screen rect) that does not itself cover the strip gets it dimmed.</summary>
    public void DrawBanner(HouseAds ads, AdLayout layout, Rectangle? modal)
    {
        if (ads.CurrentFullScreen is not null || ads.VisibleBanner is not { } banner) return;
        DrawBanner(banner, layout);
        var strip = layout.ToScreen(banner.Strip);
        // Drawn after the banner so that it darkens the finished strip.
        if (modal is { } panel && !Covers(panel, strip)) Raylib.DrawRectangleRec(strip, RenderMath.ToColor(Dim));
    }

    public void DrawFullScreen(HouseAds ads, AdLayout layout)
    {
        if (ads.CurrentFullScreen is { } fullScreen) DrawFullScreen(fullScreen, layout);
    }

    /// <summary>
    /// Half a pixel of slack on each edge absorbs fractions left by scaling: a strip ending at 1080
    /// counts as covered by a panel ending at 1079.6, but not by one ending at 1079.4.
    /// </summary>
    private static bool Covers(Rectangle outer, Rectangle inner) =>
        outer.X <= inner.X + 0.5f && outer.Y <= inner.Y + 0.5f &&
        outer.X + outer.Width >= inner.X + inner.Width - 0.5f && outer.Y + outer.Height >= inner.Y + inner.Height - 0.5f;

    private void DrawBanner(BannerView banner, AdLayout layout)
    {
        var card = banner.Card;
        // The parts stay where they are while the same banner shows in a window of the same size.
        if (!ReferenceEquals(banner, laidOut) || layout != laidOutIn || bannerParts is null)
        {
            bannerParts = BannerLayout.Of(banner, layout, fonts.Measure);
            (laidOut, laidOutIn) = (banner, layout);
        }
        var parts = bannerParts;
        Raylib.DrawRectangleRec(parts.Strip, RenderMath.ToColor(card.Background));
        // The accent line along the strip's top edge keeps at least one pixel: in a 320x180 window
        // 5 units would come to 0.83.
        Raylib.DrawRectangleRec(parts.Strip with { Height = MathF.Max(1f, layout.Size(5)) }, RenderMath.ToColor(card.Accent));
        ShapePainter.Rounded(parts.Badge, 0.25f, RenderMath.ToColor(card.Accent));
        Centred(BannerLayout.BadgeText, parts.Badge, parts.BadgeTextSize, true, card.Background);
        Left(card.Headline, parts.Headline.X, parts.Headline.Y, parts.HeadlineSize, true, card.Accent);
        if (parts.Tagline is { } tagline) Left(card.Tagline, tagline.X, tagline.Y, parts.TaglineSize, false, Light);
        ShapePainter.Rounded(parts.Button, 0.5f, RenderMath.ToColor(card.Accent));
        Centred(BannerLayout.ButtonText, parts.Button, parts.ButtonTextSize, true, card.Background);
    }

    private void DrawFullScreen(FullScreenAdView view, AdLayout layout)
    {
        var card = view.Card;
        var screen = layout.ToScreen(0, 0, 1920, 1080);
        // The gradient runs from the card's background at the top to 45% of each of its channels
        // at the bottom.
        var deep = new Rgba(card.Background.R * 0.45f, card.Background.G * 0.45f, card.Background.B * 0.45f);
        // Rounded up to whole pixels, so that a fractional size leaves no bare edge.
        Raylib.DrawRectangleGradientV(0, 0, (int)MathF.Ceiling(screen.Width), (int)MathF.Ceiling(screen.Height),
            RenderMath.ToColor(card.Background), RenderMath.ToColor(deep));
        // The centre follows each axis's own stretch, but the radii below use the smaller one,
        // which keeps the rings round: at 1920x540 the centre is (960, 235) and the outermost
        // radius 184.
        var centre = layout.ToScreen(new Vector2(960, 470));
        var accent = card.Accent;
        Raylib.DrawRing(centre, layout.Size(300), layout.Size(330), 0, 360, 96, RenderMath.ToColor(accent, 0.35f));
        Raylib.DrawRing(centre, layout.Size(360), layout.Size(368), 0, 360, 96, RenderMath.ToColor(accent, 0.2f));

        Centred("ADVERTISEMENT", layout.ToScreen(660, 60, 600, 60), layout.TextSize(30), true, Light with { A = 0.7f });
        Centred(card.Headline, layout.ToScreen(160, 360, 1600, 160), layout.TextSize(130), true, accent);
        Centred(card.Tagline, layout.ToScreen(160, 530, 1600, 80), layout.TextSize(50), false, Light);
        if (view.PlayButton is { } button)
        {
            var play = layout.ToScreen(button);
            ShapePainter.Rounded(play, 0.5f, RenderMath.ToColor(accent));
            Centred("PLAY NOW", play, layout.TextSize(44), true, card.Background);
        }

        if (view.Kind == FullScreenAdKind.Rewarded) DrawRewardProgress(view, layout, accent);
        if (view.SkipButton is { } skip)
        {
            var rect = layout.ToScreen(skip);
            ShapePainter.Rounded(rect, 0.5f, RenderMath.ToColor(Scrim));
            Centred("Skip", rect, layout.TextSize(40), true, Light);
        }
        DrawCloseButton(view, layout);
    }

    private void DrawRewardProgress(FullScreenAdView view, AdLayout layout, Rgba accent)
    {
        // The view gives no whole length, so it is the sum of both times: 10 seconds shown and 5
        // left fill two thirds of the bar. A total of zero counts as done, which also avoids
        // dividing by zero.
        var total = view.SecondsShown + view.SecondsLeft;
        var done = total > 0 ? Math.Clamp(view.SecondsShown / total, 0f, 1f) : 1f;
        var bar = layout.ToScreen(460, 930, 1000, 18);
        ShapePainter.Rounded(bar, 0.5f, RenderMath.ToColor(Scrim));
        if (done > 0) ShapePainter.Rounded(bar with { Width = bar.Width * done }, 0.5f, RenderMath.ToColor(accent));
        // Rounding up keeps the caption at 1 while any fraction of a second is left, so it never
        // reads 0 before the reward is earned.
        var caption = view.SecondsLeft > 0
            ? "Reward in " + Math.Ceiling(view.SecondsLeft).ToString(CultureInfo.InvariantCulture)
            : "Reward earned";
        Centred(caption, layout.ToScreen(460, 850, 1000, 70), layout.TextSize(44), true, Light);
    }

    private void DrawCloseButton(FullScreenAdView view, AdLayout layout)
    {
        // A rewarded video offers its skip button instead until it has run; an interstitial counts down in the button's place.
        if (!view.CloseAvailable && view.Kind == FullScreenAdKind.Rewarded) return;
        var rect = layout.ToScreen(view.CloseButton);
        var centre = new Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2);
        // Half the shorter side, so that the disc stays round and inside the button when the
        // window stretches the axes unevenly.
        var radius = MathF.Min(rect.Width, rect.Height) / 2;
        Raylib.DrawCircleSector(centre, radius, 0, 360, 40, RenderMath.ToColor(Scrim));
        if (!view.CloseAvailable)
        {
            Centred(Math.Ceiling(view.SecondsLeft).ToString(CultureInfo.InvariantCulture), rect, layout.TextSize(44), true, Light with { A = 0.75f });
            return;
        }
        // The arm is measured along each axis, so the cross's tips lie about 0.59 of the radius
        // from the centre, inside the disc: for a radius of 40, the arm is 16.8 and the tips 23.8
        // away.
        var arm = radius * 0.42f;
        var thickness = MathF.Max(2f, layout.Size(8));
        var color = RenderMath.ToColor(Light);
        Raylib.DrawLineEx(centre - new Vector2(arm), centre + new Vector2(arm), thickness, color);
        Raylib.DrawLineEx(centre + new Vector2(-arm, arm), centre + new Vector2(arm, -arm), thickness, color);
    }

    private void Centred(string text, Rectangle rect, float size, bool bold, Rgba color) =>
        Centred(text, rect, size, bold, RenderMath.ToColor(color));

    /// <summary>Text centred in the rect, made smaller to fit its width, but never below the readable floor.</summary>
    private void Centred(string text, Rectangle rect, float size, bool bold, Color color)
    {
        var measure = fonts.Measure(text, size, bold);
        if (measure.X > rect.Width && measure.X > 0)
        {
            // Shrinks in proportion to the overflow: text 400 wide at size 40 in a rect 300 wide
            // goes to size 30. Where the floor stops this, the text runs over both sides equally.
            // It is measured again because the centring below needs the final size.
            size = MathF.Max(UiSystem.MinimumTextPixels, size * rect.Width / measure.X);
            measure = fonts.Measure(text, size, bold);
        }
        var at = new Vector2(rect.X + (rect.Width - measure.X) / 2, rect.Y + (rect.Height - measure.Y) / 2);
        fonts.Draw(text, new Vector2(MathF.Round(at.X), MathF.Round(at.Y)), size, bold, color);
    }

    /// <summary>
    /// Here middle is the height of the text's centre line, not its top, which is how BannerLayout
    /// gives the headline and tagline. Nothing is shrunk to fit, unlike in Centred: the layout has
    /// already dropped a tagline without room.
    /// </summary>
    private void Left(string text, float x, float middle, float size, bool bold, Rgba color)
    {
        var measure = fonts.Measure(text, size, bold);
        fonts.Draw(text, new Vector2(MathF.Round(x), MathF.Round(middle - measure.Y / 2)), size, bold, RenderMath.ToColor(color));
    }
}
