namespace Ringshot.Scenes.Landscape;

/// <summary>How much of its grid a world's ground covers.</summary>
internal enum GroundCover
{
    /// <summary>Only the patches some place's camera can see.</summary>
    SeenPatches,

    /// <summary>The whole grid: the seen patches, and coarse ground between the places however far apart they lie.</summary>
    Everywhere,
}
