using System.Numerics;
using Playroom.Platform.Hosting;
using Playroom.Platform.Rendering;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;
using Playroom.TestSupport;

namespace Playroom.Platform.Tests.Ui;

/// <summary>
/// A headless host with one canvas, built by the test, and a hand on the mouse and keyboard
/// (<see cref="Input"/>). At the default 1920x1080 a canvas unit is a pixel, with y flipped.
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
        Input = new InputDriver(Host);
    }

    public HeadlessHost Host { get; }
    public SceneObject Canvas { get; private set; } = null!;
    /// <summary>The hand on the mouse and keyboard.</summary>
    public InputDriver Input { get; }

    /// <summary>The window pixel of a canvas point on a 1920x1080 window.</summary>
    public static Vector2 Pixel(float x, float y) => new(x, 1080 - y);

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
