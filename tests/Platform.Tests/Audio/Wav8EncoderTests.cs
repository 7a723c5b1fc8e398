/*
 * Pins down 8-bit WAV output at two levels, first the mapping of a single float to a byte, then a
 * whole encoded file read back through WavDecoder.
 */
using System.Buffers.Binary;
using Playroom.Platform.Audio;

namespace Playroom.Platform.Tests.Audio;

public sealed class Wav8EncoderTests
{
    [Theory]
    [InlineData(0f, 127)]
    [InlineData(1f, 255)]
    [InlineData(-1f, 0)]
    [InlineData(0.5f, 191)]
    [InlineData(1.7f, 255)]
    [InlineData(-3f, 0)]
    [InlineData(float.NaN, 127)]
    public void Samples_are_quantised_and_clamped_instead_of_wrapping(float sample, byte expected) =>
        Assert.Equal(expected, Wav8Encoder.Quantize(sample));

    [Fact]
    public void The_file_is_a_readable_8_bit_wav_of_the_samples()
    {
        var bytes = Wav8Encoder.Encode(new PcmAudio(new[] { 0f, 1f, -1f, 0.5f }, 2, 44100));
        // A 44-byte header plus four one-byte samples makes 48. Offset 28 holds bytes per second
        // (44100 frames of 2 bytes), offset 32 the bytes per frame.
        Assert.Equal(48, bytes.Length);
        Assert.Equal(44100u * 2, BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(28)));
        Assert.Equal(2, BinaryPrimitives.ReadUInt16LittleEndian(bytes.AsSpan(32)));
        var back = WavDecoder.Decode(bytes);
        Assert.Equal(2, back.Channels);
        Assert.Equal(2, back.Frames);
        Assert.InRange(back.Samples[1], 0.98f, 1f);
    }
}
