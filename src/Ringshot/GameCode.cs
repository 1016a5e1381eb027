using Ringshot.Engine.Scenes;
using Ringshot.Engine.Timing;

namespace Ringshot;

/// <summary>
/// The code a warm-up compiles ahead of play: the engine's and the game's, each an assembly of its own.
/// A part left out here is compiled in the middle of a frame on its first call (the first shot, the first
/// ring passed).
/// </summary>
public static class GameCode
{
    public static IEnumerable<Type> Types() =>
        MethodWarmup.TypesOf(typeof(GameEngine).Assembly).Concat(MethodWarmup.TypesOf(typeof(GameCode).Assembly));
}
