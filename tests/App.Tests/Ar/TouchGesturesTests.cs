/*
 * Drives TouchGestures with simulated pointer input and checks the gestures it announces and the
 * static values it leaves behind. Two recognisers are created first, and only the earlier may
 * remain, or listeners would hear from both.
 */
using System.Numerics;
using Playroom.App.Ar.Input;
using Playroom.Platform.Hosting;
using Playroom.Platform.Scenes;
using Playroom.TestSupport;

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
        var input = new InputDriver(host);
        try
        {
            input.Press(new Vector2(400, 300));
            // One pixel away from the press still counts as a click, and ClickPosition takes the
            // release point.
            input.Release(new Vector2(401, 300));
            Assert.Contains(Gestures.Click, heard);
            Assert.Equal(new Vector2(401, 300), TouchGestures.ClickPosition);
            // Emptied so that the next check sees only what the plain move reports.
            heard.Clear();

            input.MoveTo(new Vector2(401, 300));
            Assert.Equal(new[] { Gestures.None }, heard);

            // A drag over a tenth of the width orbits: the measure is its share of the width.
            input.Press(new Vector2(400, 300));
            input.MoveTo(new Vector2(528, 300));
            Assert.Equal(Gestures.Swipe, TouchGestures.CurrentGesture);
            Assert.Equal(225f, TouchGestures.SwipeDelta.X, 3);
        }
        finally
        {
            // The event is static and outlives the host, so the listener must come off even when
            // an assertion fails.
            TouchGestures.GestureChanged -= Listen;
        }
    }
}
