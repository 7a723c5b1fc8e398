/*
 * Maps the card buttons to what a press does, as data that Cards reads. Cards.Start walks Entries
 * once, looks each button up by name through the MessageBroker and adds a listener that hands the
 * whole entry to Cards.Press. Press then branches on the action and, for OpenRoom, looks up the
 * room and list by the names given here. A button that isn't found is passed over, and a press
 * whose room or list isn't found changes nothing.
 */
using Playroom.App.Broker;

namespace Playroom.App.Shell.Menu;

/// <summary>Which card opens which room and content list; each listed button gets one listener.</summary>
public static class CardTable
{
    /// <summary>
    /// No entry opens this room; Cards shows it again when a Back card is pressed.
    /// </summary>
    public const string MainRoom = RoomElements.SceneObjects.Room_main;
    public const string BalloonRoom = RoomElements.SceneObjects.Room_baloon;
    public const string JeepRoom = RoomElements.SceneObjects.Room_jeep;
    public const string RocketRoom = RoomElements.SceneObjects.Room_Rocket_night;

    /// <summary>
    /// Several buttons may share a list: CardSpaceButton, CardSpaceButton1 and
    /// CardAroundWorldSpaceButton all lead here, with the rocket room behind.
    /// </summary>
    public const string GlobeSpace = RoomElements.SceneObjects.AdditionSectionGlobe_SpaceScrollView;
    public const string GlobeAnimals = RoomElements.SceneObjects.AdditionSectionGlobe_AnimalsnPlantsScrollView;
    public const string GlobeCountry = RoomElements.SceneObjects.AdditionSectionGlobe_CountryScrollView;
    public const string MapSpace = RoomElements.SceneObjects.AdditionSectionMap_SpaceMapScrollView;
    public const string MapRussian = RoomElements.SceneObjects.AdditionSectionMap_RussianMapScrollView;
    public const string MapWorld = RoomElements.SceneObjects.AdditionSectionMap_WorldMapScrollView;
    public const string PuzzleSpace = RoomElements.SceneObjects.AdditionSectionPuzzle_SpaceMapScrollView;
    public const string PuzzleRussian = RoomElements.SceneObjects.AdditionSectionPuzzle_RussianMapScrollView;
    public const string PuzzleWorld = RoomElements.SceneObjects.AdditionSectionPuzzle_WorldMapScrollView;

    /// <summary>The rooms a card can show; opening one switches the others off.</summary>
    public static readonly IReadOnlyList<string> Rooms = new[] { MainRoom, BalloonRoom, JeepRoom, RocketRoom };

    /// <summary>Every content list a card can open.</summary>
    public static readonly IReadOnlyList<string> Lists = new[]
    {
        GlobeSpace, GlobeAnimals, GlobeCountry, MapSpace, MapRussian, MapWorld, PuzzleSpace, PuzzleRussian, PuzzleWorld,
    };

    /// <summary>
    /// An OpenRoom entry must name both a room and a list, because Press passes them on as
    /// non-null; the other actions leave both null. List a button only once, since a second entry
    /// would add a second listener and one press would run both. For example, CardSpaceMapButton
    /// shows RocketRoom at once, and MapSpace replaces the sections 0.25 seconds later.
    /// </summary>
    public static readonly IReadOnlyList<CardEntry> Entries = new CardEntry[]
    {
        new(RoomElements.Buttons.CardSpaceButton, CardAction.OpenRoom, RocketRoom, GlobeSpace),
        new(RoomElements.Buttons.CardAnimalsAndPlantsButton, CardAction.OpenRoom, JeepRoom, GlobeAnimals),
        new(RoomElements.Buttons.CardCountryButton, CardAction.OpenRoom, BalloonRoom, GlobeCountry),
        new(RoomElements.Buttons.CardSpaceButton1, CardAction.OpenRoom, RocketRoom, GlobeSpace),
        new(RoomElements.Buttons.CardAnimalsAndPlantsButton1, CardAction.OpenRoom, JeepRoom, GlobeAnimals),
        new(RoomElements.Buttons.CardCountryButton1, CardAction.OpenRoom, BalloonRoom, GlobeCountry),
        new(RoomElements.Buttons.CardDinoButton, CardAction.None),
        new(RoomElements.Buttons.CardSpaceMapButton, CardAction.OpenRoom, RocketRoom, MapSpace),
        new(RoomElements.Buttons.CardRussianMapButton, CardAction.OpenRoom, BalloonRoom, MapRussian),
        new(RoomElements.Buttons.CardWorldMapButton, CardAction.OpenRoom, BalloonRoom, MapWorld),
        new(RoomElements.Buttons.CardAroundWorldSpaceButton, CardAction.OpenRoom, RocketRoom, GlobeSpace),
        new(RoomElements.Buttons.CardAroundWorldAnimalsnPlantsButton, CardAction.OpenRoom, JeepRoom, GlobeAnimals),
        new(RoomElements.Buttons.CardAroundWorldCountryButton, CardAction.OpenRoom, BalloonRoom, GlobeCountry),
        new(RoomElements.Buttons.CardAroundWorldDinoButton, CardAction.None),
        new(RoomElements.Buttons.CardPuzzleSpaceButton, CardAction.OpenRoom, RocketRoom, PuzzleSpace),
        new(RoomElements.Buttons.CardPuzzleRussianButton, CardAction.OpenRoom, BalloonRoom, PuzzleRussian),
        new(RoomElements.Buttons.CardPuzzleWorldButton, CardAction.OpenRoom, BalloonRoom, PuzzleWorld),
        new(RoomElements.Buttons.CardWhoIsItButton, CardAction.Quiz),
        new(RoomElements.Buttons.BackMainMenuButton, CardAction.Back),
    };
}
