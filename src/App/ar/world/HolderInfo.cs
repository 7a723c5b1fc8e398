namespace Playroom.App.Ar.World;

/// <summary>The printed product an image target and a pose belong to. The numbers are fixed: code compares them (see <see cref="HolderGroups"/>).</summary>
public enum HolderInfo
{
    globePolitic = 0,
    globePhysic = 1,
    globeZoo = 2,
    globePreview = 3,
    mapWorldZoo = 4,
    mapWorldPolitic = 5,
    mapWorldSemisphere = 6,
    mapWorldPhysic = 7,
    mapRussiaZoo = 8,
    mapRussiaPolitic = 9,
    mapRussiaPhysic = 10,
    mapGalaxy = 11,
    puzzleEarth = 12,
    puzzleSolarSystem = 13,
}
