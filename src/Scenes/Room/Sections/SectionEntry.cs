using Playroom.Platform.Rendering;

namespace Playroom.Scenes.Room.Sections;

/// <summary>A section of the cards menu and the cards it fans in.</summary>
public sealed record SectionEntry(string Name, string Key, Color Color, CardPicture Picture, bool IsVR, IReadOnlyList<TileEntry> Cards);
