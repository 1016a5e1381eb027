using Ringshot.Platform.Scenes;
using Ringshot.Platform.Timing;

namespace Ringshot.Desktop.Host;

/// <summary>The window's warm-up: the game's and the desktop's code compiled on a few spare cores while the first scenes show.</summary>
public static class GameWarmup
{
    public static Task Start() => MethodWarmup.Start(
        MethodWarmup.TypesOf(typeof(Engine).Assembly).Concat(MethodWarmup.TypesOf(typeof(GameWarmup).Assembly)),
        Math.Clamp(Environment.ProcessorCount / 4, 1, 4));
}
