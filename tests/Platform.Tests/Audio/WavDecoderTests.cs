/*
 * Checks WavDecoder, and the AudioClip built on it, against files that WavBytes assembles field by
 * field, so most cases do not depend on the project's own encoder. Valid files must come back as
 * interleaved floats with full scale at 1. Malformed ones must raise InvalidDataException with a
 * telling message. Floats and Doubles turn values into the raw bytes for the float encodings.
 */
using Playroom.Platform.Audio;

namespace Playroom.Platform.Tests.Audio;

public sealed class WavDecoderTests
{
    // Each case: full scale negative, half scale positive, zero, in the encoding's own bytes.
    public static TheoryData<string, ushort, int, byte[]> Encodings => new()
    {
        { "8-bit", WavBytes.Pcm, 8, new byte[] { 0x00, 0xC0, 0x80 } },
        { "16-bit", WavBytes.Pcm, 16, new byte[] { 0x00, 0x80, 0x00, 0x40, 0x00, 0x00 } },
        { "24-bit", WavBytes.Pcm, 24, new byte[] { 0x00, 0x00, 0x80, 0x00, 0x00, 0x40, 0x00, 0x00, 0x00 } },
        { "32-bit", WavBytes.Pcm, 32, new byte[] { 0, 0, 0, 0x80, 0, 0, 0, 0x40, 0, 0, 0, 0 } },
        { "float32", WavBytes.Float, 32, Floats(-1f, 0.5f, 0f) },
        { "float64", WavBytes.Float, 64, Doubles(-1.0, 0.5, 0.0) },
    };

    [Theory]
    [MemberData(nameof(Encodings))]
    public void EachEncoding_DecodesToTheSameSamples(string name, ushort format, int bits, byte[] samples)
    {
        foreach (var extensible in new[] { false, true })
        {
            // The same sample bytes go through the plain and the extensible header, since the real
            // format code sits in a different place in each. In 8-bit, 0xC0 is 192, and (192 -
            // 128) / 128 gives the 0.5 expected below.
            var pcm = WavDecoder.Decode(WavBytes.Make(format, bits, 1, 8000, samples, extensible));

            Assert.True(pcm.Channels == 1 && pcm.SampleRate == 8000 && pcm.Frames == 3, $"{name} extensible={extensible}");
            Assert.Equal(-1f, pcm.Samples[0], 4);
            Assert.Equal(0.5f, pcm.Samples[1], 4);
            Assert.Equal(0f, pcm.Samples[2], 4);
        }
    }

    [Fact]
    public void StereoFrames_StayInterleaved_AndALengthIsFramesOverRate()
    {
        // Four frames of two channels at two bytes each. The values climb by 1000 per sample, so a
        // swapped or dropped channel shows up as a wrong number. At a rate of 4 the four frames
        // last one second.
        var samples = new byte[4 * 2 * 2];
        for (var i = 0; i < 8; i++) BitConverter.TryWriteBytes(samples.AsSpan(i * 2), (short)(i * 1000));
        var clip = AudioClip.FromBytes("stereo", WavBytes.Make(WavBytes.Pcm, 16, 2, 4, samples));

        Assert.Equal(AudioFileFormat.Wav, clip.Format);
        Assert.Equal(2, clip.Channels);
        Assert.Equal(4, clip.Samples);
        Assert.Equal(1f, clip.Length);
        var data = new float[8];
        Assert.True(clip.GetData(data, 0));
        Assert.Equal(7000 / 32768f, data[7], 5);
        var tail = new float[2];
        // The offset counts frames, not floats: frame 3 in stereo starts at float 6, hence 6000.
        Assert.True(clip.GetData(tail, 3));
        Assert.Equal(6000 / 32768f, tail[0], 5);
    }

