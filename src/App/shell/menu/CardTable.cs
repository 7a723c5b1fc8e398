namespace Playroom.App.Shell.Menu;

/// <summary>Which card opens which room and content list; each listed button gets one listener.</summary>
public static class CardTable
{
    public const string MainRoom = "Room_main";
    public const string BalloonRoom = "Room_baloon";
    public const string JeepRoom = "Room_jeep";
    public const string RocketRoom = "Room_Rocket_night";

    public const string GlobeSpace = "Addition Section Globe_Space Scroll View";
    public const string GlobeAnimals = "Addition Section Globe_Animals n Plants Scroll View";
    public const string GlobeCountry = "Addition Section Globe_Country Scroll View";
    public const string MapSpace = "Addition Section Map_Space Map Scroll View";
    public const string MapRussian = "Addition Section Map_Russian Map Scroll View";
    public const string MapWorld = "Addition Section Map_World Map Scroll View";
    public const string PuzzleSpace = "Addition Section Puzzle_Space Map Scroll View";
    public const string PuzzleRussian = "Addition Section Puzzle_Russian Map Scroll View";
    public const string PuzzleWorld = "Addition Section Puzzle_World Map Scroll View";

    /// <summary>The rooms a card can show; opening one switches the others off.</summary>
    public static readonly IReadOnlyList<string> Rooms = new[] { MainRoom, BalloonRoom, JeepRoom, RocketRoom };

    /// <summary>Every content list a card can open.</summary>
    public static readonly IReadOnlyList<string> Lists = new[]
    {
        GlobeSpace, GlobeAnimals, GlobeCountry, MapSpace, MapRussian, MapWorld, PuzzleSpace, PuzzleRussian, PuzzleWorld,
    };

    public static readonly IReadOnlyList<CardEntry> Entries = new CardEntry[]
    {
        new("CardSpaceButton", CardAction.OpenRoom, RocketRoom, GlobeSpace),
        new("CardAnimalsAndPlantsButton", CardAction.OpenRoom, JeepRoom, GlobeAnimals),
        new("CardCountryButton", CardAction.OpenRoom, BalloonRoom, GlobeCountry),
        new("CardSpaceButton1", CardAction.OpenRoom, RocketRoom, GlobeSpace),
        new("CardAnimalsAndPlantsButton1", CardAction.OpenRoom, JeepRoom, GlobeAnimals),
        new("CardCountryButton1", CardAction.OpenRoom, BalloonRoom, GlobeCountry),
        new("CardDinoButton", CardAction.None),
        new("Card Space Map Button", CardAction.OpenRoom, RocketRoom, MapSpace),
        new("Card Russian Map Button", CardAction.OpenRoom, BalloonRoom, MapRussian),
        new("Card World Map Button", CardAction.OpenRoom, BalloonRoom, MapWorld),
        new("Card Around World Space Button", CardAction.OpenRoom, RocketRoom, GlobeSpace),
        new("Card Around World Animals n Plants Button", CardAction.OpenRoom, JeepRoom, GlobeAnimals),
        new("Card Around World Country Button", CardAction.OpenRoom, BalloonRoom, GlobeCountry),
        new("Card Around World Dino Button", CardAction.None),
        new("Card Puzzle Space Button", CardAction.OpenRoom, RocketRoom, PuzzleSpace),
        new("Card Puzzle Russian Button", CardAction.OpenRoom, BalloonRoom, PuzzleRussian),
        new("Card Puzzle World Button", CardAction.OpenRoom, BalloonRoom, PuzzleWorld),
        new("Card Who Is It Button", CardAction.Quiz),
        new("Back Main Menu Button", CardAction.Back),
    };
}
