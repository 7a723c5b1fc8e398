namespace Playroom.App.Vr.Spaceship.Progress;

/// <summary>The planets of the trip, and the Moon; the numbers index the record's planet cells and are stored.</summary>
public enum tag_planet
{
    MERCURY = 0,
    VENUS = 1,
    EARTH = 2,
    MARS = 3,
    JUPITER = 4,
    SATURN = 5,
    URANUS = 6,
    NEPTUNE = 7,
    MOON = 8,
    None = 9,
}
