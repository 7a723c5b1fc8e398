namespace Playroom.Scenes.Room.Sections;

/// <summary>The pictures the cards and tiles of the cards menu show.</summary>
public enum CardPicture
{
    Globe,
    Space,
    Animals,
    Countries,
    Dinosaurs,
    Map,
    Puzzle,
    VirtualGlobe,
    VR,
    Games,
    Ocean,
    Rockets,
}
