using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;

namespace Playroom.Scenes.Vr;

/// <summary>
/// A board button's picture on the board's canvas follows the button itself: the button (in the
/// world, where the gaze finds it) keeps its shown, dimmed or hidden look in an image the canvas
/// never draws, and this copies that look onto the drawn pictures.
/// </summary>
public sealed class ImageAlphaMirror : Behaviour
{
    public Image? source;
    public Graphic[] targets = [];
    public float[] alphas = [];

    protected override void LateUpdate()
    {
        if (!source.Exists()) return;
        var a = source!.Color.A;
        for (var i = 0; i < targets.Length; i++)
        {
            var c = targets[i].Color;
            var full = i < alphas.Length ? alphas[i] : 1f;
            targets[i].Color = new Playroom.Platform.Rendering.Color(c.R, c.G, c.B, a * full);
        }
    }
}
