using Playroom.Platform.Hosting;
using Playroom.Platform.Scenes;

namespace Playroom.App.Ar.Quiz;

/// <summary>
/// Forgets the animal of the last quiz tip when its scene starts. It belongs in a scene that a
/// tip's way back to the quiz does not pass through (the tip opens the AR scene, which returns to
/// the menu, from which the quiz opens), or the quiz could no longer start at that animal.
/// </summary>
public sealed class ClearPefs : Behaviour
{
    protected override void Start()
    {
        var store = Engine.Current.Store;
        store.SetString(GuesWhoManager.VitualAnimalKey, "");
        store.SetString(GuesWhoManager.PhysicAnimalKey, "");
    }
}
