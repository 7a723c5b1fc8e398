/*
 * Checks how the length, channels and sample rate of OGG and MP3 data are measured without
 * decoding it to samples. Real files go through AudioClip, while streams built byte by byte at the
 * bottom of the class go mostly to OggScanner and Mp3Scanner directly, so that page positions,
 * tags and cut-off points are known exactly. The builders fill in only the header fields these
 * cases need and leave the sound itself as zeros.
 */
using Playroom.Platform.Audio;
using Playroom.Platform.Hosting;

namespace Playroom.Platform.Tests.Audio;

public sealed class CompressedClipTests
{
    [Theory]
    [InlineData("tone.ogg", AudioFileFormat.Ogg, 1, 22050, 17640)]
    [InlineData("stereo.ogg", AudioFileFormat.Ogg, 2, 44100, 55125)]
    public void AnOggFile_TakesItsExactLengthFromItsLastPage(string file, AudioFileFormat format, int channels, int rate, int samples)
    {
        using var host = new HeadlessHost();
        var clip = AudioClip.FromBytes(Path.GetFileNameWithoutExtension(file), AudioFiles.Read(file));

        Assert.Equal(format, clip.Format);
        Assert.Equal((channels, rate, samples), (clip.Channels, clip.SampleRate, clip.Samples));
        // 17640 / 22050 is 0.8 s and 55125 / 44100 is 1.25 s.
        Assert.Equal((float)samples / rate, clip.Length, 5);
        // A compressed clip has no samples to hand out, so GetData answers false instead of
        // throwing.
        Assert.False(clip.HasSampleData);
        Assert.False(clip.GetData(new float[4], 0));
    }

    [Fact]
    public void AnMp3File_IsMeasuredByItsFrames()
    {
        var clip = AudioClip.FromFile(AudioFiles.PathOf("tone.mp3"));

        Assert.Equal("tone", clip.Name);
        Assert.Equal(AudioFileFormat.Mp3, clip.Format);
        Assert.Equal((1, 22050), (clip.Channels, clip.SampleRate));
        // The file has no encoder tag, so the encoder's delay and padding (under three frames) are counted.
        Assert.InRange(clip.Length, 0.8f, 0.8f + 3 * 576f / 22050f);
    }

    [Fact]
    public void AnMp3EncoderTag_IsNotCounted_AndItsDelayAndPaddingAreTakenOff()
    {
        var bytes = SyntheticMp3(audioFrames: 40, delay: 576, padding: 1000);

        Assert.True(Mp3Scanner.TryScan(bytes, out var info, out var error), error);

        Assert.Equal((2, 44100), (info.Channels, info.SampleRate));
        // 40 frames of 1152 samples are 46,080; less 576 of delay and 1000 of padding, 44,504
        // remain. The tag's own frame would add another 1152 if it were counted.
        Assert.Equal(40 * 1152 - 1576, info.Frames);
        var untagged = SyntheticMp3(audioFrames: 40, delay: null, padding: 0);
        Assert.True(Mp3Scanner.TryScan(untagged, out info, out _));
        Assert.Equal(40 * 1152, info.Frames);
    }

    [Fact]
    public void AnOggFileCutShort_IsMeasuredUpToItsLastWholePage()
    {
        var pages = OggPage(0, Ident(2, 8000)).Concat(OggPage(1000, new byte[300])).Concat(OggPage(2000, new byte[300])).ToArray();
        // A 300-byte body makes a 329-byte page, so 100 bytes keep its header whole but not its
        // body. The header's position of 3000 must not be believed, and 2000 from the page before
        // stands.
        var cut = pages.Concat(OggPage(3000, new byte[300])[..100]).ToArray();

        Assert.True(OggScanner.TryScan(pages, out var info, out _));
        Assert.Equal((2, 8000, 2000L), (info.Channels, info.SampleRate, info.Frames));
        Assert.True(OggScanner.TryScan(cut, out info, out _));
        Assert.Equal(2000L, info.Frames);

        // The real file has one page of sound; cut into it, nothing of its length is promised.
        var whole = AudioFiles.Read("stereo.ogg");
        Assert.Equal(0f, AudioClip.FromBytes("cut", whole[..(whole.Length * 2 / 3)]).Length);
    }

    [Theory]
    [InlineData("tone.ogg")]
    [InlineData("tone.mp3")]
    public void TheFormatIsReadFromTheBytes_NotTheName(string file)
    {
        // The Wav argument is wrong on purpose: a signature found in the bytes wins over the
        // format passed in.
        var clip = AudioClip.FromBytes("x", AudioFiles.Read(file), AudioFileFormat.Wav);
        Assert.Equal(file.EndsWith(".ogg") ? AudioFileFormat.Ogg : AudioFileFormat.Mp3, clip.Format);
    }

