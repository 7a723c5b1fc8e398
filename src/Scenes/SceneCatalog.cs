using Playroom.Platform.Scenes;
using Playroom.Scenes.Ar.NatureWorld;
using Playroom.Scenes.Boot;
using Playroom.Scenes.GuessWho;
using Playroom.Scenes.Hop;
using Playroom.Scenes.Packs;
using Playroom.Scenes.Room;
using Playroom.Scenes.Vr;

namespace Playroom.Scenes;

/// <summary>
/// The build list: the boot scene at index 0, the menu room at index 1, then the rest; last, the
/// stand-ins for the scene packs whose own scenes are not built yet, under their kinds' names.
/// </summary>
public static class SceneCatalog
{
    public static void Register(SceneSystem scenes)
    {
        scenes.Register(new SceneDefinition(BootScene.Name, BootScene.Build));
        scenes.Register(RoomScene.Definition);
        scenes.Register(new SceneDefinition(HopScene.Name, HopScene.Build));
        scenes.Register(new SceneDefinition(GuessWhoScene.Name, GuessWhoScene.Build));
        // The VR card's pack kind opens the trip's pre-scene, which leads into the ship.
        scenes.Register(new SceneDefinition(TripPreScene.Name, TripPreScene.Build));
        scenes.Register(new SceneDefinition(SpaceShipScene.Name, SpaceShipScene.Build));
        scenes.Register(new SceneDefinition(OutSpaceScene.Name, OutSpaceScene.Build));
        scenes.Register(new SceneDefinition(NatureWorldScene.Name, NatureWorldScene.Build));
        // Scenes registered above this line replace the stand-in of their kind.
        PackScene.RegisterAll(scenes);
    }
}
