/*
 * Decodes a PNG in three passes: a walk over the chunks gathers the palette, its alpha and the
 * compressed data; the data is inflated into one buffer of filtered rows; then each row is
 * unfiltered and spread out to four bytes a pixel. Decode runs it all, with PngHeader checking the
 * signature and size first. Rows must be handled top to bottom, since Unfilter rebuilds each from
 * the finished one above. Unsupported or broken input ends in an InvalidDataException.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Playroom.Platform.Rendering;

namespace Playroom.Platform.Packs;

/// <summary>
/// Reads a PNG into an RGBA8 texture when its pixels are needed on the CPU (a picture drawn over
/// when packs are built). Handles 8-bit grey, grey with alpha, RGB, RGBA and palette images (16-bit ones too, but for palettes)
/// without interlacing, which is what image tools write for maps and textures; anything else is
/// refused with a reason rather than read wrong.
/// </summary>
public static class PngDecoder
{
    public static Texture Decode(byte[] bytes)
    {
        if (!PngHeader.TryReadSize(bytes, out var width, out var height)) throw new InvalidDataException("not a PNG");
        var span = bytes.AsSpan();
        // Offsets into the header chunk: 8 bytes of signature, 4 of length, 4 of type and 8 of
        // size put the depth at 24, followed by the colour type, two method bytes and the
        // interlace flag.
        int depth = span[24], colour = span[25], interlace = span[28];
        // 16-bit channels keep their high byte: a texture holds eight bits a channel.
        if (depth != 8 && !(depth == 16 && colour != 3)) throw new InvalidDataException($"PNG with {depth}-bit channels is not read");
        var size = depth / 8;
        if (interlace != 0) throw new InvalidDataException("interlaced PNG is not read");
        // Samples stored per pixel, not channels shown: a palette image stores a single index.
        var channels = colour switch
        {
            0 => 1,
            2 => 3,
            3 => 1,
            4 => 2,
            6 => 4,
            _ => throw new InvalidDataException($"PNG colour type {colour} is not read"),
        };

        byte[] palette = Array.Empty<byte>(), alpha = Array.Empty<byte>();
        using var data = new MemoryStream();
        // A chunk is length, type, body and checksum, so 12 bytes surround the body; the checksum
        // is stepped over.
        for (var at = 8; at + 12 <= span.Length;)
        {
            // A length of 2^31 or more turns negative in this cast and is refused on the next
            // line.
            var length = (int)BinaryPrimitives.ReadUInt32BigEndian(span[at..]);
            if (length < 0 || at + 12 + length > span.Length) throw new InvalidDataException("PNG chunk runs past the end");
            var type = System.Text.Encoding.ASCII.GetString(span.Slice(at + 4, 4));
            var body = span.Slice(at + 8, length);
            if (type == "PLTE") palette = body.ToArray();
            else if (type == "tRNS") alpha = body.ToArray();
            else if (type == "IDAT") data.Write(body);
            else if (type == "IEND") break;
            at += 12 + length;
        }

        // Bytes in a row without its leading filter byte: 3 pixels of 16-bit RGB take 3 * 3 * 2 =
        // 18, so each row fills 19 bytes of raw.
        var stride = width * channels * size;
        var raw = new byte[(stride + 1) * height];
        data.Position = 0;
        using (var z = new ZLibStream(data, CompressionMode.Decompress))
        {
            var read = 0;
            // One Read may return less than asked, so it repeats until the buffer is full; 0 means
            // the stream has ended.
            while (read < raw.Length)
            {
                var n = z.Read(raw, read, raw.Length - read);
                if (n == 0) throw new InvalidDataException("PNG pixel data ends early");
                read += n;
            }
        }

        var texture = new Texture(width, height);
        // Starts as zeros, which is what the filters expect above the first row. The two buffers
        // swap after each row, so nothing is allocated per row.
        var prior = new byte[stride];
        var line = new byte[stride];
        var px = texture.Pixels;
        for (var y = 0; y < height; y++)
        {
            var filter = raw[y * (stride + 1)];
            Array.Copy(raw, y * (stride + 1) + 1, line, 0, stride);
            Unfilter(filter, line, prior, channels * size);
            for (var x = 0; x < width; x++)
            {
                var o = (y * width + x) * 4;
                // Samples are big-endian, so the byte at c is the high one when size is 2.
                var c = x * channels * size;
                switch (colour)
                {
                    case 0: px[o] = px[o + 1] = px[o + 2] = line[c]; px[o + 3] = 255; break;
                    case 4: px[o] = px[o + 1] = px[o + 2] = line[c]; px[o + 3] = line[c + size]; break;
                    case 2: px[o] = line[c]; px[o + 1] = line[c + size]; px[o + 2] = line[c + 2 * size]; px[o + 3] = 255; break;
                    case 6:
                        for (var k = 0; k < 4; k++) px[o + k] = line[c + k * size];
                        break;
                    default:
                        var i = line[x];
                        // Index 4 reads bytes 12 to 14, so the palette needs at least 15. Without
                        // a PLTE chunk it is empty and the first pixel fails here.
                        if (i * 3 + 2 >= palette.Length) throw new InvalidDataException("PNG palette index out of range");
                        px[o] = palette[i * 3]; px[o + 1] = palette[i * 3 + 1]; px[o + 2] = palette[i * 3 + 2];
                        // tRNS may be shorter than the palette; colours beyond its end are opaque.
                        px[o + 3] = i < alpha.Length ? alpha[i] : (byte)255;
                        break;
                }
            }
            (prior, line) = (line, prior);
        }
        texture.Changed();
        return texture;
    }

    static void Unfilter(byte filter, byte[] line, byte[] prior, int bpp)
    {
        // Must run left to right: a is the byte one pixel back, already restored in this same row.
        // Sums wrap at 256 through the byte cast, but a + b is averaged as an int, so 200 and 100
        // give 150.
        for (var i = 0; i < line.Length; i++)
        {
            int a = i >= bpp ? line[i - bpp] : 0, b = prior[i], c = i >= bpp ? prior[i - bpp] : 0;
            line[i] = filter switch
            {
                0 => line[i],
                1 => (byte)(line[i] + a),
                2 => (byte)(line[i] + b),
                3 => (byte)(line[i] + (a + b) / 2),
                4 => (byte)(line[i] + Paeth(a, b, c)),
                _ => throw new InvalidDataException($"PNG filter {filter} is unknown"),
            };
        }
    }

    static int Paeth(int a, int b, int c)
    {
        // Picks the neighbour nearest to a + b - c, ties going to a, then b. With a = 10, b = 20,
        // c = 12 the estimate is 18, the distances are 8, 2 and 6, and b wins.
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
