using Playroom.Platform.Hosting;
using Playroom.Platform.Scenes;

namespace Playroom.App.Ar.Quiz;

/// <summary>
/// Forgets the animal of the last quiz tip when the app starts, so an old tip does not carry over
/// to the next run. Only the first start of the boot scene counts: a content scene goes back to the
/// menu through the boot scene too, and that is the way a tip returns to the quiz, which must then
/// start at the tipped animal.
/// </summary>
public sealed class ClearPefs : Behaviour
{
    /// <summary>Marks the running app as having cleared the tips; one lives per engine.</summary>
    sealed class Cleared
    {
        public bool Done;
    }

    protected override void Start()
    {
        var engine = Engine.Current;
        var cleared = engine.Session.Get<Cleared>();
        if (cleared.Done) return;
        cleared.Done = true;
        var store = engine.Store;
        store.SetString(GuesWhoManager.VitualAnimalKey, "");
        store.SetString(GuesWhoManager.PhysicAnimalKey, "");
    }
}
