/*
 * Feeds the builders of the cards menu and of the content lists from two fixed tables made when
 * the class is first used. CardsMenu walks the sections in order and makes a tile and a column of
 * cards for each; ContentLists walks the lists and makes a row of tiles for each. An entry that
 * carries a Launch gets a launcher when its button is built, while one without it is only a named
 * button whose press is handled elsewhere. TileFor searches both tables the other way round, from
 * a bundle back to the entry that opens it.
 */
using Playroom.App.Broker;
using Playroom.App.Content;
using Playroom.App.Shell.Menu;
using Playroom.App.Shell.Products;
using Playroom.Platform.Rendering;
using Playroom.Scenes.Room;

namespace Playroom.Scenes.Room.Sections;

/// <summary>The sections, their cards and the content lists of the menu room.</summary>
public static class CardsMenuData
{
    public const string GlobeSection = "Globe Section Button";
    public const string VRSection = "VR Section Button";
    public const string GamesSection = "Games Section Button";
    /// <summary>
    /// CardsMenu compares card names with this one: the matching card gets the listener that opens
    /// the globe choice and a BindingSceneObject, where other cards get a BindingButton.
    /// </summary>
    public const string FakeGlobeCard = "FakeGlobeCard";

    /// <summary>
    /// These colours must stay above the sections: static initialisers run from top to bottom, so a
    /// table placed before them would read colours not yet set. A section's tile takes its colour
    /// as it is, and its cards take it lightened 12% towards white.
    /// </summary>
    static readonly Color Sky = Color.FromHex("#3FA9E0");
    static readonly Color Leaf = Color.FromHex("#43B96B");
    static readonly Color Sun = Color.FromHex("#F5A623");
    static readonly Color Berry = Color.FromHex("#D45D9E");
    static readonly Color Night = Color.FromHex("#4B4FCF");

    /// <summary>
    /// Order here is the order in which tiles and cards are built. The puzzle section must keep its
    /// RoomElements name, because CardsMenu adds a BindingButton to the section tile only on that
    /// match. The flag after the picture is handed to SelectCardButton as IsVR.
    /// </summary>
    public static readonly IReadOnlyList<SectionEntry> Sections = new SectionEntry[]
    {
        new(GlobeSection, "SectionGlobe", Sky, CardPicture.Globe, false, new TileEntry[]
        {
            new(FakeGlobeCard, "AddGlobe", CardPicture.Globe),
            new(RoomElements.Buttons.CardSpaceButton, "CardSpace", CardPicture.Space),
            new(RoomElements.Buttons.CardAnimalsAndPlantsButton, "CardAnimals", CardPicture.Animals),
            new(RoomElements.Buttons.CardCountryButton, "CardCountries", CardPicture.Countries),
            new(RoomElements.Buttons.CardDinoButton, "CardDinos", CardPicture.Dinosaurs, Launch.GlobeAR(BundleTypes.Dinos)),
        }),
        new("Virtual Globe Section Button", "SectionVirtualGlobe", Night, CardPicture.VirtualGlobe, false, new TileEntry[]
        {
            new(RoomElements.Buttons.CardSpaceButton1, "CardSpace", CardPicture.Space),
            new(RoomElements.Buttons.CardAnimalsAndPlantsButton1, "CardAnimals", CardPicture.Animals),
            new(RoomElements.Buttons.CardCountryButton1, "CardCountries", CardPicture.Countries),
        }),
        new("Around World Section Button", "SectionAroundWorld", Leaf, CardPicture.Countries, false, new TileEntry[]
        {
            new(RoomElements.Buttons.CardAroundWorldSpaceButton, "CardSpace", CardPicture.Space),
            new(RoomElements.Buttons.CardAroundWorldAnimalsnPlantsButton, "CardAnimals", CardPicture.Animals),
            new(RoomElements.Buttons.CardAroundWorldCountryButton, "CardCountries", CardPicture.Countries),
            new(RoomElements.Buttons.CardAroundWorldDinoButton, "CardDinos", CardPicture.Dinosaurs, Launch.GlobeAR(BundleTypes.Dinos)),
        }),
        new("Maps Section Button", "SectionMaps", Sun, CardPicture.Map, false, new TileEntry[]
        {
            new(RoomElements.Buttons.CardSpaceMapButton, "CardSpaceMap", CardPicture.Space),
            new(RoomElements.Buttons.CardRussianMapButton, "CardRussianMap", CardPicture.Map),
            new(RoomElements.Buttons.CardWorldMapButton, "CardWorldMap", CardPicture.Countries),
        }),
        new(RoomElements.Buttons.PuzzleButtonSelected, "SectionPuzzles", Berry, CardPicture.Puzzle, false, new TileEntry[]
        {
            new(RoomElements.Buttons.CardPuzzleSpaceButton, "CardSpacePuzzle", CardPicture.Space),
            new(RoomElements.Buttons.CardPuzzleRussianButton, "CardRussianPuzzle", CardPicture.Map),
            new(RoomElements.Buttons.CardPuzzleWorldButton, "CardWorldPuzzle", CardPicture.Countries),
        }),
        new(VRSection, "SectionVR", Night, CardPicture.VR, true, new TileEntry[]
        {
            new("Card Space VR Button", "CardSpaceVR", CardPicture.Rockets, Launch.VR(BundleTypes.SpaceVR)),
            new("Card Safari VR Button", "CardSafariVR", CardPicture.Animals, Launch.VR(BundleTypes.SafariVR)),
        }),
        new(GamesSection, "SectionGames", Leaf, CardPicture.Games, false, new TileEntry[]
        {
            new(RoomElements.Buttons.CardWhoIsItButton, "CardWhoIsIt", CardPicture.Games),
        }),
    };

