namespace Playroom.Scenes.Room.Sections;

/// <summary>A content list a card opens, with the tiles that launch its experiences.</summary>
public sealed record ContentListEntry(string Name, IReadOnlyList<TileEntry> Tiles);
