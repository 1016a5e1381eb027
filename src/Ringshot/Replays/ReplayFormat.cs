using System.Numerics;
using System.Text;
using Ringshot.Engine.Input;
using Ringshot.Engine.Settings;

namespace Ringshot.Replays;

/// <summary>
/// The replay file, little-endian binary:
/// <code>
/// "RSRP"                      4 bytes, then the format version: u16 (this build writes and reads 1)
/// build                       string (a 7-bit length, then UTF-8)
/// level, seed                 i32, i32
/// ad load seconds             f64; never fill, rewarded loaded: u8 each; rewarded loading: u8 flag, then f64 when 1
/// fire key                    u8 (the player's key that fires, besides A)
/// keys                        u16 count, then per key: string, i32
/// frames                      i32 count, then per frame a u8 of flags and only what changed since the frame before:
///                               1 time step f32 (the first frame's is given from 1/60), 2 presses (u8 count, u8 keys),
///                               4 held keys (as presses), 8 touches (u8 count; per touch i32 id, f32 x, f32 y,
///                               u8 phase), 16 pointer (u8 0 for none, or 1 then f32 x, f32 y), 32 a key went down,
///                               64 the window's focus turned, 128 window size (f32, f32); positions in canvas units
/// checks                      i32 count, then per check: i32 frame, four u16 marks (ball, rings, hearts, countdown)
/// outcome                     u8 won, i32 hearts, i32 shots, i32 tenths of a second left, u64 state hash
/// checksum                    u64 FNV-1a of every byte before it
/// </code>
/// A quiet frame costs one byte. A file of a later version is refused by its version alone.
/// </summary>
public static class ReplayFormat
{
    public const ushort Version = 1;

    private static readonly byte[] Magic = "RSRP"u8.ToArray();
    private const float FirstDelta = 1f / 60f;

    [Flags]
    private enum Change : byte
    {
        Delta = 1,
        Pressed = 2,
        Held = 4,
        Touches = 8,
        Pointer = 16,
        AnyKey = 32,
        Focus = 64,
        Screen = 128,
    }

    public static byte[] Write(Replay replay)
    {
        using var buffer = new MemoryStream();
        using (var w = new BinaryWriter(buffer, Encoding.UTF8, leaveOpen: true))
        {
            w.Write(Magic);
            w.Write(Version);
            w.Write(replay.Build);
            w.Write(replay.Level);
            w.Write(replay.Seed);
            w.Write(replay.AdLoadSeconds);
            w.Write(replay.AdsNeverFill);
            w.Write(replay.RewardedLoaded);
            w.Write(replay.RewardedSecondsLoading.HasValue);
            if (replay.RewardedSecondsLoading is double loading) w.Write(loading);
            w.Write((byte)replay.FireKey);
            w.Write(checked((ushort)replay.Keys.Count));
            foreach (var (key, value) in replay.Keys)
            {
                w.Write(key);
                w.Write(value);
            }
            w.Write(replay.Frames.Count);
            var before = new ReplayFrame(FirstDelta, Vector2.Zero, [], [], [], null, false, true);
            foreach (var frame in replay.Frames)
            {
                WriteFrame(w, frame, before);
                before = frame;
            }
            w.Write(replay.Checks.Count);
            foreach (var check in replay.Checks)
            {
                w.Write(check.Frame);
                foreach (var mark in check.Marks) w.Write(mark);
            }
            var o = replay.Outcome;
            w.Write(o.Won);
            w.Write(o.Hearts);
            w.Write(o.Shots);
            w.Write(o.TenthsLeft);
            w.Write(o.Hash);
        }
        buffer.Write(BitConverter.GetBytes(Checksum(buffer.GetBuffer().AsSpan(0, (int)buffer.Length))));
        return buffer.ToArray();
    }

