using Ringshot.Engine.Effects;

namespace Ringshot.Scenes.Play;

/// <summary>The glow of a play world's rings. Its sky, fog and light are its landscape style's.</summary>
public sealed record PlayTheme(Rgba RingGold, Rgba RingAccent)
{
    /// <summary>Gold rings with a magenta glow.</summary>
    public static PlayTheme Meadow { get; } = new(
        RingGold: new Rgba(1f, 0.8f, 0.22f),
        RingAccent: new Rgba(0.95f, 0.25f, 0.85f));

    /// <summary>Gold rings with an ice-blue glow, bright against the forest's dark greens.</summary>
    public static PlayTheme Forest { get; } = new(
        RingGold: new Rgba(1f, 0.8f, 0.22f),
        RingAccent: new Rgba(0.3f, 0.85f, 1f));

    /// <summary>Gold rings with a warm red glow, bright against the snow's whites and blues.</summary>
    public static PlayTheme Snow { get; } = new(
        RingGold: new Rgba(1f, 0.8f, 0.22f),
        RingAccent: new Rgba(1f, 0.3f, 0.25f));
}
