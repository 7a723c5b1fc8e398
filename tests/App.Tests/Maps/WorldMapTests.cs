using System.Numerics;
using System.Text;
using Playroom.Platform.Rendering;
using Playroom.Scenes.Art.Maps;

namespace Playroom.App.Tests.Maps;

public sealed class WorldMapTests
{
    // Two squares side by side that share the arc between them (x = 10), quantised to whole steps
    // of 1 degree with the origin at (0, 0); "East" walks the shared arc backwards (~1). "Ring"
    // has a hole; "Strait" crosses the date line; "South" goes round the south pole.
    const string Fixture = """
    {
      "type": "Topology",
      "transform": { "scale": [1, 1], "translate": [0, 0] },
      "arcs": [
        [[10, 0], [-10, 0], [0, 10], [10, 0]],
        [[10, 10], [0, -10]],
        [[10, 10], [10, 0], [0, -10], [-10, 0]],
        [[40, 0], [20, 0], [0, 20], [-20, 0], [0, -20]],
        [[45, 5], [0, 10], [10, 0], [0, -10], [-10, 0]],
        [[170, 50], [20, 0], [0, -10], [-20, 0], [0, 10]],
        [[-180, -80], [90, 0], [90, 5], [90, -5], [90, 0]]
      ],
      "objects": {
        "countries": {
          "type": "GeometryCollection",
          "geometries": [
            { "type": "Polygon", "id": "001", "properties": { "name": "West" }, "arcs": [[0, 1]] },
            { "type": "Polygon", "id": 2, "properties": { "name": "East" }, "arcs": [[2, -2]] },
            { "type": "Polygon", "id": "003", "properties": { "name": "Ring" }, "arcs": [[3], [4]] },
            { "type": "MultiPolygon", "id": "004", "properties": { "name": "Strait" }, "arcs": [[[5]]] },
            { "type": "Polygon", "id": "010", "properties": { "name": "South" }, "arcs": [[6]] }
          ]
        }
      }
    }
    """;

    static Topology Load() => Topology.Parse(Encoding.UTF8.GetBytes(Fixture));

    [Fact]
    public void Arcs_are_decoded_from_steps_through_the_transform_and_rings_are_stitched_from_them()
    {
        var t = Load();
        Assert.Equal(new[] { new Vector2(10, 0), new Vector2(0, 0), new Vector2(0, 10), new Vector2(10, 10) }, t.Arcs[0]);
        var shapes = t.Object("countries");
        Assert.Equal(new[] { "West", "East", "Ring", "Strait", "South" }, shapes.Select(s => s.Name));
        Assert.Equal(new[] { "001", "2", "003", "004", "010" }, shapes.Select(s => s.Id));
        // West: arc 0 then arc 1, the joining point kept once; East walks arc 1 backwards.
        Assert.Equal(new[] { new Vector2(10, 0), new Vector2(0, 0), new Vector2(0, 10), new Vector2(10, 10), new Vector2(10, 0) }, shapes[0].Polygons[0][0]);
        Assert.Equal(new[] { new Vector2(10, 10), new Vector2(20, 10), new Vector2(20, 0), new Vector2(10, 0), new Vector2(10, 10) }, shapes[1].Polygons[0][0]);
        Assert.Equal(2, shapes[2].Polygons[0].Count);
        Assert.Throws<KeyNotFoundException>(() => t.Object("land"));
        Assert.Throws<InvalidDataException>(() => Topology.Parse("""{ "type": "FeatureCollection" }"""u8));
    }

    [Fact]
    public void Neighbours_share_an_arc_and_never_share_a_colour()
    {
        var shapes = Load().Object("countries");
        var n = PoliticalMap.Neighbours(shapes);
        Assert.Equal(new[] { 1 }, n[0]);
        Assert.Equal(new[] { 0 }, n[1]);
        Assert.Empty(n[2]);
        var colours = PoliticalMap.ColourCountries(shapes);
        Assert.NotEqual(colours[0], colours[1]);
    }

    // A 360 x 180 map: one pixel a degree; pixel (x, y) covers longitude x - 180, latitude 90 - y.
    [Theory]
    [InlineData("West", 185, 85, true)]      // lon 5, lat 5
    [InlineData("West", 195, 85, false)]     // that is East's
    [InlineData("East", 195, 85, true)]
    [InlineData("Ring", 222, 72, true)]      // between the outline and the hole
    [InlineData("Ring", 230, 80, false)]     // in the hole
    [InlineData("Strait", 355, 45, true)]    // lon 175: west of the date line
    [InlineData("Strait", 5, 45, true)]      // lon -175: east of it, drawn round the map
    [InlineData("Strait", 180, 45, false)]   // not a band across the whole map
    [InlineData("South", 10, 175, true)]     // down to the pole
    [InlineData("South", 300, 179, true)]
    [InlineData("South", 180, 160, false)]   // north of its coast
    public void Shapes_fill_with_their_holes_across_the_date_line_and_round_the_pole(string name, int x, int y, bool inside)
    {
        var shape = Load().Object("countries").Single(s => s.Name == name);
        var texture = new Texture(360, 180);
        ShapeFiller.Fill(texture, shape, Color.Red);
        Assert.Equal(inside, texture.GetPixel(x, y).R > 0.5f);
    }

    [Fact]
    public void Borders_are_drawn_where_countries_meet_and_the_date_line_cut_is_left_out()
    {
        var t = Load();
        var texture = new Texture(360, 180);
        texture.Fill(Color.White);
        PoliticalMap.DrawEdges(texture, t.Object("countries"), t.Arcs, Color.Black, coast: null);
        // The shared arc at lon 10 runs along a pixel edge: half of each pixel beside it.
        Assert.True(texture.GetPixel(190, 85).R < 0.75f && texture.GetPixel(189, 85).R < 0.75f);
        Assert.True(texture.GetPixel(180, 85).R > 0.5f);      // West's outer edge is a coast, not drawn here
        Assert.False(Equirectangular.IsRealEdge(new Vector2(180, 10), new Vector2(180, 20)));
        Assert.False(Equirectangular.IsRealEdge(new Vector2(179, 10), new Vector2(-179, 10)));
        Assert.False(Equirectangular.IsRealEdge(new Vector2(-100, -90), new Vector2(100, -90)));
        Assert.True(Equirectangular.IsRealEdge(new Vector2(10, 0), new Vector2(10, 10)));
    }

    [Fact]
    public void The_physical_map_lays_the_borders_over_the_earths_colours_or_draws_its_own_land_without_them()
    {
        var t = Load();
        var colours = Texture.Solid(Color.FromHex("#806040"), 36);
        var over = PhysicalMap.Paint(t, colours, 360, 180);
        Assert.Equal(Color.FromHex("#806040").R8, over.GetPixel(100, 120).R8);   // the picture, grown to size
        Assert.True(over.GetPixel(190, 85).R8 > over.GetPixel(185, 85).R8);        // the border is lighter

        var drawn = PhysicalMap.Paint(t, null, 360, 180);
        var sea = drawn.GetPixel(100, 90);
        var land = drawn.GetPixel(185, 85);
        Assert.True(sea.B > sea.R && sea.B > sea.G, $"sea {sea}");
        Assert.False(land.B > land.R && land.B > land.G, $"land {land}");
    }
}
