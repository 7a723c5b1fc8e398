/*
 * Checks that ResetButtonAR shows its button while an entity carries ObjectSelectedEventComponent,
 * hides it on removal, and clears its static instance once another scene has replaced its own.
 */
using Playroom.App.Ar.Ui;
using Playroom.App.Ar.World;
using Playroom.Platform.Hosting;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;

namespace Playroom.App.Tests.Ar;

public sealed class ResetButtonARTests
{
    [Fact]
    public void The_reset_button_shows_while_an_object_is_selected()
    {
        using var host = new HeadlessHost();
        Button button = null!;
        host.Scenes.Register(new SceneDefinition("AR", _ =>
        {
            SceneObject.Create("ARWorld").AddComponent<ARWorld>();
            var o = UiObjects.Create("Reset");
            button = o.AddComponent<Button>();
            SceneObject.Create("Screen").AddComponent(new ResetButtonAR { buttonReset = button });
        }));
        host.Scenes.LoadNow("AR");
        host.Step();
        Assert.Same(button, ResetButtonAR.instance!.ButtonReset);

        var giraffe = ARWorld.World.NewEntity(SceneObject.Create("giraffe"), new ARObjectTagComponent());
        giraffe.Set(new ObjectSelectedEventComponent());
        // No step comes between Set and this check: the button reacts within the call itself, and
        // the same holds for Remove below.
        Assert.True(button.SceneObject.ActiveSelf);
        giraffe.Remove<ObjectSelectedEventComponent>();
        Assert.False(button.SceneObject.ActiveSelf);

        // An empty scene is enough, as loading it takes the AR scene and its components away.
        host.Scenes.Register(new SceneDefinition("Room", _ => { }));
        host.Scenes.LoadNow("Room");
        host.Step();
        Assert.Null(ResetButtonAR.instance);
    }
}
