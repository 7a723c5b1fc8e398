using System.Numerics;
using Playroom.Platform.Hosting;
using Playroom.Platform.Scenes;

namespace Playroom.Platform.Ui;

/// <summary>
/// The root of a UI tree, drawn over the 3D view. Its size follows the window, scaled from a reference
/// resolution by matching width, height or a blend of both in log space.
/// </summary>
public sealed class Canvas : Behaviour
{
    static readonly List<Canvas> enabled = new();

    public Vector2 ReferenceResolution { get; set; } = new(1920, 1080);
    /// <summary>0 matches the width, 1 the height.</summary>
    public float MatchWidthOrHeight { get; set; } = 0.5f;
    /// <summary>Higher orders draw on top.</summary>
    public int SortingOrder { get; set; }

    public static IReadOnlyList<Canvas> AllEnabled => enabled;

    public static float ScaleFor(Vector2 screen, Vector2 reference, float match)
    {
        var logW = MathF.Log2(screen.X / reference.X);
        var logH = MathF.Log2(screen.Y / reference.Y);
        return MathF.Pow(2, logW + (logH - logW) * Math.Clamp(match, 0f, 1f));
    }

    public float ScaleFactor => ScaleFor(new Vector2(Screen.Width, Screen.Height), ReferenceResolution, MatchWidthOrHeight);

    /// <summary>The canvas's size in canvas units.</summary>
    public Vector2 Size => new Vector2(Screen.Width, Screen.Height) / ScaleFactor;

    protected internal override void Awake()
    {
        if (Transform is RectTransform rt) FitToScreen(rt);
    }

    protected internal override void OnEnable() => enabled.Add(this);
    protected internal override void OnDisable() => enabled.Remove(this);

    protected internal override void LateUpdate()
    {
        if (Transform is RectTransform rt && rt.SizeDelta != Size) FitToScreen(rt);
    }

    void FitToScreen(RectTransform rt)
    {
        // A root canvas is a rectangle of the screen's size at the origin; children anchor inside it.
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.Zero;
        rt.Pivot = Vector2.Zero;
        rt.AnchoredPosition = Vector2.Zero;
        rt.SizeDelta = Size;
    }
}
