namespace Ringshot.LevelPlay;

/// <summary>What the projectiles need of the rings: their objects by index, and the hand-over of drift ranges after a pass.</summary>
public abstract partial class LevelManager
{
    internal RingParts Ring(int index) => index switch
    {
        0 => new RingParts(k_magic_ring, k_magic_ring_out, k_magic_particle, k_out_particle, k_magic_particle_03),
        1 => new RingParts(s_magic_ring, s_magic_ring_out, s_magic_particle, s_out_particle, s_magic_particle_03),
        2 => new RingParts(y_magic_ring, y_magic_ring_out, y_magic_particle, y_out_particle, y_magic_particle_03),
        _ => throw new ArgumentOutOfRangeException(nameof(index), index, "rings are numbered 0 (k), 1 (s) and 2 (y)"),
    };

    /// <summary>The rings still to pass move up one place: after ring k, ring y takes ring s's range and ring s takes ring k's; after ring s, ring y takes ring s's.</summary>
    internal void AdvanceRingRanges(int passed)
    {
        if (passed > 1) return;
        (y_ring_range_x_f, y_ring_range_x_l, y_ring_range_y_f, y_ring_range_y_l) = (s_ring_range_x_f, s_ring_range_x_l, s_ring_range_y_f, s_ring_range_y_l);
        if (passed == 0)
            (s_ring_range_x_f, s_ring_range_x_l, s_ring_range_y_f, s_ring_range_y_l) = (k_ring_range_x_f, k_ring_range_x_l, k_ring_range_y_f, k_ring_range_y_l);
    }

    /// <summary>Lets all three rings drift (or freezes them).</summary>
    internal void SetRingsMoving(bool moving) => k_mag_active = s_mag_active = y_mag_active = moving;
}
