using System.Globalization;
using System.Numerics;
using Ringshot.Levels;
using Ringshot.Progress;

namespace Ringshot.LevelPlay;

public abstract partial class LevelManager
{
    /// <summary>The levels of this manager's world.</summary>
    public abstract WorldTable Table { get; }

    /// <summary>
    /// Applies the stored level's parameters: fills the record (for a level of this world only), publishes
    /// the ring count, launch drift and wind, picks the projectile, places rings and launch ball, and
    /// writes the level label. Every call puts the level back at its start.
    /// </summary>
    public void level_systems()
    {
        int level = Prefs.Get(PrefKeys.Level);
        if (Table.TryGet(level, out var row))
        {
            timer_active = true;
            txt_timer?.Owner.SetActive(true);
            LevelParameters.Apply(row, this);
            s_magic_ring?.SetActive(s_mag_active);
            s_magic_ring_out?.SetActive(s_mag_active);
            y_magic_ring?.SetActive(y_mag_active);
            y_magic_ring_out?.SetActive(y_mag_active);
        }

        if (k_mag_active && !s_mag_active && !y_mag_active) Prefs.Set(PrefKeys.CircleNumber, 1);
        else if (k_mag_active && s_mag_active && !y_mag_active) Prefs.Set(PrefKeys.CircleNumber, 2);
        else if (k_mag_active && s_mag_active && y_mag_active) Prefs.Set(PrefKeys.CircleNumber, 3);

        Prefs.Set(PrefKeys.BallActive, ball_moves_active ? 1 : 0);

        Prefs.Set(PrefKeys.WindActive, wind_active ? 1 : 0);
        if (cannon_ball is not null) cannon_ball.Enabled = !wind_active;
        if (wind is not null) wind.Enabled = wind_active;

        PlaceRing(k_magic_ring, k_magic_ring_out, k_mag_posx, k_mag_posy, k_mag_posz);
        PlaceRing(s_magic_ring, s_magic_ring_out, s_mag_posx, s_mag_posy, s_mag_posz);
        PlaceRing(y_magic_ring, y_magic_ring_out, y_mag_posx, y_mag_posy, y_mag_posz);
        if (ball is not null) ball.Position = new Vector3(ball_posx, ball_posy, ball_posz);

        if (txt_level_number is not null) txt_level_number.Value = LevelLabel(level);
        AfterLevelSystems();
    }

    /// <summary>The level label: "Level : " and the number; a world may show it otherwise.</summary>
    protected virtual string LevelLabel(int level) => "Level : " + level.ToString(CultureInfo.InvariantCulture);

    /// <summary>A world's own last step of <see cref="level_systems"/>; nothing in the meadow.</summary>
    protected virtual void AfterLevelSystems() { }

    /// <summary>A ring's body at its centre and its frame always 0.5 further along the shot.</summary>
    internal static void PlaceRing(Ringshot.Engine.Scenes.SceneObject? body, Ringshot.Engine.Scenes.SceneObject? frame, float x, float y, float z)
    {
        if (body is not null) body.Position = new Vector3(x, y, z);
        if (frame is not null) frame.Position = new Vector3(x, y, z - 0.5f);
    }
}
