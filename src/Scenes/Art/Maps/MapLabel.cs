using System.Numerics;

namespace Playroom.Scenes.Art.Maps;

/// <summary>
/// A country's name as a map prints it: its lines, the centre of the block in map pixels (x may run
/// past the right edge; the painter wraps it), the letters' em size in pixels and how much wider
/// than tall they are drawn.
/// </summary>
public sealed record MapLabel(string Country, IReadOnlyList<string> Lines, Vector2 Centre, float EmPixels, float Stretch);
