using System.Numerics;
using Raylib_cs;
using Ringshot.Platform.Ads;

namespace Ringshot.Desktop.Rendering.Ads;

/// <summary>
/// Where the banner's parts go in the window: the badge, the headline, the tagline and the call to action along
/// the strip, their letters at the size every label of the game keeps in a small window. A tagline with no room
/// left before the call to action is left out (null), rather than drawn smaller or under the button.
/// </summary>
public sealed record BannerLayout(
    Rectangle Strip,
    Rectangle Badge,
    float BadgeTextSize,
    Vector2 Headline,
    float HeadlineSize,
    Vector2? Tagline,
    float TaglineSize,
    Rectangle Button,
    float ButtonTextSize)
{
    public const string BadgeText = "AD";
    public const string ButtonText = "PLAY NOW";

    /// <summary>The parts of this banner in a window of this layout; <paramref name="measure"/> gives a text's width and height at a size, bold or not.</summary>
    public static BannerLayout Of(BannerView banner, AdLayout layout, Func<string, float, bool, Vector2> measure)
    {
        var strip = layout.ToScreen(banner.Strip);
        var middle = strip.Y + strip.Height / 2;
        var gap = layout.Readable(28);
        var badge = new Rectangle(strip.X + gap, middle - layout.Readable(24), layout.Readable(66), layout.Readable(48));
        var headlineSize = layout.TextSize(42);
        var headline = new Vector2(badge.X + badge.Width + gap, middle);
        var button = new Rectangle(strip.X + strip.Width - layout.Readable(280), middle - layout.Readable(30), layout.Readable(240), layout.Readable(60));
        var taglineSize = layout.TextSize(32);
        var taglineX = headline.X + measure(banner.Card.Headline, headlineSize, true).X + gap;
        Vector2? tagline = taglineX + measure(banner.Card.Tagline, taglineSize, false).X <= button.X - gap ? new Vector2(taglineX, middle) : null;
        return new BannerLayout(strip, badge, layout.TextSize(30), headline, headlineSize, tagline, taglineSize, button, layout.TextSize(30));
    }
}
