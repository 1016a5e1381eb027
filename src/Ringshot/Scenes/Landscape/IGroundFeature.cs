using Ringshot.Engine.Effects;

namespace Ringshot.Scenes.Landscape;

/// <summary>Something that reshapes and recolours the ground round it, such as a pond or a clearing.</summary>
internal interface IGroundFeature
{
    /// <summary>The ground's height at (x, z) with this feature, from its height without.</summary>
    float Shape(float x, float z, float ground);

    /// <summary>The ground's colour at (x, z) with this feature, from its colour without.</summary>
    Rgba Tint(float x, float z, Rgba ground);
}
