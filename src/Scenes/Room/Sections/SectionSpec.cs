using Playroom.Platform.Rendering;

namespace Playroom.Scenes.Room.Sections;

/// <summary>A section of the cards menu and the cards it fans in.</summary>
public sealed record SectionSpec(string Name, string Key, Color Color, CardPicture Picture, bool IsVR, IReadOnlyList<TileSpec> Cards);
