using System.Numerics;
using Playroom.Platform.Hosting;
using Playroom.Platform.Input;
using Playroom.Platform.Rendering;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;

namespace Playroom.Platform.Tests.Ui;

/// <summary>
/// A headless host with one canvas, built by the test, and a hand on the mouse and keyboard: every
/// gesture is fed one frame at a time. At the default 1920x1080 a canvas unit is a pixel, with y flipped.
/// </summary>
internal sealed class UiStage : IDisposable
{
    public UiStage(Action<SceneObject> build, int width = 1920, int height = 1080)
    {
        Host = new HeadlessHost(width: width, height: height);
        Host.Scenes.Register(new SceneDefinition("Ui", _ =>
        {
            Canvas = UiObjects.Canvas("Canvas");
            build(Canvas);
        }));
        Host.Scenes.LoadNow("Ui");
        Host.Step();
    }

    public HeadlessHost Host { get; }
    public SceneObject Canvas { get; private set; } = null!;
    InputState Input => Host.Engine.Input;

    /// <summary>The window pixel of a canvas point on a 1920x1080 window.</summary>
    public static Vector2 Pixel(float x, float y) => new(x, 1080 - y);

    public void Frame(Action<InputState>? feed = null)
    {
        if (feed is not null) Host.Queue(feed);
        Host.Step();
    }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++) Frame();
    }

    public void MoveTo(Vector2 pixel) => Frame(i => i.SetMousePosition(pixel));

    public void Press(Vector2 pixel) => Frame(i =>
    {
        i.SetMousePosition(pixel);
        i.SetButton(0, true);
    });

    public void Release(Vector2 pixel) => Frame(i =>
    {
        i.SetMousePosition(pixel);
        i.SetButton(0, false);
    });

    public void Click(Vector2 pixel)
    {
        MoveTo(pixel);
        Press(pixel);
        Release(pixel);
    }

    /// <summary>Presses at <paramref name="from"/>, moves to <paramref name="to"/> in even steps, one a frame, and lets go there.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 5, bool release = true)
    {
        MoveTo(from);
        Press(from);
        for (var k = 1; k <= steps; k++) MoveTo(Vector2.Lerp(from, to, k / (float)steps));
        if (release) Release(to);
    }

    public void Type(string text) => Frame(i => i.AddText(text));

    public void Tap(Key key)
    {
        Frame(i => i.SetKey(key, true));
        Frame(i => i.SetKey(key, false));
    }

    public void Wheel(Vector2 pixel, float notches) => Frame(i =>
    {
        i.SetMousePosition(pixel);
        i.AddWheel(notches);
    });

    public void Dispose() => Host.Dispose();

    /// <summary>A coloured image placed by anchor, anchored position and size (pivot in the middle).</summary>
    public static Image Box(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var o = UiObjects.Create(name, parent);
        o.Place(anchor, position, size);
        var img = o.AddComponent<Image>();
        img.Color = Color.Gray;
        return img;
    }

    /// <summary>A button with an image, centred on the canvas point <paramref name="centre"/> of a 1920x1080 canvas.</summary>
    public static Button ButtonAt(SceneObject parent, string name, Vector2 centre, Vector2 size)
    {
        var img = Box(parent, name, Vector2.Zero, centre, size);
        return img.SceneObject.AddComponent<Button>();
    }
}
