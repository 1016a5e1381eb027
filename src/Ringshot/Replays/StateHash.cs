using System.Numerics;
using Ringshot.LevelPlay;

namespace Ringshot.Replays;

/// <summary>
/// What a replay checks of the play's state, in four parts hashed apart (FNV-1a over the exact bits), so that
/// a difference can be named: the ball, the three rings (place and whether shown), the hearts, the countdown.
/// </summary>
public readonly record struct StateHash(ulong Ball, ulong Rings, ulong Hearts, ulong Countdown)
{
    public static readonly string[] PartNames = ["ball", "rings", "hearts", "countdown"];

    private const ulong Basis = 14695981039346656037UL;
    private const ulong Prime = 1099511628211UL;

    public static StateHash Of(LevelManager gm)
    {
        ulong ball = Add(Basis, gm.cannon_ball?.Owner.Position ?? gm.wind?.Owner.Position ?? Vector3.Zero);
        ulong rings = Basis;
        foreach (var ring in new[] { gm.k_magic_ring, gm.s_magic_ring, gm.y_magic_ring })
        {
            rings = Add(rings, ring?.Position ?? Vector3.Zero);
            rings = Add(rings, ring?.ActiveSelf == true ? 1u : 0u);
        }
        ulong hearts = Add(Basis, unchecked((uint)gm.heart_number));
        ulong countdown = Add(Add(Basis, BitConverter.SingleToUInt32Bits(gm.timer_float)), gm.timer_active ? 1u : 0u);
        return new StateHash(ball, rings, hearts, countdown);
    }

    /// <summary>The four parts as one number: the hash a replay's outcome keeps.</summary>
    public ulong Whole => new[] { Ball, Rings, Hearts, Countdown }.Aggregate(Basis, (hash, part) => Add(Add(hash, (uint)part), (uint)(part >> 32)));

    /// <summary>Each part cut to 16 bits, as the replay's check marks along the way keep them.</summary>
    public ushort[] Short() => [Fold(Ball), Fold(Rings), Fold(Hearts), Fold(Countdown)];

    /// <summary>The names of the parts whose short forms differ from the marks given.</summary>
    public IEnumerable<string> DifferingFrom(ushort[] marks)
    {
        var mine = Short();
        for (int i = 0; i < mine.Length; i++)
            if (mine[i] != marks[i]) yield return PartNames[i];
    }

    private static ushort Fold(ulong part) => (ushort)(part ^ (part >> 16) ^ (part >> 32) ^ (part >> 48));

    private static ulong Add(ulong hash, Vector3 v) =>
        Add(Add(Add(hash, BitConverter.SingleToUInt32Bits(v.X)), BitConverter.SingleToUInt32Bits(v.Y)), BitConverter.SingleToUInt32Bits(v.Z));

    private static ulong Add(ulong hash, uint word)
    {
        for (int i = 0; i < 4; i++)
        {
            hash ^= (word >> (8 * i)) & 0xFF;
            hash *= Prime;
        }
        return hash;
    }
}
