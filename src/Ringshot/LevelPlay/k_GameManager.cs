using System.Globalization;
using System.Numerics;
using Ringshot.Levels;
using Ringshot.Engine.Effects;

namespace Ringshot.LevelPlay;

/// <summary>
/// The snow world's level manager (levels 53-78): the shared level manager's behaviour, with the bare level
/// number as its label and a plume of smoke that every configuration puts beside ring k.
/// </summary>
public sealed class k_GameManager : LevelManager
{
    /// <summary>How much larger the smoke's particles start than the effect's own size.</summary>
    public const float SmokeStartSizeMultiplier = 200f;

    /// <summary>How many of the smoke's particles may live at once.</summary>
    public const int SmokeMaxParticles = 1000;

    /// <summary>Where the smoke stands from ring k's start: 20 to its left, 2 below it and 5 beyond it.</summary>
    public static readonly Vector3 SmokeOffset = new(-20f, -2f, -5f);

    public ParticleEffect? smoke;

    public override WorldTable Table => SnowWorldTable.Table;

    protected override bool ContinueSendsWindShotHome => true;

    protected override string LevelLabel(int level) => level.ToString(CultureInfo.InvariantCulture);

    /// <summary>On every call, whatever the level: the smoke goes beside ring k's start and gets its size and budget.</summary>
    protected override void AfterLevelSystems()
    {
        if (smoke is null) return;
        smoke.Owner.Position = new Vector3(k_mag_posx + SmokeOffset.X, k_mag_posy + SmokeOffset.Y, k_mag_posz + SmokeOffset.Z);
        smoke.StartSizeMultiplier = SmokeStartSizeMultiplier;
        smoke.MaxParticles = SmokeMaxParticles;
    }
}
