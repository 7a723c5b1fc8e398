/*
 * Seeds the store with an animal key for each kind of tip, runs the boot scene for one step and
 * checks that both keys were emptied, so a new start of the app cannot send the quiz to an old
 * animal.
 */
using Playroom.App.Ar.Quiz;
using Playroom.App.Broker;
using Playroom.Platform.Hosting;
using Playroom.Platform.Scenes;
using Playroom.Scenes.Boot;

namespace Playroom.App.Tests.Quiz;

public sealed class ClearPefsTests
{
    [Fact]
    public void A_new_start_of_the_app_forgets_the_animal_of_a_tip_from_before()
    {
        using var host = new HeadlessHost();
        host.Scenes.Register(new SceneDefinition(BootScene.Name, BootScene.Build));
        host.Scenes.Register(new SceneDefinition("Room", _ => { }));
        host.Engine.Store.SetString(GuesWhoManager.VitualAnimalKey, "zebra");
        host.Engine.Store.SetString(GuesWhoManager.PhysicAnimalKey, "whale");

        host.Scenes.LoadNow(BootScene.Name);
        host.Step();

        // The fallback differs from the expected text, so a key that was removed instead of
        // emptied would show up here.
        Assert.Equal("", host.Engine.Store.GetString(GuesWhoManager.VitualAnimalKey, "?"));
        Assert.Equal("", host.Engine.Store.GetString(GuesWhoManager.PhysicAnimalKey, "?"));
    }
}
