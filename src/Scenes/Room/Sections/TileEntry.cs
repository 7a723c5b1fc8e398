namespace Playroom.Scenes.Room.Sections;

/// <summary>One card or content tile: its object name, caption key, picture and, for content, what it opens.</summary>
public sealed record TileEntry(string Name, string Key, CardPicture Picture, Launch? Opens = null);
