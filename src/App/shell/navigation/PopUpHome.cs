using System.Numerics;
using Playroom.Platform.Tweens;
using Playroom.Platform.Ui;

namespace Playroom.App.Shell.Navigation;

/// <summary>
/// Where a popup rests when it is neither opening nor closing, and the tweens of its latest
/// animation. The place is taken once; the size is the one its owner gave it last (a list popup
/// sizes itself to its rows), taken whenever the popup is at rest or its owner resizes it mid-way.
/// Kept as layout values, not a world position, so the home follows the canvas when the window is
/// resized.
/// </summary>
internal sealed class PopUpHome
{
    readonly List<Tween> running = new();

    PopUpHome(Vector2 anchoredPosition, Vector2 sizeDelta)
    {
        AnchoredPosition = anchoredPosition;
        SizeDelta = sizeDelta;
    }

    public Vector2 AnchoredPosition { get; }
    public Vector2 SizeDelta { get; private set; }

    /// <summary>An animation of this popup is still running.</summary>
    public bool IsAnimating => running.Exists(t => t.IsActive);

    /// <summary>The popup's owner has given it this size: it rests at it from now on.</summary>
    public void TakeSize(RectTransform rect) => SizeDelta = rect.SizeDelta;

    public static PopUpHome Of(RectTransform rect) => new(rect.AnchoredPosition, rect.SizeDelta);

    /// <summary>Puts the popup back at its home, at its home size and normal scale.</summary>
    public void Restore(RectTransform rect)
    {
        rect.AnchoredPosition = AnchoredPosition;
        rect.SizeDelta = SizeDelta;
        rect.LocalScale = Vector3.One;
    }

    /// <summary>The home's world position and size, read without leaving the popup moved.</summary>
    public (Vector3 Position, Vector2 Size) Measure(RectTransform rect)
    {
        var (anchored, delta) = (rect.AnchoredPosition, rect.SizeDelta);
        rect.AnchoredPosition = AnchoredPosition;
        rect.SizeDelta = SizeDelta;
        var place = (rect.Position, rect.Size);
        rect.AnchoredPosition = anchored;
        rect.SizeDelta = delta;
        return place;
    }

    public T Track<T>(T tween) where T : Tween
    {
        running.Add(tween);
        return tween;
    }

    /// <summary>Stops the previous animation where it is, completion callbacks and all.</summary>
    public void StopAnimation()
    {
        foreach (var t in running) t.Kill();
        running.Clear();
    }
}
