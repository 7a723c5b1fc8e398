using Playroom.Platform.Rendering;
using Playroom.Scenes.Art;

namespace Playroom.Scenes.Room.Sections;

/// <summary>The picture of each card, painted once from the room's own textures and shared by every tile showing it.</summary>
public static class CardPictures
{
    static readonly Dictionary<CardPicture, Texture> made = new();

    public static Texture Of(CardPicture picture)
    {
        if (made.TryGetValue(picture, out var texture)) return texture;
        texture = picture switch
        {
            CardPicture.Globe or CardPicture.VirtualGlobe => EarthTexture.Generate(256, 128),
            CardPicture.Space => CardIcons.Planet(),
            CardPicture.Rockets => CardIcons.Rocket(),
            CardPicture.VR => CardIcons.Goggles(),
            CardPicture.Animals => GiraffeTexture.Generate(128),
            CardPicture.Games => CardIcons.Prize(),
            CardPicture.Countries or CardPicture.Map => WallMapTexture.Generate(256, 128),
            CardPicture.Puzzle => CardIcons.Puzzle(),
            CardPicture.Dinosaurs => CardIcons.Dinosaur(),
            CardPicture.Ocean => CardIcons.Fish(),
            _ => MoonTexture.Generate(128, 64),
        };
        made[picture] = texture;
        return texture;
    }
}
