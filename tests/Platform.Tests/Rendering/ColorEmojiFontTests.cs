/*
 * Builds a tiny colour emoji font in memory and checks that ColorEmojiFont finds its picture, or
 * gives null when it can't. OneGlyphFont writes the three tables a lookup passes through: cmap
 * from code point to glyph, CBLC from glyph to image position, and CBDT with the image. The
 * offsets in them depend on one another, so a change in one table's layout must be carried into
 * the numbers that point at it.
 */
using System.Buffers.Binary;
using Playroom.Platform.Rendering;

namespace Playroom.Platform.Tests.Rendering;

public sealed class ColorEmojiFontTests
{
    /// <summary>
    /// It only begins like a PNG; the tests compare bytes and never decode it.
    /// </summary>
    static readonly byte[] Picture = [0x89, (byte)'P', (byte)'N', (byte)'G', 1, 2, 3, 4, 5];

    /// <summary>A font with one picture: code point 0x1F30D is glyph 5, a format-17 image found through index format 1 (or 3).</summary>
    static byte[] OneGlyphFont(int indexFormat = 1)
    {
        // Header, one encoding record, the format 12 subtable's header and one group of 12 bytes.
        // The subtable therefore starts at 4 + 8 = 12.
        var cmap = new byte[4 + 8 + 16 + 12];
        W16(cmap, 2, 1);
        W16(cmap, 4, 3); W16(cmap, 6, 10); W32(cmap, 8, 12);
        W16(cmap, 12, 12); W32(cmap, 24, 1);
        W32(cmap, 28, 0x1F30D); W32(cmap, 32, 0x1F30D); W32(cmap, 36, 5);

        // Format 17 puts 5 bytes of small metrics and a 4-byte length before the PNG data.
        var image = new byte[5 + 4 + Picture.Length];
        W32(image, 5, (uint)Picture.Length);
        Picture.CopyTo(image, 9);
        var cbdt = new byte[4 + image.Length];
        image.CopyTo(cbdt, 4);

        // Two offsets, the image's start and end, whose difference is its length: 32-bit each in
        // index format 1, 16-bit in format 3.
        var offsets = indexFormat == 1 ? 8 : 4;
        var cblc = new byte[8 + 48 + 8 + 8 + offsets];
        W32(cblc, 4, 1);
        // The index array follows the 8-byte header and one 48-byte size record, so it starts at
        // 56.
        W32(cblc, 8, 56); W32(cblc, 16, 1); cblc[8 + 44] = 109;
        W16(cblc, 56, 5); W16(cblc, 58, 5); W32(cblc, 60, 8);
        W16(cblc, 64, (ushort)indexFormat); W16(cblc, 66, 17); W32(cblc, 68, 4);
        if (indexFormat == 1) { W32(cblc, 72, 0); W32(cblc, 76, (uint)image.Length); }
        else { W16(cblc, 72, 0); W16(cblc, 74, (ushort)image.Length); }

        var tables = new (string Tag, byte[] Data)[] { ("CBDT", cbdt), ("CBLC", cblc), ("cmap", cmap) };
        var font = new List<byte>(new byte[12 + 16 * tables.Length]);
        var head = font.ToArray();
        W16(head, 4, (ushort)tables.Length);
        for (var i = 0; i < tables.Length; i++)
        {
            System.Text.Encoding.ASCII.GetBytes(tables[i].Tag).CopyTo(head, 12 + 16 * i);
            // Table data starts after the directory, at 12 + 16 x 3 = 60, and each table follows
            // the ones before it. CBDT is 22 bytes long, so CBLC starts at 82.
            W32(head, 12 + 16 * i + 8, (uint)(head.Length + tables.Take(i).Sum(t => t.Data.Length)));
            W32(head, 12 + 16 * i + 12, (uint)tables[i].Data.Length);
        }
        return head.Concat(tables.SelectMany(t => t.Data)).ToArray();
    }

    /// <summary>
    /// Font files store numbers with the high byte first, whatever the machine's own order.
    /// </summary>
    static void W16(byte[] b, int at, ushort v) => BinaryPrimitives.WriteUInt16BigEndian(b.AsSpan(at), v);
    static void W32(byte[] b, int at, uint v) => BinaryPrimitives.WriteUInt32BigEndian(b.AsSpan(at), v);

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void A_code_point_gives_the_png_of_its_glyph_and_others_give_none(int indexFormat)
    {
        var font = ColorEmojiFont.Parse(OneGlyphFont(indexFormat))!;

        Assert.Equal(1, font.PictureCount);
        Assert.Equal(Picture, font.Png(0x1F30D));
        // One past the only mapped code point, to catch a range check that is off by one.
        Assert.Null(font.Png(0x1F30E));
        Assert.Null(font.Png('A'));
    }

    [Fact]
    public void A_cut_off_or_foreign_font_gives_no_font_and_throws_nothing()
    {
        var whole = OneGlyphFont();
        // The cuts fall before any data, inside the 12-byte header, inside the 60-byte directory
        // and inside the last table, cmap.
        foreach (var length in new[] { 0, 11, 40, whole.Length - 5 })
            Assert.Null(ColorEmojiFont.Parse(whole[..length]));
        Assert.Null(ColorEmojiFont.TryLoad("/no/such/font.ttf"));
    }
}
