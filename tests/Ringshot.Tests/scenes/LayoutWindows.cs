using System.Numerics;

namespace Ringshot.Tests.Scenes;

/// <summary>The window sizes the layout checks walk: landscape and portrait, from the smallest the game opens to 4K.</summary>
internal static class LayoutWindows
{
    public static readonly Vector2[] All =
    [
        new(320, 240), new(400, 300), new(640, 480), new(800, 600), new(1280, 720), new(1920, 1080), new(2560, 1080), new(3840, 2160),
        new(320, 480), new(600, 900), new(1080, 1920), new(2160, 3840),
    ];
}
