using Ringshot.Engine.Scenes;

namespace Ringshot.Scenes.Landscape;

/// <summary>
/// A world's landscape worked out once (the lie of the land and where everything stands), from which each
/// new copy of the world's play scene gets a fresh set of objects. Safe to build from on any thread.
/// </summary>
public interface IPreparedLandscape
{
    void BuildIn(Scene scene);
}