    /// <summary>
    /// The tile or card that opens <paramref name="kind"/>: the one named <paramref name="preferred"/>
    /// when it opens that kind (the one the child pressed), else the first; none when no tile does.
    /// </summary>
    public static TileEntry? TileFor(BundleTypes kind, string? preferred)
    {
        // Entries that launch nothing drop out here, since their null bundle equals no kind.
        // Section cards come before list tiles, so for Dinos the result holds the globe section's
        // card, the around-the-world card, then the list tile.
        var opening = Sections.SelectMany(s => s.Cards).Concat(Lists.SelectMany(l => l.Tiles))
            .Where(t => t.Opens?.Bundle == kind).ToList();
        // A preferred name that is null, unknown or opens another kind falls back to the first
        // match. Maps and puzzles share the Maps bundle, so without a name Maps gives "Space Map
        // Content Button", even if a puzzle was meant; pass the pressed button's name to tell them
        // apart.
        return opening.FirstOrDefault(t => t.Name == preferred) ?? opening.FirstOrDefault();
    }

    /// <summary>
    /// ContentLists pauses after every third entry, so the order keeps globe, map and puzzle lists
    /// each in one slice; an entry added in the middle shifts those groups.
    /// </summary>
    public static readonly IReadOnlyList<ContentListEntry> Lists = new ContentListEntry[]
    {
        new(CardTable.GlobeSpace, new TileEntry[]
        {
            new("Globes Content Button", "TileGlobe", CardPicture.Globe, Launch.GlobeAR(BundleTypes.Globes)),
            new("Rockets Content Button", "TileRockets", CardPicture.Rockets, Launch.GlobeAR(BundleTypes.Rockets)),
            new("SolarSystem Content Button", "TileSolarSystem", CardPicture.Space, Launch.GlobeAR(BundleTypes.SolarSystem)),
            new("Galaxy Content Button", "TileGalaxies", CardPicture.Space, Launch.GlobeAR(BundleTypes.Galaxy)),
            new("SpaceportsRussian Content Button", "TileSpaceports", CardPicture.Rockets, Launch.GlobeAR(BundleTypes.SpaceportsRussian)),
        }),
        new(CardTable.GlobeAnimals, new TileEntry[]
        {
            new("NatureWorld Content Button", "TileNatureWorld", CardPicture.Animals, Launch.GlobeAR(BundleTypes.NatureWorld)),
            new("OceanAnimals Content Button", "TileOcean", CardPicture.Ocean, Launch.GlobeAR(BundleTypes.OceanAnimals)),
            new("NatureRussia Content Button", "TileNatureRussia", CardPicture.Animals, Launch.GlobeAR(BundleTypes.NatureRussia)),
            new("Dinos Content Button", "TileDinos", CardPicture.Dinosaurs, Launch.GlobeAR(BundleTypes.Dinos)),
        }),
        new(CardTable.GlobeCountry, new TileEntry[]
        {
            new("SightsWorld Content Button", "TileSightsWorld", CardPicture.Countries, Launch.GlobeAR(BundleTypes.SightsWorld)),
            new("SightsRussia Content Button", "TileSightsRussia", CardPicture.Map, Launch.GlobeAR(BundleTypes.SightsRussia)),
            new("AmazingPlaces Content Button", "TileAmazingPlaces", CardPicture.Globe, Launch.GlobeAR(BundleTypes.AmazingPlaces)),
            new("Discoverer Content Button", "TileDiscoverers", CardPicture.Ocean, Launch.GlobeAR(BundleTypes.Discoverer)),
            new("HowWorldWork Content Button", "TileHowWorldWorks", CardPicture.Globe, Launch.GlobeAR(BundleTypes.HowWorldWork)),
        }),
        MapList(CardTable.MapSpace, "Space Map", MapType.Stars, MapType.SolarSys),
        MapList(CardTable.MapRussian, "Russian Map", MapType.Russia),
        MapList(CardTable.MapWorld, "World Map", MapType.World),
        PuzzleList(CardTable.PuzzleSpace, "Space Puzzle", MapType.SolarSys),
        PuzzleList(CardTable.PuzzleRussian, "Russian Puzzle", MapType.Russia),
        PuzzleList(CardTable.PuzzleWorld, "World Puzzle", MapType.World),
    };

    /// <summary>
    /// Both the button name and the caption key come from the one name: "Space Map" gives "Space
    /// Map Content Button" and "TileSpaceMap", which must exist in the captions table. Every map
    /// goes into the launch, but only the first picks the picture.
    /// </summary>
    static ContentListEntry MapList(string list, string name, params MapType[] maps) =>
        new(list, new[] { new TileEntry(name + " Content Button", "Tile" + name.Replace(" ", ""), Picture(maps), Launch.MapAR(BundleTypes.Maps, maps)) });

    /// <summary>
    /// Differs from a map list only in the product its launch carries; the bundle is the same.
    /// </summary>
    static ContentListEntry PuzzleList(string list, string name, params MapType[] maps) =>
        new(list, new[] { new TileEntry(name + " Content Button", "Tile" + name.Replace(" ", ""), Picture(maps), Launch.PuzzleAR(BundleTypes.Maps, maps)) });

    /// <summary>
    /// Needs at least one map, as an empty array would throw while the tables are being
    /// initialised. Stars followed by SolarSys gives Space; World falls to the default, Countries.
    /// </summary>
    static CardPicture Picture(MapType[] maps) => maps[0] switch
    {
        MapType.Stars or MapType.SolarSys => CardPicture.Space,
        MapType.Russia => CardPicture.Map,
        _ => CardPicture.Countries,
    };
}
