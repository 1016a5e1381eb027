using Ringshot.Engine.Effects;

namespace Ringshot.Projectiles;

/// <summary>What the forest's and the snow's cannon balls do alike, and otherwise than the meadow's.</summary>
public abstract class ForestAndSnowBall : CannonBall
{
    protected override bool LogsLayerEveryFrame => true;
    protected override bool SetsHomewardLayerInReturnStep => false;
    protected override bool SetsHomewardLayerOnEveryContact => true;
    protected override bool FrameBecomesTriggerOnStrike => false;

    /// <summary>Red for ring k, blue for ring s, yellow for ring y.</summary>
    protected override Rgba BounceTint(int ring) => ring switch { 0 => Rgba.Red, 1 => Rgba.Blue, _ => NamedColors.Yellow };
}
