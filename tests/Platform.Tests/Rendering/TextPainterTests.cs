/*
 * Checks the path from a font file to pixels in three stages: TrueTypeFace reads glyph outlines
 * and widths, OutlineRasteriser turns closed contours into coverage per pixel, and TextPainter
 * draws centred lines with a halo into a Texture. The face tests use a real font, the coverage
 * tests plain squares whose result can be worked out by hand, and the painting tests find the
 * drawn letters again by colour.
 */
using System.Numerics;
using Playroom.Platform.Rendering;

namespace Playroom.Platform.Tests.Rendering;

/// <summary>Text drawn into pictures from a real TrueType face: DejaVu Sans, which the set-up installs for the UI.</summary>
public sealed class TextPainterTests
{
    const string FontPath = "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf";
    /// <summary>
    /// Loaded once for the whole class, so without a font at this path none of its tests can run.
    /// </summary>
    static readonly TrueTypeFace Face = TrueTypeFace.Load(FontPath);

    [Fact]
    public void The_face_maps_every_app_script_and_measures_lines_by_their_advances()
    {
        foreach (var c in "AzЖжΩωčšđ")
        {
            Assert.True(Face.Has(c), $"no glyph for {c}");
            Assert.NotEmpty(Face.Outline(Face.GlyphOf(c)));
        }
        // Glyph 0 is the answer for a character the face lacks. A space, by contrast, has a glyph,
        // only without contours.
        Assert.Equal(0, Face.GlyphOf(0x10FFF0));
        Assert.Empty(Face.Outline(Face.GlyphOf(' ')));
        Assert.True(Face.Measure("WW") > Face.Measure("ii") * 1.5f);
        // Widths simply add up: no pair of letters is moved closer together.
        Assert.Equal(Face.Measure("Ab") + Face.Measure("c"), Face.Measure("Abc"), 4);
        Assert.InRange(Face.Ascent, 0.7f, 1.1f);
        Assert.InRange(Face.Descent, 0.1f, 0.4f);
        Assert.Throws<InvalidDataException>(() => TrueTypeFace.Parse(new byte[64]));
        // A file cut short must fail with the same exception as one that is no font at all, not
        // with an index error.
        Assert.Throws<InvalidDataException>(() => TrueTypeFace.Parse(File.ReadAllBytes(FontPath)[..200]));
    }

    [Fact]
    public void A_composed_letter_carries_its_base_and_its_accent()
    {
        // Outlines have Y pointing up, so the largest Y is the top of the letter.
        static (float bottom, float top) Extent(IReadOnlyList<Vector2[]> outline) =>
            (outline.SelectMany(c => c).Min(p => p.Y), outline.SelectMany(c => c).Max(p => p.Y));
        var plain = Extent(Face.Outline(Face.GlyphOf('e')));
        var accented = Face.Outline(Face.GlyphOf('é'));
        var both = Extent(accented);
        Assert.True(accented.Count > Face.Outline(Face.GlyphOf('e')).Count);
        Assert.Equal(plain.bottom, both.bottom, 3);
        Assert.True(both.top > plain.top + 0.1f, $"accent top {both.top} over {plain.top}");
    }

    /// <summary>
    /// Clockwise as seen with Y pointing down, as in the picture. Only the order of the corners
    /// differs between the two forms, which is what sets the winding.
    /// </summary>
    static Vector2[] Square(float x0, float y0, float x1, float y1, bool clockwise = true) => clockwise
        ? new[] { new Vector2(x0, y0), new Vector2(x1, y0), new Vector2(x1, y1), new Vector2(x0, y1) }
        : new[] { new Vector2(x0, y0), new Vector2(x0, y1), new Vector2(x1, y1), new Vector2(x1, y0) };

    [Theory]
    // x, y, coverage of the 10 x 10 grid: one square from (2, 2) to (6.5, 8)
    [InlineData(4, 4, 1f)]
    [InlineData(6, 4, 0.5f)]     // the right edge halves this column
    [InlineData(7, 4, 0f)]
    [InlineData(1, 4, 0f)]
    [InlineData(4, 8, 0f)]
    public void Coverage_is_measured_exactly_along_a_row(int x, int y, float expected)
    {
        // In row 4 the columns 2 to 5 are full, column 6 is covered from 6 to 6.5 and so by half,
        // and column 7 not at all. Row 8 starts where the square ends.
        var cover = OutlineRasteriser.Coverage(new[] { Square(2, 2, 6.5f, 8) }, 10, 10);
        Assert.Equal(expected, cover[y * 10 + x], 3);
    }

