namespace Playroom.App.Vr.Spaceship.Progress;

/// <summary>
/// The galaxies of the trip. The spellings are the stored names and are looked up by name, so they
/// stay as they are even where they differ from the usual English names.
/// </summary>
public enum tag_universe
{
    Triangle = 0,
    Andromeda = 1,
    Vertushka = 2,
    Vodovorot = 3,
    Bode = 4,
    MilkyWay = 5,
    SmallMaggelanClouds = 6,
    Sombrerro = 7,
    None = 8,
}
