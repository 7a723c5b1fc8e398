using System.Numerics;
using System.Text;
using Playroom.Platform.Rendering;
using Playroom.Scenes.Art.Maps;

namespace Playroom.App.Tests.Maps;

public sealed class RussiaMapTests
{
    // Russia a box from 40 E to 160 E and 50 N to 70 N; a neighbour south of its middle; and a
    // country across the world that straddles the meridian where the projection wraps.
    const string Fixture = """
    {
      "type": "Topology",
      "transform": { "scale": [1, 1], "translate": [0, 0] },
      "arcs": [
        [[40, 50], [120, 0], [0, 20], [-120, 0], [0, -20]],
        [[80, 35], [40, 0], [0, 15], [-40, 0], [0, -15]],
        [[-100, 10], [40, 0], [0, 30], [-40, 0], [0, -30]]
      ],
      "objects": { "countries": { "type": "GeometryCollection", "geometries": [
        { "type": "Polygon", "id": "643", "properties": { "name": "Russia" }, "arcs": [[0]] },
        { "type": "Polygon", "id": "398", "properties": { "name": "Neighbour" }, "arcs": [[1]] },
        { "type": "Polygon", "id": "840", "properties": { "name": "Far" }, "arcs": [[2]] }
      ] } }
    }
    """;

    [Fact]
    public void The_conic_view_bends_the_parallels_and_narrows_the_north()
    {
        Assert.Equal(0f, RussiaMap.Project(new Vector2(100, 60)).X, 4);
        Assert.True(RussiaMap.Project(new Vector2(130, 60)).X > 0f);
        // A parallel rises towards both ends, as on every wall map of the country.
        Assert.True(RussiaMap.Project(new Vector2(40, 60)).Y > RussiaMap.Project(new Vector2(100, 60)).Y);
        Assert.True(RussiaMap.Project(new Vector2(170, 60)).Y > RussiaMap.Project(new Vector2(100, 60)).Y);
        // 20 degrees of longitude are narrower at 70 N than at 50 N, and the date line is no seam.
        static float Span(float lat) => RussiaMap.Project(new Vector2(110, lat)).X - RussiaMap.Project(new Vector2(90, lat)).X;
        Assert.True(Span(70) < Span(50) * 0.8f);
        Assert.Equal(RussiaMap.Project(new Vector2(180, 65)), RussiaMap.Project(new Vector2(-180, 65)));
    }

    [Fact]
    public void Russia_fills_the_middle_of_the_picture_among_its_neighbours_over_the_sea()
    {
        var topology = Topology.Parse(Encoding.UTF8.GetBytes(Fixture));
        var picture = RussiaMap.Paint(topology, 200, 140);
        var russia = picture.GetPixel(100, 60);
        var sea = picture.GetPixel(3, 3);
        var neighbour = picture.GetPixel(100, 130);
        Assert.True(russia.R > russia.B + 0.2f, $"Russia {russia}");
        Assert.True(sea.B > sea.R, $"sea {sea}");
        Assert.True(neighbour.R > 0.85f && neighbour.G > 0.85f && neighbour != russia, $"neighbour {neighbour}");
        // Russia spans the width within the margin, and nothing of the far country streaks across.
        var columns = Enumerable.Range(0, 200).Where(x => Enumerable.Range(0, 140).Any(y => Close(picture.GetPixel(x, y), russia))).ToList();
        Assert.InRange(columns.Min(), 8, 13);
        Assert.InRange(columns.Max(), 186, 192);
        Assert.True(picture.GetPixel(100, 3).B > picture.GetPixel(100, 3).R);

        Assert.Throws<InvalidDataException>(() => RussiaMap.Paint(Topology.Parse(Encoding.UTF8.GetBytes(Fixture.Replace("\"Russia\"", "\"Other\""))), 20, 14));
    }

    static bool Close(Color a, Color b) => MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B) < 0.1f;
}
