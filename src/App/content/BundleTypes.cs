namespace Playroom.App.Content;

/// <summary>
/// The content-pack kinds. Each value is the kind's id on the content server, and the kind's name is
/// the name of the scene a scene pack holds. 51 and 52 are not used.
/// </summary>
public enum BundleTypes
{
    Globes = 23,
    Maps = 24,
    Rockets = 25,
    Markers = 26,
    VoicesRu = 27,
    SpaceVR = 28,
    SafariVR = 29,
    Discoverer = 30,
    Galaxy = 31,
    HowWorldWork = 32,
    AmazingPlaces = 33,
    SpaceportsRussian = 34,
    SolarSystem = 35,
    SightsWorld = 36,
    NatureWorld = 37,
    OceanAnimals = 38,
    NatureRussia = 39,
    SightsRussia = 40,
    Dinos = 41,
    VoicesEN = 42,
    VoicesFR = 43,
    VoicesDE = 44,
    VoicesIT = 45,
    VoicesPL = 46,
    VoicesNL = 47,
    VoicesRO = 48,
    VoicesGR = 49,
    VoicesCZ = 50,
    VoicesSR = 53,
}
