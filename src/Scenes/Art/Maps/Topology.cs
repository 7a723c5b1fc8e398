/*
 * Turns TopoJSON into outlines that the map painters can fill and border lines they can draw.
 * Parse decodes the arcs into points first, because ReadShapes and ReadPolygon then build the
 * rings by looking those points up by number. The numbers kept on a shape are indexes into Arcs,
 * so the arcs must stay in file order. Callers start with Read or Parse, the constructor being
 * private, and then fetch a named group of shapes through Object.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;

namespace Playroom.Scenes.Art.Maps;

/// <summary>
/// A TopoJSON topology: shared arcs (decoded from their quantised, delta-coded form through the
/// topology's transform) and the named objects built from them. Shapes keep which arcs they use,
/// so two shapes that share an arc are neighbours and the arc is the border between them.
/// </summary>
public sealed class Topology
{
    readonly Dictionary<string, List<GeoShape>> objects = new(StringComparer.Ordinal);

    public IReadOnlyList<Vector2[]> Arcs { get; }

    Topology(List<Vector2[]> arcs) => Arcs = arcs;

    /// <summary>
    /// Names match by ordinal comparison, so "Countries" does not find "countries"; an unknown name
    /// throws rather than giving an empty list.
    /// </summary>
    public IReadOnlyList<GeoShape> Object(string name) =>
        objects.TryGetValue(name, out var shapes) ? shapes : throw new KeyNotFoundException($"the topology has no object \"{name}\"");

    public static Topology Read(string path) => Parse(File.ReadAllBytes(path));

    public static Topology Parse(ReadOnlySpan<byte> json)
    {
        using var doc = JsonDocument.Parse(json.ToArray());
        var root = doc.RootElement;
        if (!root.TryGetProperty("type", out var type) || type.GetString() != "Topology")
            throw new InvalidDataException("not a TopoJSON topology");

        var (scale, translate) = (Vector2.One, Vector2.Zero);
        var quantised = root.TryGetProperty("transform", out var transform);
        if (quantised)
        {
            scale = ReadPair(transform.GetProperty("scale"));
            translate = ReadPair(transform.GetProperty("translate"));
        }

        var arcs = new List<Vector2[]>();
        foreach (var arc in root.GetProperty("arcs").EnumerateArray())
        {
            var points = new Vector2[arc.GetArrayLength()];
            // The sums restart for every arc, so its first pair counts from the grid's origin.
            // With scale 0.5 and translate -10, x steps of 5 and 2 become -7.5 and -6.5. Summing
            // in double before scaling keeps rounding from building up along the arc.
            double x = 0, y = 0;
            var i = 0;
            foreach (var p in arc.EnumerateArray())
            {
                // Quantised arcs store each position as the step from the one before.
                double px = p[0].GetDouble(), py = p[1].GetDouble();
                if (quantised) { x += px; y += py; } else { x = px; y = py; }
                points[i++] = quantised
                    ? new Vector2((float)(x * scale.X + translate.X), (float)(y * scale.Y + translate.Y))
                    : new Vector2((float)x, (float)y);
            }
            arcs.Add(points);
        }

        var topology = new Topology(arcs);
        foreach (var o in root.GetProperty("objects").EnumerateObject())
            topology.objects[o.Name] = ReadShapes(o.Value, arcs);
        return topology;
    }

    static List<GeoShape> ReadShapes(JsonElement obj, List<Vector2[]> arcs)
    {
        var shapes = new List<GeoShape>();
        var geometries = obj.GetProperty("type").GetString() == "GeometryCollection"
            ? obj.GetProperty("geometries").EnumerateArray().ToList()
            : new List<JsonElement> { obj };
        foreach (var g in geometries)
        {
            // One set serves the whole geometry, across its polygons and holes: an arc used twice
            // by the same country counts once, so PoliticalMap.DrawEdges sees it as having one
            // owner.
            var used = new HashSet<int>();
            var polygons = new List<IReadOnlyList<Vector2[]>>();
            switch (g.GetProperty("type").GetString())
            {
                case "Polygon":
                    polygons.Add(ReadPolygon(g.GetProperty("arcs"), arcs, used));
                    break;
                case "MultiPolygon":
                    foreach (var p in g.GetProperty("arcs").EnumerateArray()) polygons.Add(ReadPolygon(p, arcs, used));
                    break;
                default:
                    continue; // points and lines draw no area
            }
            // A numeric id becomes culture-independent text, while a text id keeps any leading
            // zeros; a missing one becomes empty.
            var id = g.TryGetProperty("id", out var idValue)
                ? idValue.ValueKind == JsonValueKind.Number ? idValue.GetDouble().ToString(CultureInfo.InvariantCulture) : idValue.GetString() ?? ""
                : "";
            var name = g.TryGetProperty("properties", out var props) && props.TryGetProperty("name", out var n) ? n.GetString() ?? "" : "";
            shapes.Add(new GeoShape(id, name, polygons, used));
        }
        return shapes;
    }

    static List<Vector2[]> ReadPolygon(JsonElement rings, List<Vector2[]> arcs, HashSet<int> used)
    {
        var result = new List<Vector2[]>();
        foreach (var ring in rings.EnumerateArray())
        {
            var points = new List<Vector2>();
            foreach (var index in ring.EnumerateArray())
            {
                var i = index.GetInt32();
                // A negative index names arc ~i walked backwards.
                var arcIndex = i >= 0 ? i : ~i;
                // Only the upper bound needs a test, since ~i of a negative number is zero or
                // more: -1 gives 0, -3 gives 2.
                if (arcIndex >= arcs.Count) throw new InvalidDataException($"arc {arcIndex} is not in the topology");
                // Stored without direction, so two countries walking the same border opposite ways
                // record the same number.
                used.Add(arcIndex);
                var arc = arcs[arcIndex];
                var count = arc.Length;
                // Consecutive arcs share their joining point: keep it once.
                for (var k = points.Count == 0 ? 0 : 1; k < count; k++)
                    points.Add(i >= 0 ? arc[k] : arc[count - 1 - k]);
            }
            // Joining arcs of 4 and 3 points gives 6. Where the last arc ends on the first one's
            // start, that point stays in twice.
            result.Add(points.ToArray());
        }
        return result;
    }

    static Vector2 ReadPair(JsonElement e) => new((float)e[0].GetDouble(), (float)e[1].GetDouble());
}