    [Fact]
    public void BytesThatAreNoSound_AreRefused()
    {
        var junk = new byte[2048];
        new Random(7).NextBytes(junk);
        // The seed keeps the junk the same on every run, and this first byte rules out a chance
        // match with a signature such as "OggS", "RIFF", "ID3" or an MP3 sync.
        junk[0] = 0x12;

        Assert.Throws<InvalidDataException>(() => AudioClip.FromBytes("junk", junk));
        var e = Assert.Throws<InvalidDataException>(() => AudioClip.FromBytes("junk", new byte[64], AudioFileFormat.Mp3));
        Assert.Contains("no MP3 frame", e.Message);
        // The container is genuine Ogg but its first packet opens with "OpusHead", so the refusal
        // must name the codec rather than call the bytes unknown.
        var opus = "OggS\0\x02\0\0\0\0\0\0\0\0\x01\0\0\0\0\0\0\0\0\0\0\0\x01\x13OpusHead\x01\x02\0\0\x80\xbb\0\0\0\0\0"u8.ToArray();
        e = Assert.Throws<InvalidDataException>(() => AudioClip.FromBytes("talk", opus));
        Assert.Contains("Opus", e.Message);
    }

    /// <summary>
    /// Builds a Vorbis identification packet: type 1, the name, four version bytes left at zero,
    /// then channels at 11 and the sample rate at 12. The remaining fields stay zero.
    /// </summary>
    private static byte[] Ident(int channels, int rate)
    {
        var b = new byte[30];
        b[0] = 1;
        "vorbis"u8.CopyTo(b.AsSpan(1));
        b[11] = (byte)channels;
        BitConverter.TryWriteBytes(b.AsSpan(12), rate);
        return b;
    }

    /// <summary>One Ogg page of stream 7 holding <paramref name="body"/> (under 255 bytes a segment); no checksum.</summary>
    private static byte[] OggPage(long granule, byte[] body)
    {
        var segments = new List<byte>();
        var left = body.Length;
        // Ogg ends a packet with a segment shorter than 255, which is why the loop also runs when
        // nothing is left: 300 bytes give 255 and 45, 255 bytes give 255 and 0, and an empty body
        // gives a single 0.
        do { segments.Add((byte)Math.Min(left, 255)); left -= 255; } while (left >= 0);
        var page = new byte[27 + segments.Count + body.Length];
        "OggS"u8.CopyTo(page);
        BitConverter.TryWriteBytes(page.AsSpan(6), granule);
        BitConverter.TryWriteBytes(page.AsSpan(14), 7);
        page[26] = (byte)segments.Count;
        segments.CopyTo(page, 27);
        body.CopyTo(page, 27 + segments.Count);
        return page;
    }

    /// <summary>
    /// MPEG-1 layer III frames at 128 kb/s, 44.1 kHz stereo (417 bytes, no padding), behind an ID3v2
    /// tag and before an ID3v1 tag; with a delay, an "Info" frame with a LAME extension comes first.
    /// </summary>
    private static byte[] SyntheticMp3(int audioFrames, int? delay, int padding)
    {
        const int frameLength = 144 * 128000 / 44100;
        // These bytes declare MPEG-1 layer III, 128 kb/s, 44.1 kHz, stereo. They must agree with
        // frameLength, since the next frame is found by stepping that far.
        var header = new byte[] { 0xFF, 0xFB, 0x90, 0x00 };
        using var ms = new MemoryStream();
        // The last byte is the tag's size, 10, not counting this ten-byte header; it must match
        // the block written next.
        ms.Write("ID3\x03\0\0\0\0\0\x0a"u8);
        ms.Write(new byte[10]);
        if (delay is { } d)
        {
            var info = new byte[frameLength];
            header.CopyTo(info, 0);
            // The tag sits after the 4-byte frame header and the 32 bytes of side information of
            // an MPEG-1 stereo frame.
            var off = 4 + 32;
            "Info"u8.CopyTo(info.AsSpan(off));
            info[off + 7] = 0x01; // flags: frame count only
            // Skips the flags and the 4-byte frame count. That count is left at zero, so the
            // length the test expects can only come from counting the frames themselves.
            var lame = off + 8 + 4;
            "LAME3.100"u8.CopyTo(info.AsSpan(lame));
            // Delay and padding are 12 bits each, packed into three bytes, so both must stay below
            // 4096: 576 and 1000 (0x240 and 0x3E8) become 24 03 E8.
            info[lame + 21] = (byte)(d >> 4);
            info[lame + 22] = (byte)(((d & 0x0F) << 4) | (padding >> 8));
            info[lame + 23] = (byte)(padding & 0xFF);
            ms.Write(info);
        }
        for (var i = 0; i < audioFrames; i++)
        {
            var frame = new byte[frameLength];
            header.CopyTo(frame, 0);
            ms.Write(frame);
        }
        ms.Write("TAG"u8);
        ms.Write(new byte[125]);
        return ms.ToArray();
    }
}
