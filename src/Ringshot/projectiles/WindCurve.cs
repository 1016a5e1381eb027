using System.Numerics;

namespace Ringshot.Projectiles;

/// <summary>
/// The wind shot's curve from A to B: the ball moves steadily in depth towards B, its height and side follow
/// the straight line by the share of depth covered, and it bows sideways by the arc height half-way, to the
/// side the wind blows. A leg takes the same time whatever its length: 2 s at the game speed of a flight (0.5)
/// and 1 s at that of a return (-1). The curve from B to A is the same curve, which a rewound shot walks back.
/// The wind shot and the autoplayer both step shots with this one procedure, and the wind mark shows with it
/// where a shot fired now crosses the rings' depth.
/// </summary>
public static class WindCurve
{
    /// <summary>A curve is finished once the ball is within 0.00001 of its end point.</summary>
    public const float FinishedDistanceSquared = 1e-10f;

    /// <summary>One frame along the curve from the ball's current depth; the new position and whether the curve is finished.</summary>
    public static (Vector3 Position, bool Finished) Step(Vector3 from, Vector3 to, float z, float arcHeight, float windEffectX, float frameTime, float gameSpeed)
    {
        float d = to.Z - from.Z;
        // Both ends at one depth (a strike at the launch depth): there is no way to go, so the ball is there.
        if (d == 0) return (to, true);
        // Always towards the end: a game speed of the unexpected sign must not send the ball away for good.
        float nextZ = MoveTowards(z, to.Z, MathF.Abs(d * frameTime * gameSpeed));
        // At the end depth the ball is at the end point: rounding in the lerp must not keep a spent curve going.
        if (nextZ == to.Z) return (to, true);
        var position = At(from, to, nextZ, arcHeight, windEffectX);
        return (position, Vector3.DistanceSquared(position, to) < FinishedDistanceSquared);
    }

    /// <summary>The point of the curve from A to B at depth z: on the straight line by the share of depth covered, bowed to the wind's side.</summary>
    public static Vector3 At(Vector3 from, Vector3 to, float z, float arcHeight, float windEffectX)
    {
        float d = to.Z - from.Z;
        if (d == 0) return to;
        float t = Math.Clamp((z - from.Z) / d, 0f, 1f);
        float x = from.X + (to.X - from.X) * t;
        float y = from.Y + (to.Y - from.Y) * t;
        float bow = arcHeight * (z - from.Z) * (z - to.Z) / (-0.25f * d * d);
        return new Vector3(windEffectX >= 0 ? x + bow : x - bow, y, z);
    }

    /// <summary>The end of an outbound curve: beside the launch x by the wind, 2 above the target and 10 beyond it.</summary>
    public static Vector3 OutboundEnd(Vector3 launch, float windEffectX, float purposeY, float purposeZ) =>
        new(launch.X + windEffectX, purposeY + 2, purposeZ - 10);

    private static float MoveTowards(float current, float target, float maxDelta) =>
        MathF.Abs(target - current) <= maxDelta ? target : current + MathF.Sign(target - current) * maxDelta;
}
