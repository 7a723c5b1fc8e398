namespace Playroom.Server;

/// <summary>The pack kinds a new catalogue starts with: the server ids the app's kinds are numbered by.</summary>
public static class CatalogueSeed
{
    public static readonly IReadOnlyList<(int Id, string Name)> BundleTypes =
    [
        (23, "Globes"), (24, "Maps"), (25, "Rockets"), (26, "Markers"), (27, "VoicesRu"), (28, "SpaceVR"),
        (29, "SafariVR"), (30, "Discoverer"), (31, "Galaxy"), (32, "HowWorldWork"), (33, "AmazingPlaces"),
        (34, "SpaceportsRussian"), (35, "SolarSystem"), (36, "SightsWorld"), (37, "NatureWorld"),
        (38, "OceanAnimals"), (39, "NatureRussia"), (40, "SightsRussia"), (41, "Dinos"), (42, "VoicesEN"),
        (43, "VoicesFR"), (44, "VoicesDE"), (45, "VoicesIT"), (46, "VoicesPL"), (47, "VoicesNL"),
        (48, "VoicesRO"), (49, "VoicesGR"), (50, "VoicesCZ"), (53, "VoicesSR"),
    ];
}
