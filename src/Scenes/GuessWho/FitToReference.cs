using System.Numerics;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;

namespace Playroom.Scenes.GuessWho;

/// <summary>
/// Keeps a 1920x1080 area whole inside its canvas. The quiz's positions are measured on that
/// reference, and a canvas is only that size at 16:9: wider or taller windows would otherwise move
/// the buttons off their marks. The area is scaled down to fit and centred, so nothing is cut.
/// </summary>
public sealed class FitToReference : Behaviour
{
    public static readonly Vector2 Reference = new(1920, 1080);

    protected override void Start() => Fit();

    protected override void Update() => Fit();

    void Fit()
    {
        if (Transform is not RectTransform { ParentRect: { } parent }) return;
        var size = parent.Rect.Size;
        var scale = MathF.Min(size.X / Reference.X, size.Y / Reference.Y);
        if (scale <= 0f) return;
        var wanted = new Vector3(scale, scale, 1f);
        if (Transform.LocalScale != wanted) Transform.LocalScale = wanted;
    }
}
