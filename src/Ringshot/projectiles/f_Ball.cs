using Ringshot.Menus;
using Ringshot.Platform.Effects;

namespace Ringshot.Projectiles;

/// <summary>The forest world's cannon ball: it never fires a shot of its own, only carries out the bounces the wind shot lends it.</summary>
public sealed class f_Ball : CannonBall
{
    protected override bool LogsLayerEveryFrame => true;
    protected override bool SetsHomewardLayerInReturnStep => false;
    protected override bool SetsHomewardLayerOnEveryContact => true;
    protected override bool FrameBecomesTriggerOnStrike => false;

    /// <summary>Red for ring k, blue for ring s, yellow for ring y.</summary>
    protected override Rgba BounceTint(int ring) => ring switch { 0 => Rgba.Red, 1 => Rgba.Blue, _ => MenuColors.Yellow };
}
