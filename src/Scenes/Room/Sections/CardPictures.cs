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
            CardPicture.Space or CardPicture.VR or CardPicture.Rockets => NightSkyTexture.Generate(256, 256, stars: 160),
            CardPicture.Animals or CardPicture.Games => GiraffeTexture.Generate(128),
            CardPicture.Countries or CardPicture.Map or CardPicture.Puzzle => WallMapTexture.Generate(256, 128),
            CardPicture.Dinosaurs => PatchTexture.Generate(Color.FromHex("#7CC36E"), Color.FromHex("#4E9A4A"), Color.FromHex("#C8E9A0"), seed: 4, size: 128),
            CardPicture.Ocean => PatchTexture.Generate(Color.FromHex("#3FA9E0"), Color.FromHex("#2B7FC0"), Color.FromHex("#BDE8FA"), seed: 6, size: 128),
            _ => MoonTexture.Generate(128, 64),
        };
        made[picture] = texture;
        return texture;
    }
}
