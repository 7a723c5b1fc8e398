/*
 * Walks the RIFF chunks to find the format fields and the sample bytes, checks them, then converts
 * the samples to floats. Decode does the walk and the checks and passes ReadSample the bytes of
 * one sample at a time. Chunk sizes come from the file, so they are capped to the bytes present
 * before anything is sliced. IsWav looks at the first 12 bytes alone and returns false on short
 * data instead of throwing.
 */
using System.Buffers.Binary;

namespace Playroom.Platform.Audio;

/// <summary>
/// Reads RIFF WAVE files: integer PCM of 8, 16, 24 and 32 bits and IEEE float of 32 and 64 bits,
/// plain or in the extensible header. A data chunk longer than the file (a recording cut short)
/// is read as far as it goes.
/// </summary>
public static class WavDecoder
{
    const ushort FormatPcm = 1;
    const ushort FormatFloat = 3;
    const ushort FormatExtensible = 0xFFFE;

    public static bool IsWav(ReadOnlySpan<byte> data) =>
        data.Length >= 12 && data[..4].SequenceEqual("RIFF"u8) && data.Slice(8, 4).SequenceEqual("WAVE"u8);

    /// <summary>Decodes the file, or throws <see cref="InvalidDataException"/> saying what is wrong with it.</summary>
    public static PcmAudio Decode(ReadOnlySpan<byte> data)
    {
        if (!IsWav(data)) throw new InvalidDataException("not a WAV file (no RIFF/WAVE header)");
        ushort format = 0, channels = 0, blockAlign = 0, bits = 0;
        var sampleRate = 0;
        var haveFormat = false;
        // -1 marks that no data chunk was seen; an empty one has a real start and decodes to zero
        // frames.
        var dataStart = -1;
        var dataLength = 0;
        // Chunks start after the RIFF id, the file size and the WAVE id, 4 bytes each; the stated
        // file size is not read.
        var pos = 12;
        while (pos + 8 <= data.Length)
        {
            var id = data.Slice(pos, 4);
            var size = BinaryPrimitives.ReadUInt32LittleEndian(data.Slice(pos + 4, 4));
            var body = pos + 8;
            var available = data.Length - body;
            // The cap also makes the cast to int fit: a size of 0xFFFFFFFF with 1000 bytes left
            // gives 1000.
            var length = (int)Math.Min(size, (uint)available);
            if (id.SequenceEqual("fmt "u8))
            {
                if (length < 16) throw new InvalidDataException("WAV format chunk is too short");
                var fmt = data.Slice(body, length);
                format = BinaryPrimitives.ReadUInt16LittleEndian(fmt);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(fmt[2..]);
                // A rate beyond int.MaxValue is capped, as a plain cast would turn it negative.
                sampleRate = (int)Math.Min(BinaryPrimitives.ReadUInt32LittleEndian(fmt[4..]), int.MaxValue);
                blockAlign = BinaryPrimitives.ReadUInt16LittleEndian(fmt[12..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(fmt[14..]);
                if (format == FormatExtensible)
                {
                    if (length < 26) throw new InvalidDataException("WAV extensible format chunk is too short");
                    // The extensible header keeps the real encoding in the first two bytes of its
                    // sub-format GUID, at offset 24.
                    format = BinaryPrimitives.ReadUInt16LittleEndian(fmt[24..]);
                }
                haveFormat = true;
            }
            else if (id.SequenceEqual("data"u8))
            {
                dataStart = body;
                dataLength = length;
                // With both chunks found the walk can end. If the data came first, it goes on to
                // look for the format.
                if (haveFormat) break;
            }
            // Chunks are padded to an even length.
            var next = body + (long)size + (size & 1);
            // The next position is a long because a 32-bit size can pass int.MaxValue. A 5-byte
            // chunk advances 6 bytes, and a chunk running past the end of the file stops the walk.
            if (next > data.Length) break;
            pos = (int)next;
        }

        if (!haveFormat) throw new InvalidDataException("WAV file has no format chunk");
        if (dataStart < 0) throw new InvalidDataException("WAV file has no data chunk");
        if (channels == 0) throw new InvalidDataException("WAV file has no channels");
        if (sampleRate <= 0) throw new InvalidDataException("WAV file has no sample rate");

        var bytesPerSample = (bits + 7) / 8;
        if (format == FormatPcm && bits is not (8 or 16 or 24 or 32))
            throw new InvalidDataException($"unsupported WAV sample size: {bits}-bit PCM");
        if (format == FormatFloat && bits is not (32 or 64))
            throw new InvalidDataException($"unsupported WAV sample size: {bits}-bit float");
        if (format is not (FormatPcm or FormatFloat))
            throw new InvalidDataException($"unsupported WAV encoding {format} (only PCM and float can be read)");

        // Samples may sit in wider containers than their bit depth (24 bits in 4 bytes, say).
        var container = blockAlign >= channels * bytesPerSample ? blockAlign / channels : bytesPerSample;
        // Stereo 24-bit with a blockAlign of 8 gives a container of 4 and a frame of 8 bytes. With
        // a blockAlign of 0 the container falls back to 3, so the division below never meets a
        // zero.
        var frameBytes = container * channels;
        // Rounds down, so an incomplete last frame is dropped.
        var frames = dataLength / frameBytes;
        var samples = new float[frames * channels];
        var src = data.Slice(dataStart, frames * frameBytes);
        for (var i = 0; i < samples.Length; i++)
            samples[i] = ReadSample(src.Slice(i * container, bytesPerSample), format, bits);
        return new PcmAudio(samples, channels, sampleRate);
    }

    static float ReadSample(ReadOnlySpan<byte> b, ushort format, int bits)
    {
        // Float samples are passed on as stored, without clamping, so they may lie outside -1..1.
        if (format == FormatFloat)
            return bits == 32 ? BinaryPrimitives.ReadSingleLittleEndian(b) : (float)BinaryPrimitives.ReadDoubleLittleEndian(b);
        // Each integer is divided by half its range. 8-bit is unsigned around 128, so 0 gives -1
        // and 255 about 0.992. The 24-bit shifts up and back copy the sign bit into the top byte:
        // FF FF FF becomes -1, not 16777215.
        return bits switch
        {
            8 => (b[0] - 128) / 128f,
            16 => BinaryPrimitives.ReadInt16LittleEndian(b) / 32768f,
            24 => ((b[0] | (b[1] << 8) | (b[2] << 16)) << 8 >> 8) / 8388608f,
            _ => (float)(BinaryPrimitives.ReadInt32LittleEndian(b) / 2147483648.0),
        };
    }
}
