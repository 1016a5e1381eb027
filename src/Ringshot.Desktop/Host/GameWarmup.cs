using Ringshot.Engine.Timing;

namespace Ringshot.Desktop.Host;

/// <summary>
/// The window's warm-up: the engine's, the game's and the desktop's code, and the collections they keep,
/// compiled on a few spare cores while the first scenes show.
/// </summary>
public static class GameWarmup
{
    /// <summary>The engine's, the game's and the desktop's own code.</summary>
    public static IEnumerable<Type> Types() => GameCode.Types().Concat(MethodWarmup.TypesOf(typeof(GameWarmup).Assembly));

    public static Task Start() => Task.Run(() =>
    {
        var types = Types().ToArray();
        return MethodWarmup.Start(types.Concat(MethodWarmup.CollectionsOf(types)), Math.Clamp(Environment.ProcessorCount / 4, 1, 4));
    });
}
