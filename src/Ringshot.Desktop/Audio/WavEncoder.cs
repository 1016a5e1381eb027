using System.Buffers.Binary;

namespace Ringshot.Desktop.Audio;

/// <summary>
/// Packs synthesised sound into a mono 16-bit PCM WAV file in memory, the form raylib loads with
/// <c>LoadWaveFromMemory(".wav", bytes)</c>.
/// </summary>
public static class WavEncoder
{
    public const int HeaderSize = 44;

    /// <summary>
    /// Encodes samples in -1..1 (louder ones are clipped, NaN becomes silence) at the given rate.
    /// </summary>
    public static byte[] EncodeMono16(ReadOnlySpan<float> samples, int sampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        const int bytesPerSample = 2;
        long dataSize = (long)samples.Length * bytesPerSample;
        if (HeaderSize + dataSize > int.MaxValue) throw new ArgumentException("too many samples for one WAV file", nameof(samples));

        var wav = new byte[HeaderSize + dataSize];
        var span = wav.AsSpan();
        WriteTag(span, 0, "RIFF");
        BinaryPrimitives.WriteUInt32LittleEndian(span[4..], (uint)(wav.Length - 8));
        WriteTag(span, 8, "WAVE");
        WriteTag(span, 12, "fmt ");
        BinaryPrimitives.WriteUInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteUInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteUInt16LittleEndian(span[22..], 1);
        BinaryPrimitives.WriteUInt32LittleEndian(span[24..], (uint)sampleRate);
        BinaryPrimitives.WriteUInt32LittleEndian(span[28..], (uint)sampleRate * (uint)bytesPerSample);
        BinaryPrimitives.WriteUInt16LittleEndian(span[32..], bytesPerSample);
        BinaryPrimitives.WriteUInt16LittleEndian(span[34..], 16);
        WriteTag(span, 36, "data");
        BinaryPrimitives.WriteUInt32LittleEndian(span[40..], (uint)dataSize);

        for (var i = 0; i < samples.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(span[(HeaderSize + i * bytesPerSample)..], ToPcm16(samples[i]));
        return wav;
    }

    /// <summary>One sample as a signed 16-bit value: -1 and 1 map to -32767 and 32767.</summary>
    public static short ToPcm16(float sample)
    {
        if (float.IsNaN(sample)) return 0;
        var clipped = Math.Clamp(sample, -1f, 1f);
        return (short)MathF.Round(clipped * short.MaxValue, MidpointRounding.AwayFromZero);
    }

    private static void WriteTag(Span<byte> wav, int offset, string tag)
    {
        for (var i = 0; i < 4; i++) wav[offset + i] = (byte)tag[i];
    }
}
