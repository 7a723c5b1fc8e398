using System.Numerics;
using Playroom.Platform.Hosting;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;

namespace Playroom.App.Tests.Menu.Fixtures;

/// <summary>The mouse over a headless menu: presses, holds and releases on named elements.</summary>
public sealed class MenuPointer(HeadlessHost host)
{
    public void Down(string element) => Feed(Centre(element), true);

    public void Up(string element) => Feed(Centre(element), false);

    /// <summary>A press and release on <paramref name="element"/>, one frame apart.</summary>
    public void Click(string element)
    {
        Down(element);
        Up(element);
    }

    /// <summary>Frames with no new input, so a press or release is seen once.</summary>
    public void Idle(double seconds)
    {
        var until = host.Engine.Clock.Time + seconds - 1e-9;
        while (host.Engine.Clock.Time < until) host.Step();
    }

    void Feed(Vector2 pixel, bool down)
    {
        host.Queue(input =>
        {
            input.SetMousePosition(pixel);
            input.SetButton(0, down);
        });
        host.Step();
    }

    static Vector2 Centre(string element)
    {
        var o = SceneObject.Find(element) ?? throw new InvalidOperationException($"no {element}");
        return ((RectTransform)o.Transform).ScreenRect.Center;
    }
}
