using System.Numerics;

namespace Playroom.Scenes.Art.Maps;

/// <summary>
/// One country (or other shape) of a topology: its id and name, its polygons as rings of
/// (longitude, latitude) points in degrees (the first ring of each polygon is its outline, the
/// rest its holes), and the arcs its rings are made of, which neighbours share.
/// </summary>
public sealed record GeoShape(string Id, string Name, IReadOnlyList<IReadOnlyList<Vector2[]>> Polygons, IReadOnlySet<int> Arcs);
