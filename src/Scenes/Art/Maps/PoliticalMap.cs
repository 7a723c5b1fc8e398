using System.Numerics;
using Playroom.Platform.Rendering;

namespace Playroom.Scenes.Art.Maps;

/// <summary>
/// A political world map from country shapes: a soft colour per country, chosen so that no two
/// neighbours (countries that share a border arc) get the same one, over a light sea, with thin
/// borders and coasts. The countries' names are printed over it per language (<see cref="CountryLabels"/>).
/// </summary>
public static class PoliticalMap
{
    static readonly Color[] Palette =
    {
        Color.FromHex("#F7D774"), Color.FromHex("#A6D98B"), Color.FromHex("#F5A97F"), Color.FromHex("#EE9BB5"),
        Color.FromHex("#B9A3E3"), Color.FromHex("#8FD3C8"), Color.FromHex("#E9C8A0"),
    };
    static readonly Color Sea = Color.FromHex("#86C7EC");
    static readonly Color Ice = Color.FromHex("#F1F5FA");
    static readonly Color Border = Color.FromHex("#5B5466").WithAlpha(0.85f);
    static readonly Color Coast = Color.FromHex("#4B8DB8").WithAlpha(0.9f);
    const string AntarcticaId = "10";

    public static Texture Paint(Topology topology, int width, int height)
    {
        var countries = topology.Object("countries");
        var texture = new Texture(width, height) { Name = "PoliticalMap" };
        texture.Fill(Sea);
        var colours = ColourCountries(countries);
        for (var i = 0; i < countries.Count; i++)
            ShapeFiller.Fill(texture, countries[i], IsAntarctica(countries[i]) ? Ice : Palette[colours[i]]);
        DrawEdges(texture, countries, topology.Arcs, Border, Coast);
        return texture;
    }

    /// <summary>A palette index per country, no two neighbours alike; the busiest countries choose first.</summary>
    public static int[] ColourCountries(IReadOnlyList<GeoShape> countries)
    {
        var neighbours = Neighbours(countries);
        var order = Enumerable.Range(0, countries.Count)
            .OrderByDescending(i => neighbours[i].Count).ThenBy(i => countries[i].Id, StringComparer.Ordinal).ToList();
        var colours = Enumerable.Repeat(-1, countries.Count).ToArray();
        var used = new int[Palette.Length];
        foreach (var i in order)
        {
            var taken = neighbours[i].Where(n => colours[n] >= 0).Select(n => colours[n]).ToHashSet();
            // Of the free colours, the least used so far, so the map stays evenly coloured.
            var free = Enumerable.Range(0, Palette.Length).Where(c => !taken.Contains(c)).OrderBy(c => used[c]).ThenBy(c => c);
            var pick = free.DefaultIfEmpty(Enumerable.Range(0, Palette.Length).OrderBy(c => used[c]).First()).First();
            colours[i] = pick;
            used[pick]++;
        }
        return colours;
    }

    public static List<HashSet<int>> Neighbours(IReadOnlyList<GeoShape> countries)
    {
        var byArc = new Dictionary<int, List<int>>();
        for (var i = 0; i < countries.Count; i++)
            foreach (var arc in countries[i].Arcs)
            {
                if (!byArc.TryGetValue(arc, out var list)) byArc[arc] = list = new List<int>();
                list.Add(i);
            }
        var result = countries.Select(_ => new HashSet<int>()).ToList();
        foreach (var list in byArc.Values)
            foreach (var a in list)
                foreach (var b in list)
                    if (a != b) result[a].Add(b);
        return result;
    }

    /// <summary>Draws every arc once: as a border where two countries share it, as a coast where one has it alone.</summary>
    public static void DrawEdges(Texture texture, IReadOnlyList<GeoShape> countries, IReadOnlyList<Vector2[]> arcs, Color border, Color? coast)
    {
        var owners = new Dictionary<int, int>();
        foreach (var c in countries)
            foreach (var arc in c.Arcs) owners[arc] = owners.GetValueOrDefault(arc) + 1;
        var lineWidth = MathF.Max(1f, texture.Width / 1600f);
        var borders = new LineLayer(texture.Width, texture.Height, lineWidth);
        var coasts = new LineLayer(texture.Width, texture.Height, lineWidth);
        foreach (var (index, count) in owners.OrderBy(o => o.Key))
            (count > 1 ? borders : coasts).Add(arcs[index]);
        if (coast is { } coastColour) coasts.LayOver(texture, coastColour);
        borders.LayOver(texture, border);
    }

    static bool IsAntarctica(GeoShape s) => s.Id.TrimStart('0') == AntarcticaId || s.Name == "Antarctica";
}
