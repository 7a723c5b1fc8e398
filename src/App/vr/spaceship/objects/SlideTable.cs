using Playroom.App.Vr.Spaceship.Progress;
using static Playroom.App.Vr.Spaceship.Objects.SlideButton;

namespace Playroom.App.Vr.Spaceship.Objects;

/// <summary>
/// The instruction slides of each stage and the two extra texts of the Moon stage. A stage's slides
/// page in pairs or threes: Next leads on, OK ends the group (the board then checks the task).
/// </summary>
public static class SlideTable
{
    /// <summary>The localization table of the slide texts.</summary>
    public const string TextTable = "Slides";
    public const string GoToMoon_ChooseEarth = "txt_goToMoon_ChooseEarth";
    public const string GoToMoon_ToMoon = "txt_goToMoon_ToMoon";

    static readonly Slide[][] Stages =
    [
        // StartEngine
        [
            new("txt_start_0", Off, Off, On, SetsCount: 0),
            new("txt_start_1", On, Off, On),
            new("txt_start_2", On, On, Off),
        ],
        // GoToPlanet
        [
            new("txt_goToPlanet_0", Disable, Disable, Disable, SetsCount: 0),
        ],
        // ArrangementPlanet
        [
            new("txt_arrPlanet_0", Off, Off, On, SetsCount: 0, PlaysEffect: true),
            new("txt_arrPlanet_1", On, On, Off),
            new("txt_arrPlanet_2", Off, Off, On, SetsCount: 2),
            new("txt_arrPlanet_3", On, On, Off),
        ],
        // GoToMoon
        [
            new("txt_goToMoon_0", Off, Off, On, SetsCount: 0),
            new("txt_goToMoon_1", On, Off, On),
            new("txt_goToMoon_2", On, Off, On),
            new("txt_goToMoon_3", On, On, Off),
            new("txt_goToMoon_4", Off, Off, On, SetsCount: 4),
            new("txt_goToMoon_5", On, On, Off),
        ],
        // GoToUniverse
        [
            new("txt_goToUni_0", Off, Off, On, SetsCount: 0, PlaysEffect: true),
            new("txt_goToUni_1", On, On, Off),
            new("txt_goToUni_2", Off, Off, On, SetsCount: 2),
            new("txt_goToUni_3", On, Off, Off),
        ],
        // ArrangementUniverse
        [
            new("txt_arrUni_0", Off, Off, On, SetsCount: 0),
            new("txt_arrUni_1", On, On, Off),
            new("txt_arrUni_2", Off, Off, On, SetsCount: 2),
            new("txt_arrUni_3", On, On, Off),
        ],
        // AllDone
        [
            new("txt_allDone_0", Disable, Disable, Disable, SetsCount: 0),
        ],
    ];

    public static int CountOf(stage_SpaceShip stage) => (uint)stage < (uint)Stages.Length ? Stages[(int)stage].Length : 0;

    /// <summary>Slide <paramref name="index"/> of the stage, or none for an index the stage does not have.</summary>
    public static Slide? Get(stage_SpaceShip stage, int index) =>
        index >= 0 && index < CountOf(stage) ? Stages[(int)stage][index] : null;

    /// <summary>Every text key the board shows, the slides' and the two extra ones.</summary>
    public static IEnumerable<string> AllTextKeys() =>
        Stages.SelectMany(s => s).Select(s => s.Text).Append(GoToMoon_ChooseEarth).Append(GoToMoon_ToMoon);

    /// <summary>
    /// The slide the board opens a stage with: the first, the Moon-done one in the Moon stage, and
    /// none (an empty board) once a planet or galaxy has been chosen in the stages that go out.
    /// </summary>
    public static int? Opening(Data_SpaceShip data) => data.Stage switch
    {
        stage_SpaceShip.GoToPlanet => data.currentPlanetOutSpace == tag_planet.None ? 0 : null,
        stage_SpaceShip.GoToMoon => data.PlanetOutSpace[(int)tag_planet.MOON] ? 4 : 0,
        stage_SpaceShip.GoToUniverse => data.currentUniverseOutSpace == tag_universe.None ? 0 : null,
        _ => 0,
    };
}
