using Ringshot.Engine.Scenes;
using Ringshot.Engine.Timing;

namespace Ringshot.Scenery;

/// <summary>
/// Sways a tree ("tree"), rocks and spins a wheel ("teker") or rocks a cannon part at its fixed tilt
/// ("antiq_rota"), chosen each frame by the tag of its object. An object with any other tag is left alone.
/// Only the eye sees it, so it is cosmetic: it sways only in a run somebody watches, and it touches nothing
/// the game reads (its objects carry no colliders).
/// </summary>
public sealed class anim_trees : CosmeticComponent
{
    private const int ZRange = 8;
    private const int XRange = 4;

    private float l_anim_rnd;
    private bool l_anim_max;
    private bool l_anim_min;
    private int l_anim_range;

    private float x_anim_rnd;
    private bool x_anim_max;
    private bool x_anim_min;
    private int x_anim_range;

    private float z_rotate;
    private float wind_speed;
    private float teker_speed;
    private float antiq_orta_speed;

    /// <summary>Told true when the sway starts running and false when it stops (the wind bends only swaying plants).</summary>
    internal Action<bool>? Switched { get; set; }

    protected override void OnEnable() => Switched?.Invoke(true);
    protected override void OnDisable() => Switched?.Invoke(false);

    protected override void Start()
    {
        antiq_orta_speed = 0.5f;
        wind_speed = 0.5f;
        teker_speed = 0.5f;
        random_anims();
        random_x_anims();
    }

    /// <summary>A fresh start for the z-sway: a non-zero angle in [-8, 8), moving towards zero.</summary>
    public void random_anims()
    {
        l_anim_range = ZRange;
        int draw = NonZeroDraw(Random, l_anim_range);
        l_anim_min = draw < 0;
        l_anim_max = !l_anim_min;
        l_anim_rnd = draw;
    }

    /// <summary>A fresh start for the x-sway: a non-zero angle in [-4, 4), moving towards zero.</summary>
    public void random_x_anims()
    {
        x_anim_range = XRange;
        int draw = NonZeroDraw(Random, x_anim_range);
        x_anim_min = draw < 0;
        x_anim_max = !x_anim_min;
        x_anim_rnd = draw;
    }

    protected override void Update()
    {
        float dt = DeltaTime;
        string tag = Owner.Tag;
        if (tag == GameTags.Tree)
        {
            l_anim_rnd = SwayStep(l_anim_rnd, ref l_anim_max, ref l_anim_min, l_anim_range - 1, wind_speed, l_anim_range, dt);
            x_anim_rnd = SwayStep(x_anim_rnd, ref x_anim_max, ref x_anim_min, x_anim_range - 1, wind_speed, x_anim_range, dt);
            // The tree's own orientation feeds back into its angles: a small lean on top of the sway.
            var q = Owner.Rotation;
            Owner.Rotation = EulerAngles.ToQuaternion(q.X + x_anim_rnd, q.Y, q.Z + l_anim_rnd);
        }
        else if (tag == GameTags.Teker)
        {
            x_anim_rnd = SwayStep(x_anim_rnd, ref x_anim_max, ref x_anim_min, x_anim_range - 0.2f, teker_speed, x_anim_range, dt);
            z_rotate -= 2 * dt;
            Owner.Rotation = EulerAngles.ToQuaternion(x_anim_rnd, 90f, z_rotate);
        }
        else if (tag == GameTags.AntiqRota)
        {
            x_anim_rnd = SwayStep(x_anim_rnd, ref x_anim_max, ref x_anim_min, x_anim_range - 0.01f, antiq_orta_speed, x_anim_range, dt);
            Owner.Rotation = EulerAngles.ToQuaternion(19.3f, -180f, x_anim_rnd);
        }
    }

    internal static float SwayStep(float angle, ref bool down, ref bool up, float bound, float speed, int range, float deltaTime)
    {
        float step = speed * (deltaTime * (range / 2));
        if (angle >= bound)
        {
            down = true;
            up = false;
            return bound - 0.1f - step;
        }
        if (angle <= -bound)
        {
            down = false;
            up = true;
            return -(bound - 0.1f) + step;
        }
        if (down) return angle - step;
        if (up) return angle + step;
        return angle;
    }

    /// <summary>
    /// The draws a sway makes from the scene's chance at its start, in their order: its z angle, then its x angle.
    /// A copy nobody watches makes them for its trees without making the trees (see <see cref="UnseenSways"/>).
    /// </summary>
    internal static void DrawStart(GameRandom random)
    {
        NonZeroDraw(random, ZRange);
        NonZeroDraw(random, XRange);
    }

    private static int NonZeroDraw(GameRandom random, int range)
    {
        int draw;
        do draw = random.Range(-range, range);
        while (draw == 0);
        return draw;
    }
}
