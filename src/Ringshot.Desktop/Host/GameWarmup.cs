using Ringshot.Platform.Scenes;
using Ringshot.Platform.Timing;

namespace Ringshot.Desktop.Host;

/// <summary>
/// The window's warm-up: the game's and the desktop's code, and the collections they keep, compiled on a
/// few spare cores while the first scenes show.
/// </summary>
public static class GameWarmup
{
    public static Task Start() => Task.Run(() =>
    {
        var types = MethodWarmup.TypesOf(typeof(Engine).Assembly).Concat(MethodWarmup.TypesOf(typeof(GameWarmup).Assembly)).ToArray();
        return MethodWarmup.Start(types.Concat(MethodWarmup.CollectionsOf(types)), Math.Clamp(Environment.ProcessorCount / 4, 1, 4));
    });
}