    [Fact]
    public void A24BitSampleInAFourByteContainer_IsReadLeftJustified()
    {
        // The extensible header keeps 24 valid bits in the high three bytes of each 32-bit container.
        var bytes = new byte[] { 0x00, 0x00, 0x00, 0x40, 0x00, 0xFF, 0xFF, 0xFF };
        // Read as little-endian 32-bit values these are 0x40000000, half of full scale, and
        // 0xFFFFFF00, whose high three bytes are -1 in 24 bits. Taking the low three bytes instead
        // would give 0 for the first.
        var pcm = WavDecoder.Decode(WavBytes.Make(WavBytes.Pcm, 24, 1, 8000, bytes, extensible: true, container: 4));

        Assert.Equal(2, pcm.Frames);
        Assert.Equal(0.5f, pcm.Samples[0], 4);
        Assert.Equal(-1f / 8388608f, pcm.Samples[1], 6);
    }

    [Fact]
    public void AnOddChunkBeforeTheData_IsSkippedWithItsPadByte_AndAShortDataChunkIsReadAsFarAsItGoes()
    {
        // Two whole 16-bit samples and one stray byte, which must not become a third frame. The
        // header claims 1000 bytes, so the decoder has to stop at the end of the file.
        var samples = new byte[] { 0x00, 0x40, 0x00, 0xC0, 0x00 };
        var bytes = WavBytes.Make(WavBytes.Pcm, 16, 1, 8000, samples, extraChunkBeforeData: new byte[] { 1, 2, 3 }, declaredDataSize: 1000);

        var pcm = WavDecoder.Decode(bytes);

        Assert.Equal(2, pcm.Frames);
        Assert.Equal(0.5f, pcm.Samples[0], 4);
        Assert.Equal(-0.5f, pcm.Samples[1], 4);
    }

    [Fact]
    public void TheEncoderRoundTrips()
    {
        var source = new PcmAudio(new[] { 0f, 0.25f, -0.5f, 1f, -1f, 0.125f }, 2, 22050);
        var back = WavDecoder.Decode(WavEncoder.Encode(source));

        Assert.Equal((2, 22050, 3), (back.Channels, back.SampleRate, back.Frames));
        // Compared to three decimals, because storing a float as an integer sample rounds it.
        for (var i = 0; i < source.Samples.Length; i++) Assert.Equal(source.Samples[i], back.Samples[i], 3);
    }

    [Theory]
    [InlineData("not a WAV file")]
    [InlineData("unsupported WAV encoding 2")]
    [InlineData("no data chunk")]
    [InlineData("no format chunk")]
    [InlineData("12-bit PCM")]
    public void BrokenFiles_AreRefusedWithTheReason(string reason)
    {
        // Each reason gets a file broken in one way. The cut at 36 keeps the 12-byte RIFF header
        // and the 24-byte format chunk and drops everything from the data chunk on. The default
        // arm serves the 12-bit case.
        byte[] bytes = reason switch
        {
            "not a WAV file" => "RIFX\0\0\0\0WAVEfmt "u8.ToArray(),
            "unsupported WAV encoding 2" => WavBytes.Make(2, 4, 1, 8000, new byte[8]),
            "no data chunk" => WavBytes.Make(WavBytes.Pcm, 16, 1, 8000, new byte[4])[..36],
            "no format chunk" => "RIFF\x0c\0\0\0WAVEdata\0\0\0\0"u8.ToArray(),
            _ => WavBytes.Make(WavBytes.Pcm, 12, 1, 8000, new byte[4]),
        };

        var e = Assert.Throws<InvalidDataException>(() => WavDecoder.Decode(bytes));
        Assert.Contains(reason, e.Message);
        // The Try form meets the same failure without throwing, and hands back a null clip with an
        // error text.
        Assert.False(AudioClip.TryFromBytes("broken", bytes, out var clip, out var error, AudioFileFormat.Wav));
        Assert.Null(clip);
        Assert.NotEmpty(error);
    }

    private static byte[] Floats(params float[] values)
    {
        var b = new byte[values.Length * 4];
        for (var i = 0; i < values.Length; i++) BitConverter.TryWriteBytes(b.AsSpan(i * 4), values[i]);
        return b;
    }

    private static byte[] Doubles(params double[] values)
    {
        var b = new byte[values.Length * 8];
        for (var i = 0; i < values.Length; i++) BitConverter.TryWriteBytes(b.AsSpan(i * 8), values[i]);
        return b;
    }
}
