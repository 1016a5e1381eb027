using Ringshot.Platform.Scenes;

namespace Ringshot.Scenes.Landscape;

/// <summary>
/// A world's landscape worked out once (the lie of the land and where everything stands), from which each
/// new copy of the world's play scene gets a fresh set of objects. Safe to build from on any thread.
/// </summary>
public interface IPreparedLandscape
{
    /// <summary>Makes the landscape in the scene; without <paramref name="drawn"/>, only what play needs: nothing that stands still only to be seen.</summary>
    void BuildIn(Scene scene, bool drawn = true);
}
