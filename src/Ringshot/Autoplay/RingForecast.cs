using System.Numerics;
using Ringshot.LevelPlay;

namespace Ringshot.Autoplay;

/// <summary>A copy of the three rings' drift state that can be stepped ahead without touching the game.</summary>
internal sealed class RingForecast
{
    private struct Axis
    {
        public float P, F, L, Step;
        public bool On, D, I;

        public void Advance()
        {
            if (On) RingDrift.StepRing(ref P, F, L, Step, ref D, ref I);
        }
    }

    private struct Ring
    {
        public Axis X, Y;
        public float Z;
        public bool Drifts;
    }

    private readonly Ring[] rings = new Ring[3];

    /// <summary>
    /// Takes the rings as they stand now, to drift frames of <paramref name="dt"/> at <paramref name="gameSpeed"/>;
    /// only the rings whose bit is set in <paramref name="watched"/> (1 for k, 2 for s, 4 for y) drift, the others stand.
    /// </summary>
    public void Start(LevelManager gm, float dt, float gameSpeed, int watched)
    {
        float speed = MathF.Abs(gameSpeed);
        rings[0] = new Ring
        {
            X = new Axis { P = gm.k_mag_posx, F = gm.k_ring_range_x_f, L = gm.k_ring_range_x_l, Step = dt * gm.k_mag_speed * speed, On = gm.k_mag_x_active, D = gm.k_mag_decrease, I = gm.k_mag_increase },
            Y = new Axis { P = gm.k_mag_posy, F = gm.k_ring_range_y_f, L = gm.k_ring_range_y_l, Step = dt * gm.k_mag_y_speed * speed, On = gm.k_mag_y_active, D = gm.k_mag_y_decrease, I = gm.k_mag_y_increase },
            Z = gm.k_mag_posz,
            Drifts = gm.k_mag_active && (watched & 1) != 0,
        };
        rings[1] = new Ring
        {
            X = new Axis { P = gm.s_mag_posx, F = gm.s_ring_range_x_f, L = gm.s_ring_range_x_l, Step = dt * gm.s_mag_speed * speed, On = gm.s_mag_x_active, D = gm.s_mag_decrease, I = gm.s_mag_increase },
            Y = new Axis { P = gm.s_mag_posy, F = gm.s_ring_range_y_f, L = gm.s_ring_range_y_l, Step = dt * gm.s_mag_y_speed * speed, On = gm.s_mag_y_active, D = gm.s_mag_y_decrease, I = gm.s_mag_y_increase },
            Z = gm.s_mag_posz,
            Drifts = gm.s_mag_active && (watched & 2) != 0,
        };
        rings[2] = new Ring
        {
            X = new Axis { P = gm.y_mag_posx, F = gm.y_ring_range_x_f, L = gm.y_ring_range_x_l, Step = dt * gm.y_mag_speed * speed, On = gm.y_mag_x_active, D = gm.y_mag_decrease, I = gm.y_mag_increase },
            Y = new Axis { P = gm.y_mag_posy, F = gm.y_ring_range_y_f, L = gm.y_ring_range_y_l, Step = dt * gm.y_mag_y_speed * speed, On = gm.y_mag_y_active, D = gm.y_mag_y_decrease, I = gm.y_mag_y_increase },
            Z = gm.y_mag_posz,
            Drifts = gm.y_mag_active && (watched & 4) != 0,
        };
    }

    /// <summary>One frame of drift, as the level manager runs it: x then y of ring k, then s, then y.</summary>
    public void Step()
    {
        for (int r = 0; r < rings.Length; r++)
        {
            if (!rings[r].Drifts) continue;
            rings[r].X.Advance();
            rings[r].Y.Advance();
        }
    }

    /// <summary>Centre of ring 0 (k), 1 (s) or 2 (y).</summary>
    public Vector3 Centre(int ring) => new(rings[ring].X.P, rings[ring].Y.P, rings[ring].Z);
}
