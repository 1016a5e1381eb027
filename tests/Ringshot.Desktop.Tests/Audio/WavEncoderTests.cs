/*
 * Checks that float samples become a mono 16-bit PCM WAV file, first by reading header fields and
 * samples at fixed byte offsets, then by letting raylib load the encoded bytes. The offsets pin
 * the layout field by field, while raylib shows that an independent reader accepts it. Tag, U32
 * and U16 pick the header fields out of the byte array for the offset checks.
 */
using System.Buffers.Binary;
using System.Text;
using Raylib_cs;
using Ringshot.Desktop.Audio;

namespace Ringshot.Desktop.Tests.Audio;

public class WavEncoderTests
{
    [Fact]
    public void HeaderDescribesMono16BitPcmAtTheGivenRate()
    {
        var wav = WavEncoder.EncodeMono16(new float[5], 22050);

        // Five samples of two bytes follow the 44-byte header, which makes 54 bytes; the RIFF size
        // leaves out the first 8 of them and is 46.
        Assert.Equal(44 + 10, wav.Length);
        Assert.Equal("RIFF", Tag(wav, 0));
        Assert.Equal((uint)(wav.Length - 8), U32(wav, 4));
        Assert.Equal("WAVE", Tag(wav, 8));
        Assert.Equal("fmt ", Tag(wav, 12));
        Assert.Equal(16u, U32(wav, 16));
        Assert.Equal(1, U16(wav, 20));
        Assert.Equal(1, U16(wav, 22));
        Assert.Equal(22050u, U32(wav, 24));
        // Bytes per second: 22050 frames of 2 bytes each.
        Assert.Equal(44100u, U32(wav, 28));
        Assert.Equal(2, U16(wav, 32));
        Assert.Equal(16, U16(wav, 34));
        Assert.Equal("data", Tag(wav, 36));
        Assert.Equal(10u, U32(wav, 40));
    }

    /// <summary>
    /// The scale is 32767 on both sides, so -1 gives -32767 and not -32768, and 0.5 gives 16383.5,
    /// stored as 16384. Values beyond 1 or -1, infinities included, clip to those ends, and NaN
    /// becomes silence.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, 32767)]
    [InlineData(-1f, -32767)]
    [InlineData(0.5f, 16384)]
    [InlineData(-0.5f, -16384)]
    [InlineData(1.5f, 32767)]
    [InlineData(-7f, -32767)]
    [InlineData(float.PositiveInfinity, 32767)]
    [InlineData(float.NegativeInfinity, -32767)]
    [InlineData(float.NaN, 0)]
    public void SamplesAreScaledClippedAndStoredLittleEndian(float sample, short expected)
    {
        // The sample under test comes second, at byte 46, so a wrong stride between samples shows
        // up too.
        var wav = WavEncoder.EncodeMono16([0.25f, sample], 8000);

        Assert.Equal(expected, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(44 + 2)));
        Assert.Equal(8192, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(44)));
    }

    [Fact]
    public void NoSamplesGiveAValidEmptyFile() =>
        Assert.Equal(0u, U32(WavEncoder.EncodeMono16([], 44100), 40));

    [Theory]
    [InlineData(0)]
    [InlineData(-44100)]
    public void ARateThatIsNotPositiveIsRefused(int rate) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => WavEncoder.EncodeMono16([0f], rate));

    [Fact]
    public unsafe void RaylibReadsBackWhatWasWritten()
    {
        float[] samples = [0f, 0.5f, -0.5f, 1f, -1f, 0.1f];
        var wave = Raylib.LoadWaveFromMemory(".wav", WavEncoder.EncodeMono16(samples, 11025));
        try
        {
            Assert.True(Raylib.IsWaveValid(wave));
            Assert.Equal(11025u, wave.SampleRate);
            Assert.Equal(16u, wave.SampleSize);
            Assert.Equal(1u, wave.Channels);
            Assert.Equal((uint)samples.Length, wave.SampleCount);
            // The span looks straight into raylib's memory, so its content must be copied out
            // before the finally block unloads the wave.
            var data = new ReadOnlySpan<short>(wave.Data, samples.Length);
            Assert.Equal(samples.Select(WavEncoder.ToPcm16), data.ToArray());
        }
        finally
        {
            Raylib.UnloadWave(wave);
        }
    }

    private static string Tag(byte[] wav, int offset) => Encoding.ASCII.GetString(wav, offset, 4);

    private static uint U32(byte[] wav, int offset) => BinaryPrimitives.ReadUInt32LittleEndian(wav.AsSpan(offset));

    private static ushort U16(byte[] wav, int offset) => BinaryPrimitives.ReadUInt16LittleEndian(wav.AsSpan(offset));
}
