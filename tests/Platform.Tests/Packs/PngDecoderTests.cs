/*
 * Checks PngDecoder against PngEncoder and against PNG files put together here byte by byte. Rows
 * filters raw pixel bytes, Png wraps them in chunks, and the decoder has to give the raw values
 * back. Png writes a bit depth of 8, so the sixteen-bit cases patch that byte in the finished
 * file, which works because the decoder ignores checksums.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Playroom.Platform.Packs;
using Playroom.Platform.Rendering;

namespace Playroom.Platform.Tests.Packs;

public sealed class PngDecoderTests
{
    [Fact]
    public void What_the_encoder_writes_reads_back_the_same()
    {
        // Alpha runs from 255 down to 251 across a row, so a decoder that dropped it would fail
        // here.
        var t = new Texture(5, 3);
        for (var y = 0; y < 3; y++)
            for (var x = 0; x < 5; x++) t.SetPixel(x, y, Color.FromBytes((byte)(x * 50), (byte)(y * 90), 7, (byte)(255 - x)));
        var back = PngDecoder.Decode(PngEncoder.Encode(t));
        Assert.Equal(t.Pixels, back.Pixels);
    }

    // RGB rows written with each of the five filters, as image tools write them.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Filtered_rgb_rows_are_undone(byte filter)
    {
        var rgb = new byte[3, 4 * 3];
        // The sums wrap at 256, which gives the filters uneven data: row 2, byte 11 is 140 + 209 +
        // 66 = 415, stored as 159.
        for (var y = 0; y < 3; y++)
            for (var i = 0; i < 12; i++) rgb[y, i] = (byte)(y * 70 + i * 19 + (i % 3) * 33);
        var t = PngDecoder.Decode(Png(4, 3, colourType: 2, Rows(rgb, 3, filter)));
        for (var y = 0; y < 3; y++)
            for (var x = 0; x < 4; x++)
                Assert.Equal((rgb[y, x * 3], rgb[y, x * 3 + 1], rgb[y, x * 3 + 2], (byte)255), (t.GetPixel(x, y).R8, t.GetPixel(x, y).G8, t.GetPixel(x, y).B8, t.GetPixel(x, y).A8));
    }

    // As some planet maps come: 16-bit RGB, each channel's high byte kept, the rows filtered on six-byte pixels.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(4)]
    public void Sixteen_bit_rgb_keeps_the_high_byte_of_each_channel(byte filter)
    {
        var rgb = new byte[2, 3 * 6];
        // Samples are stored high byte first, so the even positions hold the bytes that must
        // survive. The extra 101 on odd positions keeps the two bytes of a sample apart.
        for (var y = 0; y < 2; y++)
            for (var i = 0; i < 18; i++) rgb[y, i] = (byte)(y * 60 + i * 23 + (i % 2) * 101);
        var png = Png(3, 2, colourType: 2, Rows(rgb, 6, filter));
        // Byte 24 is the bit depth: it follows the signature (8), the chunk length and type (8),
        // and the width and height (8).
        png[24] = 16;
        var t = PngDecoder.Decode(png);
        for (var y = 0; y < 2; y++)
            for (var x = 0; x < 3; x++)
                Assert.Equal((rgb[y, x * 6], rgb[y, x * 6 + 2], rgb[y, x * 6 + 4], (byte)255), (t.GetPixel(x, y).R8, t.GetPixel(x, y).G8, t.GetPixel(x, y).B8, t.GetPixel(x, y).A8));
    }

    [Fact]
    public void Palette_images_take_their_colours_and_transparency_from_the_palette()
    {
        // The first 0 is the row's filter byte; 0, 1, 2 are the palette indices of the three
        // pixels.
        var rows = new byte[] { 0, 0, 1, 2 };
        // The transparency list is shorter than the palette. Its one entry belongs to colour 0,
        // and the others stay opaque.
        var t = PngDecoder.Decode(Png(3, 1, colourType: 3, rows, palette: new byte[] { 255, 0, 0, 0, 255, 0, 0, 0, 255 }, alpha: new byte[] { 128 }));
        Assert.Equal(Color.FromBytes(255, 0, 0, 128), t.GetPixel(0, 0));
        Assert.Equal(Color.FromBytes(0, 255, 0), t.GetPixel(1, 0));
        Assert.Equal(Color.FromBytes(0, 0, 255), t.GetPixel(2, 0));
    }

    [Fact]
    public void What_it_cannot_read_is_refused_with_a_reason()
    {
        Assert.Throws<InvalidDataException>(() => PngDecoder.Decode(new byte[] { 1, 2, 3 }));
        // The row has a filter byte and one two-byte sample, so its length is right for 16 bits
        // and only the depth is left to refuse.
        var sixteenBitPalette = Png(1, 1, colourType: 3, new byte[] { 0, 0, 0 }, palette: new byte[] { 1, 2, 3 });
        sixteenBitPalette[24] = 16;
        Assert.Throws<InvalidDataException>(() => PngDecoder.Decode(sixteenBitPalette));
        // A 4 x 3 RGB image needs 3 rows of 1 + 12 bytes, 39 in all, and gets 10.
        var cut = Png(4, 3, colourType: 2, new byte[10]);
        Assert.Throws<InvalidDataException>(() => PngDecoder.Decode(cut));
    }

    /// <summary>
    /// Applies one PNG filter to all rows: each row starts with the filter's number, followed by
    /// every byte less its prediction. Predictions come from the raw data, which is what the
    /// decoder will have rebuilt by then. The bpp argument is the size of a whole pixel in bytes, 3
    /// for 8-bit RGB and 6 for 16-bit.
    /// </summary>
    static byte[] Rows(byte[,] data, int bpp, byte filter)
    {
        int h = data.GetLength(0), stride = data.GetLength(1);
        var output = new List<byte>();
        for (var y = 0; y < h; y++)
        {
            output.Add(filter);
            for (var i = 0; i < stride; i++)
            {
                // These are the bytes to the left, above, and above to the left, each one pixel or
                // row away. Outside the image they count as 0.
                int a = i >= bpp ? data[y, i - bpp] : 0, b = y > 0 ? data[y - 1, i] : 0, c = i >= bpp && y > 0 ? data[y - 1, i - bpp] : 0;
                // Filter 4 picks the neighbour nearest to a + b - c, with ties going to a, then b.
                // For a = 10, b = 20, c = 15 the estimate is 15, so c is chosen.
                int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
                var predictor = filter switch
                {
                    1 => a,
                    2 => b,
                    3 => (a + b) / 2,
                    4 => pa <= pb && pa <= pc ? a : pb <= pc ? b : c,
                    _ => 0,
                };
                // The difference wraps at 256, and the decoder's addition wraps back: 5 - 250 is
                // stored as 11, and 11 + 250 gives 5 again.
                output.Add((byte)(data[y, i] - predictor));
            }
        }
        return output.ToArray();
    }

    /// <summary>
    /// Builds a whole file around rows that are already filtered. The palette has to come before
    /// the transparency, and both before the pixel data. The header bytes left at zero select the
    /// standard compression and filtering, without interlacing.
    /// </summary>
    static byte[] Png(int width, int height, byte colourType, byte[] rows, byte[]? palette = null, byte[]? alpha = null)
    {
        using var png = new MemoryStream();
        png.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        BinaryPrimitives.WriteUInt32BigEndian(header, (uint)width);
        BinaryPrimitives.WriteUInt32BigEndian(header.AsSpan(4), (uint)height);
        header[8] = 8;
        header[9] = colourType;
        Chunk(png, "IHDR", header);
        if (palette is not null) Chunk(png, "PLTE", palette);
        if (alpha is not null) Chunk(png, "tRNS", alpha);
        using var z = new MemoryStream();
        // The compressor must be closed before z is read, since closing writes out its last block;
        // leaveOpen keeps z usable after that.
        using (var zs = new ZLibStream(z, CompressionLevel.Fastest, leaveOpen: true)) zs.Write(rows);
        Chunk(png, "IDAT", z.ToArray());
        Chunk(png, "IEND", Array.Empty<byte>());
        return png.ToArray();
    }

    // The reader does not check the checksums, so these carry zeros.
    static void Chunk(Stream s, string type, byte[] body)
    {
        var length = new byte[4];
        // The length covers the body alone, not the type or the checksum.
        BinaryPrimitives.WriteUInt32BigEndian(length, (uint)body.Length);
        s.Write(length);
        s.Write(System.Text.Encoding.ASCII.GetBytes(type));
        s.Write(body);
        s.Write(new byte[4]);
    }
}
