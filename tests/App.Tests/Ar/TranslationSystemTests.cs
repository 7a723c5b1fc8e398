/*
 * Checks how TranslationSystem fills its labels from a localisation table when an object is
 * selected, and what it shows for an object without an entry. The test writes a small table into a
 * temporary folder, initialises localisation from it and wires the labels by hand. Selection is
 * then simulated by setting and removing ObjectSelectedEventComponent on two entities.
 */
using Playroom.App.Ar.Ui;
using Playroom.App.Ar.World;
using Playroom.Platform.Hosting;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;
using L10n = Playroom.Platform.Localization.Localization;

namespace Playroom.App.Tests.Ar;

public sealed class TranslationSystemTests : IDisposable
{
    /// <summary>
    /// A new name for each instance, so runs side by side never share or delete each other's
    /// folder.
    /// </summary>
    readonly string root = Path.Combine(Path.GetTempPath(), "ar-facts-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The folder may be missing if the test failed before creating it, and Delete would then
        // throw.
        if (Directory.Exists(root)) Directory.Delete(root, true);
    }

    [Fact]
    public void Selecting_an_object_shows_its_facts_and_one_without_an_entry_shows_empty_labels()
    {
        // The layout is locale folder, then table file: "en" matches SelectLocale and the file
        // name matches system.table. It must be written before Initialize is given the root.
        Directory.CreateDirectory(Path.Combine(root, "en"));
        File.WriteAllText(Path.Combine(root, "en", "NatureWorld.json"),
            """{ "giraffe": "Giraffe&The tallest animal&Eats leaves&Lives in Africa&Its neck is very long." }""");
        using var host = new HeadlessHost();
        L10n.Initialize(root);
        L10n.SelectLocale("en");

        TranslationSystem system = null!;
        host.Scenes.Register(new SceneDefinition("AR", _ =>
        {
            SceneObject.Create("ARWorld").AddComponent<ARWorld>();
            var header = UiObjects.Create("Header");
            header.AddComponent<ContentSizeFitter>();
            system = SceneObject.Create("Systems").AddComponent<TranslationSystem>();
            system.table = "NatureWorld";
            system.headerSceneObject = header;
            system.headerText = UiObjects.Create("Header Text", header).AddComponent<Label>();
            system.itemName = UiObjects.Create("Name").AddComponent<Label>();
            system.fact1 = UiObjects.Create("Fact 1").AddComponent<Label>();
            system.fact2 = UiObjects.Create("Fact 2").AddComponent<Label>();
            system.fact3 = UiObjects.Create("Fact 3").AddComponent<Label>();
            system.fact4 = UiObjects.Create("Fact 4").AddComponent<Label>();
            system.text = UiObjects.Create("Text").AddComponent<Label>();
        }));
        host.Scenes.LoadNow("AR");
        host.Step();
        // Nothing is selected yet, so the header starts hidden.
        Assert.False(system.headerSceneObject!.ActiveSelf);
        var world = ARWorld.World;
        var giraffe = world.NewEntity(SceneObject.Create("giraffe"), new ARObjectTagComponent());
        var rock = world.NewEntity(SceneObject.Create("rock"), new ARObjectTagComponent());

        giraffe.Set(new ObjectSelectedEventComponent());
        host.StepFrames(2);
        string Shown() => string.Join("|", new[] { system.headerText!, system.itemName!, system.fact1!, system.fact2!, system.fact3!, system.fact4!, system.text! }.Select(l => l.Text));
        Assert.True(system.headerSceneObject.ActiveSelf);
        // The entry has five parts: the name fills both header and item name, the next three are
        // facts, and the last is the description. The fourth fact has no part of its own and shows
        // a dash.
        Assert.Equal("Giraffe|Giraffe|The tallest animal|Eats leaves|Lives in Africa|-|Its neck is very long.", Shown());

        giraffe.Remove<ObjectSelectedEventComponent>();
        // Hidden within the Remove call, with no step needed.
        Assert.False(system.headerSceneObject.ActiveSelf);

        rock.Set(new ObjectSelectedEventComponent());
        host.StepFrames(2);
        // Seven empty labels joined give six bars, so the giraffe's texts and the dash are gone
        // too.
        Assert.Equal("||||||", Shown());
        Assert.False(system.headerSceneObject.ActiveSelf);
    }
}
