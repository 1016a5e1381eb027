/*
 * Builds one flat list of field names at type initialisation, the shared fields first and then the
 * same ring fields once per ring prefix.
 */
namespace Ringshot.Levels;

/// <summary>The level manager's parameter record as tools print it, by the fields' own names, in order.</summary>
public static class LevelRecordFields
{
    private static readonly string[] Shared =
    [
        "timer_active", "timer_float", "purpose_x", "purpose_y", "purpose_z", "purpose_duration", "gamespeed",
        "wind_active", "wind_effect_x", "ball_posx", "ball_posy", "ball_posz", "ball_moves_active", "ball_x_active",
        "ball_speed", "ball_range_x_l", "ball_range_x_f", "ball_range_y_l", "ball_range_y_f",
    ];

    /// <summary>
    /// Stored without a prefix: "mag_posx" becomes "k_mag_posx", "s_mag_posx" and "y_mag_posx".
    /// </summary>
    private static readonly string[] PerRing =
    [
        "mag_active", "mag_posx", "mag_posy", "mag_posz", "mag_x_active", "mag_y_active", "ring_range_x_l",
        "ring_range_x_f", "ring_range_y_l", "ring_range_y_f", "mag_speed", "mag_y_speed",
    ];

    /// <summary>
    /// Must stay below both arrays, since static initialisers run in textual order and would
    /// otherwise read null. Gives 19 + 3 × 12 = 55 names, all of k_ before s_, then y_.
    /// </summary>
    public static IReadOnlyList<string> Names { get; } =
        [.. Shared, .. new[] { "k_", "s_", "y_" }.SelectMany(prefix => PerRing.Select(field => prefix + field))];
}