    [Fact]
    public void Overlaps_wound_alike_stay_filled_and_a_contour_wound_against_cuts_a_hole()
    {
        var overlap = OutlineRasteriser.Coverage(new[] { Square(0, 0, 6, 6), Square(3, 3, 9, 9) }, 10, 10);
        // The winding here is 2, and coverage must still stop at 1.
        Assert.Equal(1f, overlap[4 * 10 + 4], 3);   // where both lie: filled once, not cancelled
        var ring = OutlineRasteriser.Coverage(new[] { Square(0, 0, 9, 9), Square(3, 3, 6, 6, clockwise: false) }, 10, 10);
        // The inner square winds the other way, so the sum is 1 - 1 = 0 and the middle stays
        // empty.
        Assert.Equal(0f, ring[4 * 10 + 4], 3);
        Assert.Equal(1f, ring[1 * 10 + 1], 3);
    }

    /// <summary>
    /// The background #3080C0 is neither ink nor halo: its blue of 0.75 is too high for the one,
    /// its red of 0.19 too low for the other.
    /// </summary>
    static bool IsInk(Color c) => c.R < 0.4f && c.B < 0.4f;
    static bool IsHalo(Color c) => c.R > 0.6f && c.G > 0.6f;

    [Fact]
    public void A_block_is_drawn_centred_within_its_measured_size_with_a_halo_round_the_letters()
    {
        var map = new Texture(200, 80);
        map.Fill(Color.FromHex("#3080C0"));
        var lines = new[] { "Chad", "Niger" };
        var centre = new Vector2(100, 40);
        var size = TextPainter.BlockSize(Face.Measure, lines, 16f, 1.5f);
        TextPainter.DrawCentred(map, Face, lines, centre, 16f, 1.5f, Color.Black, Color.White, 2f);

        var ink = Pixels(map).Where(p => IsInk(p.c)).ToList();
        Assert.NotEmpty(ink);
        // The margins allow for the blank space that letters keep at their sides and for soft edge
        // pixels.
        Assert.InRange(ink.Min(p => p.x), centre.X - size.X / 2 - 1, centre.X - size.X / 2 + 3);
        Assert.InRange(ink.Max(p => p.x), centre.X + size.X / 2 - 4, centre.X + size.X / 2 + 1);
        Assert.InRange(ink.Min(p => p.y), centre.Y - size.Y / 2 - 1, centre.Y - size.Y / 2 + 2);
        Assert.True(ink.Max(p => p.y) <= centre.Y + size.Y / 2 + 1);
        // The halo hugs the letters, and nothing far from them is touched.
        Assert.True(IsHalo(map.GetPixel(ink.Min(p => p.x) - 2, ink.First(p => p.x == ink.Min(q => q.x)).y)));
        Assert.Equal(Color.FromHex("#3080C0").R8, map.GetPixel(5, 5).R8);
        // Widening stretches the block, not its height.
        var narrow = TextPainter.BlockSize(Face.Measure, lines, 16f, 1f);
        Assert.Equal(size.X, narrow.X * 1.5f, 2);
        Assert.Equal(size.Y, narrow.Y, 3);
    }

    [Fact]
    public void A_block_over_the_right_edge_goes_on_at_the_left_as_a_world_map_does()
    {
        var map = new Texture(120, 40);
        map.Fill(Color.White);
        // Centred 2 pixels before the edge of a map 120 wide, so about half the word runs past it
        // and must reappear from column 0.
        TextPainter.DrawCentred(map, Face, new[] { "Fiji" }, new Vector2(118, 20), 20f, 1f, Color.Black, Color.White, 0f);
        var ink = Pixels(map).Where(p => IsInk(p.c)).ToList();
        Assert.Contains(ink, p => p.x > 100);
        Assert.Contains(ink, p => p.x < 20);
        Assert.DoesNotContain(ink, p => p.x is > 40 and < 90);
    }

    static IEnumerable<(int x, int y, Color c)> Pixels(Texture t)
    {
        for (var y = 0; y < t.Height; y++)
            for (var x = 0; x < t.Width; x++)
                yield return (x, y, t.GetPixel(x, y));
    }
}
