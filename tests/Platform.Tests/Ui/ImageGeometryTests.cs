/*
 * Checks the triangles ImageGeometry.Build emits for plain and filled images, and the rectangle
 * FitAspect returns. The triangle tests pass an ImageShape through the local Build helper and get
 * back a flat vertex list. The fill tests judge that list by its summed area and by sample points
 * it covers or leaves bare, so they don't depend on how a shape is cut up. Positions have y
 * growing upward.
 */
using System.Numerics;
using Playroom.Platform.Maths;
using Playroom.Platform.Ui;

namespace Playroom.Platform.Tests.Ui;

public sealed class ImageGeometryTests
{
    /// <summary>
    /// Its area is 10000, so a fill should measure its amount times 10000, and the signs of a
    /// point's x and y tell its quadrant.
    /// </summary>
    static readonly Rect Square = new(-50, -50, 100, 100);
    static readonly Rect FullUv = new(0, 0, 1, 1);

    static List<UiVertex> Build(ImageShape shape)
    {
        var v = new List<UiVertex>();
        ImageGeometry.Build(shape, v);
        return v;
    }

    /// <summary>
    /// Each three vertices form one triangle. The absolute value keeps opposite windings from
    /// cancelling, and overlapping triangles count twice, so overlap shows up as too large a sum.
    /// </summary>
    static float Area(List<UiVertex> v)
    {
        float sum = 0;
        for (var i = 0; i + 2 < v.Count; i += 3)
        {
            var a = v[i].Position; var b = v[i + 1].Position; var c = v[i + 2].Position;
            sum += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2;
        }
        return sum;
    }

    /// <summary>
    /// A point is inside a triangle when its three cross products don't mix signs. Zero counts as
    /// neither sign, so edge points are covered, and either winding works.
    /// </summary>
    static bool Covers(List<UiVertex> v, Vector2 p)
    {
        for (var i = 0; i + 2 < v.Count; i += 3)
        {
            var a = v[i].Position; var b = v[i + 1].Position; var c = v[i + 2].Position;
            float d1 = Cross(a, b, p), d2 = Cross(b, c, p), d3 = Cross(c, a, p);
            var neg = d1 < 0 || d2 < 0 || d3 < 0;
            var pos = d1 > 0 || d2 > 0 || d3 > 0;
            if (!(neg && pos)) return true;
        }
        return false;
    }

    static float Cross(Vector2 a, Vector2 b, Vector2 p) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);

    [Fact]
    public void ASimpleImage_IsTwoTrianglesOverItsRectangle_WithTheSpriteCornersOnTheRectangleCorners()
    {
        var uv = new Rect(0.25f, 0.5f, 0.5f, 0.25f);
        var v = Build(new ImageShape(Square, new Vector2(0.5f), uv, new Vector2(64, 32)));

        Assert.Equal(6, v.Count);
        Assert.Equal(100 * 100, Area(v), 1e-2f);
        // Bottom-left corner takes the sprite's bottom-left (v grows downward in the texture).
        var bl = v.First(x => x.Position == new Vector2(-50, -50));
        Assert.Equal(new Vector2(0.25f, 0.75f), bl.Uv);
        var tr = v.First(x => x.Position == new Vector2(50, 50));
        Assert.Equal(new Vector2(0.75f, 0.5f), tr.Uv);
    }

    /// <summary>
    /// Origin 0 is the left or bottom edge, 1 the opposite one. Filling 0.3 from the left spans x
    /// -50 to -20: area 3000, with -40 inside and 40 outside.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0.3f, -40, 0, 40, 0)]
    [InlineData(FillMethod.Horizontal, 1, 0.3f, 40, 0, -40, 0)]
    [InlineData(FillMethod.Vertical, 0, 0.25f, 0, -40, 0, 40)]
    [InlineData(FillMethod.Vertical, 1, 0.25f, 0, 40, 0, -40)]
    public void ALinearFill_CoversItsShareFromTheOrigin(FillMethod method, int origin, float amount, float inX, float inY, float outX, float outY)
    {
        var v = Build(new ImageShape(Square, new Vector2(0.5f), FullUv, Vector2.Zero, ImageType.Filled, method, origin, amount));

        Assert.Equal(amount * 100 * 100, Area(v), 1e-2f);
        Assert.True(Covers(v, new Vector2(inX, inY)));
        Assert.False(Covers(v, new Vector2(outX, outY)));
    }

    /// <summary>
    /// Origins 0 to 3 are bottom, right, top and left. Three quarters clockwise from the right
    /// leaves just the top right quadrant bare, where that row's outside point lies.
    /// </summary>
    [Theory]
    // Clockwise from the bottom: a quarter takes the bottom-left quadrant, half the left side.
    [InlineData(0, true, 0.25f, -25, -25, 25, -25)]
    [InlineData(0, true, 0.5f, -25, 25, 25, 25)]
    [InlineData(0, false, 0.25f, 25, -25, -25, -25)]
    [InlineData(2, true, 0.25f, 25, 25, -25, 25)]
    [InlineData(1, true, 0.75f, -25, 25, 25, 25)]
    [InlineData(3, false, 0.5f, -25, -25, -25, 25)]
    public void ARadialFill_SweepsFromItsOriginInItsDirection(int origin, bool clockwise, float amount, float inX, float inY, float outX, float outY)
    {
        var v = Build(new ImageShape(Square, new Vector2(0.5f), FullUv, Vector2.Zero, ImageType.Filled, FillMethod.Radial360, origin, amount, clockwise));

        Assert.Equal(amount * 100 * 100, Area(v), 1e-1f);
        Assert.True(Covers(v, new Vector2(inX, inY)), "the swept part is covered");
        Assert.False(Covers(v, new Vector2(outX, outY)), "the rest is not");
    }

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(-1f, 0)]
    [InlineData(1f, 10000)]
    [InlineData(2f, 10000)]
    public void ARadialFill_IsEmptyAtZeroAndWholeAtOne(float amount, float area)
    {
        // 200 by 50 also makes 10000, but tests a sweep that isn't square. Amounts beyond the
        // range act as its nearest end: -1 as 0, 2 as 1.
        var v = Build(new ImageShape(new Rect(0, 0, 200, 50), Vector2.Zero, FullUv, Vector2.Zero, ImageType.Filled, FillMethod.Radial360, 0, amount));
        Assert.Equal(area, Area(v), 1e-1f);
    }

    [Theory]
    // A wide sprite in a square: full width, height shrunk, moved up or down by the pivot.
    [InlineData(200, 100, 0.5f, 0.5f, -50, -25, 100, 50)]
    [InlineData(200, 100, 0f, 0f, -50, -50, 100, 50)]
    [InlineData(200, 100, 1f, 1f, -50, 0, 100, 50)]
    // A tall sprite: full height, width shrunk.
    [InlineData(50, 100, 0.5f, 0.5f, -25, -50, 50, 100)]
    [InlineData(50, 100, 1f, 0f, 0, -50, 50, 100)]
    public void PreserveAspect_FitsTheSpriteInsideTheRectangle(float sw, float sh, float px, float py, float x, float y, float w, float h)
    {
        // 200x100 scales by 0.5 to 100x50, leaving 50 units of height. The pivot sets the share
        // left below: 0.5 gives y = -50 + 25 = -25, and 1 gives 0.
        var r = ImageGeometry.FitAspect(Square, new Vector2(sw, sh), new Vector2(px, py));
        Assert.Equal(new Rect(x, y, w, h), r);
    }
}
