using System.Numerics;
using Playroom.App.Ar.Input;
using Playroom.Platform.Hosting;
using Playroom.Platform.Scenes;

namespace Playroom.App.Tests.Ar;

public sealed class TouchGesturesTests
{
    [Fact]
    public void A_desktop_click_reaches_the_listeners_and_a_second_recogniser_removes_itself()
    {
        using var host = new HeadlessHost();
        host.Scenes.Register(new SceneDefinition("AR", _ =>
        {
            SceneObject.Create("Gestures").AddComponent<TouchGestures>();
            SceneObject.Create("Gestures 2").AddComponent<TouchGestures>();
        }));
        host.Scenes.LoadNow("AR");
        host.Step();
        Assert.NotNull(SceneObject.Find("Gestures"));
        Assert.Null(SceneObject.Find("Gestures 2"));

        var heard = new List<Gestures>();
        void Listen(Gestures g) => heard.Add(g);
        TouchGestures.GestureChanged += Listen;
        try
        {
            Feed(host, new Vector2(400, 300), down: true);
            Feed(host, new Vector2(401, 300), down: false);
            Assert.Contains(Gestures.Click, heard);
            Assert.Equal(new Vector2(401, 300), TouchGestures.ClickPosition);
            heard.Clear();

            Feed(host, new Vector2(401, 300), down: false);
            Assert.Equal(new[] { Gestures.None }, heard);

            // A drag over a tenth of the width orbits: the measure is its share of the width.
            Feed(host, new Vector2(400, 300), down: true);
            Feed(host, new Vector2(528, 300), down: true);
            Assert.Equal(Gestures.Swipe, TouchGestures.CurrentGesture);
            Assert.Equal(225f, TouchGestures.SwipeDelta.X, 3);
        }
        finally
        {
            TouchGestures.GestureChanged -= Listen;
        }
    }

    static void Feed(HeadlessHost host, Vector2 pixel, bool down)
    {
        host.Queue(input =>
        {
            input.SetMousePosition(pixel);
            input.SetButton(0, down);
        });
        host.Step();
    }
}