    /// <summary>Reads a replay file's bytes; throws <see cref="ReplayFormatException"/> with one line for any it cannot read.</summary>
    public static Replay Read(ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length < Magic.Length + 2 || !bytes[..Magic.Length].SequenceEqual(Magic))
            throw new ReplayFormatException("not a replay file");
        ushort version = BitConverter.ToUInt16(bytes.Slice(Magic.Length, 2));
        if (version > Version)
            throw new ReplayFormatException($"replay format version {version} is newer than this build reads (version {Version})");
        if (version < 1) throw new ReplayFormatException($"replay format version {version} is not one this build reads (version {Version})");
        if (bytes.Length < Magic.Length + 2 + 8 || Checksum(bytes[..^8]) != BitConverter.ToUInt64(bytes[^8..]))
            throw new ReplayFormatException("the replay file is damaged or cut short");
        try
        {
            return ReadBody(bytes[(Magic.Length + 2)..^8].ToArray());
        }
        catch (Exception e) when (e is EndOfStreamException or IOException or FormatException or ArgumentException or OverflowException or DecoderFallbackException)
        {
            throw new ReplayFormatException("the replay file is damaged: " + e.Message.ReplaceLineEndings(" "));
        }
    }

    private static Replay ReadBody(byte[] body)
    {
        using var r = new BinaryReader(new MemoryStream(body), Encoding.UTF8);
        string build = r.ReadString();
        int level = r.ReadInt32();
        int seed = r.ReadInt32();
        double loadSeconds = r.ReadDouble();
        bool neverFill = r.ReadBoolean();
        bool rewardedLoaded = r.ReadBoolean();
        double? rewardedLoading = r.ReadBoolean() ? r.ReadDouble() : null;
        var fireKey = KeyOf(r.ReadByte());
        if (!PlayerSettings.CanFire(fireKey)) throw new FormatException($"{fireKey} cannot be the fire key");
        var keys = new SortedDictionary<string, int>(StringComparer.Ordinal);
        for (int i = r.ReadUInt16(); i > 0; i--) keys[r.ReadString()] = r.ReadInt32();
        int frameCount = Count(r, body.Length);
        var frames = new List<ReplayFrame>(frameCount);
        var before = new ReplayFrame(FirstDelta, Vector2.Zero, [], [], [], null, false, true);
        for (int i = 0; i < frameCount; i++) frames.Add(before = ReadFrame(r, before));
        int checkCount = Count(r, body.Length);
        var checks = new List<ReplayCheck>(checkCount);
        for (int i = 0; i < checkCount; i++) checks.Add(new ReplayCheck(r.ReadInt32(), [r.ReadUInt16(), r.ReadUInt16(), r.ReadUInt16(), r.ReadUInt16()]));
        var outcome = new ReplayOutcome(r.ReadBoolean(), r.ReadInt32(), r.ReadInt32(), r.ReadInt32(), r.ReadUInt64());
        if (r.BaseStream.Position != body.Length) throw new FormatException("bytes follow the outcome");
        return new Replay(build, level, seed, keys, loadSeconds, neverFill, rewardedLoaded, rewardedLoading, fireKey, frames, checks, outcome);
    }

    private static void WriteFrame(BinaryWriter w, ReplayFrame f, ReplayFrame before)
    {
        var change = (Change)0;
        if (BitConverter.SingleToUInt32Bits(f.Delta) != BitConverter.SingleToUInt32Bits(before.Delta)) change |= Change.Delta;
        if (f.Pressed.Length > 0) change |= Change.Pressed;
        if (!f.Held.SequenceEqual(before.Held)) change |= Change.Held;
        if (f.Touches.Length > 0) change |= Change.Touches;
        if (f.Pointer != before.Pointer) change |= Change.Pointer;
        if (f.AnyKey) change |= Change.AnyKey;
        if (f.Focused != before.Focused) change |= Change.Focus;
        if (f.Screen != before.Screen) change |= Change.Screen;
        w.Write((byte)change);
        if (change.HasFlag(Change.Delta)) w.Write(f.Delta);
        if (change.HasFlag(Change.Pressed)) WriteKeys(w, f.Pressed);
        if (change.HasFlag(Change.Held)) WriteKeys(w, f.Held);
        if (change.HasFlag(Change.Touches))
        {
            w.Write(checked((byte)f.Touches.Length));
            foreach (var t in f.Touches)
            {
                w.Write(t.Id);
                w.Write(t.Position.X);
                w.Write(t.Position.Y);
                w.Write((byte)t.Phase);
            }
        }
        if (change.HasFlag(Change.Pointer))
        {
            w.Write(f.Pointer.HasValue);
            if (f.Pointer is Vector2 p)
            {
                w.Write(p.X);
                w.Write(p.Y);
            }
        }
        if (change.HasFlag(Change.Screen))
        {
            w.Write(f.Screen.X);
            w.Write(f.Screen.Y);
        }
    }

    private static ReplayFrame ReadFrame(BinaryReader r, ReplayFrame before)
    {
        var change = (Change)r.ReadByte();
        float delta = change.HasFlag(Change.Delta) ? r.ReadSingle() : before.Delta;
        Key[] pressed = change.HasFlag(Change.Pressed) ? ReadKeys(r) : [];
        Key[] held = change.HasFlag(Change.Held) ? ReadKeys(r) : before.Held;
        Touch[] touches = [];
        if (change.HasFlag(Change.Touches))
        {
            touches = new Touch[r.ReadByte()];
            for (int i = 0; i < touches.Length; i++)
                touches[i] = new Touch(r.ReadInt32(), new Vector2(r.ReadSingle(), r.ReadSingle()), Phase(r.ReadByte()));
        }
        Vector2? pointer = before.Pointer;
        if (change.HasFlag(Change.Pointer)) pointer = r.ReadBoolean() ? new Vector2(r.ReadSingle(), r.ReadSingle()) : null;
        bool focused = change.HasFlag(Change.Focus) ? !before.Focused : before.Focused;
        var screen = change.HasFlag(Change.Screen) ? new Vector2(r.ReadSingle(), r.ReadSingle()) : before.Screen;
        return new ReplayFrame(delta, screen, pressed, held, touches, pointer, change.HasFlag(Change.AnyKey), focused);
    }

    private static void WriteKeys(BinaryWriter w, Key[] keys)
    {
        w.Write(checked((byte)keys.Length));
        foreach (var key in keys) w.Write((byte)key);
    }

    private static Key[] ReadKeys(BinaryReader r)
    {
        var keys = new Key[r.ReadByte()];
        for (int i = 0; i < keys.Length; i++) keys[i] = KeyOf(r.ReadByte());
        return keys;
    }

    private static Key KeyOf(byte k) => Enum.IsDefined((Key)k) ? (Key)k : throw new FormatException($"unknown key {k}");

    private static TouchPhase Phase(byte b) => Enum.IsDefined((TouchPhase)b) ? (TouchPhase)b : throw new FormatException($"unknown touch phase {b}");

    /// <summary>A count read from the file, which cannot exceed the bytes that would hold it.</summary>
    private static int Count(BinaryReader r, int length)
    {
        int count = r.ReadInt32();
        return count >= 0 && count <= length ? count : throw new FormatException($"a count of {count}");
    }

    private static ulong Checksum(ReadOnlySpan<byte> bytes)
    {
        ulong hash = 14695981039346656037UL;
        foreach (byte b in bytes)
        {
            hash ^= b;
            hash *= 1099511628211UL;
        }
        return hash;
    }
}
