using System.Numerics;

namespace Playroom.Platform.Ui;

/// <summary>
/// A handle that slides along a track: <see cref="Value"/> is its place (0..1) and <see cref="Size"/> its
/// length as a part of the track. Dragging moves it; pressing the track beside it jumps a page that way.
/// </summary>
public sealed class Scrollbar : Selectable, IInitializePotentialDragHandler, IDragHandler
{
    float value;
    float size = 0.2f;
    int numberOfSteps;
    SlideDirection direction;
    Vector2 grabOffset;
    bool draggingHandle;

    public RectTransform? HandleRect { get; set; }
    public UiValueEvent<float> OnValueChanged { get; } = new("a scrollbar's value change");

    public SlideDirection Direction { get => direction; set { direction = value; UpdateVisuals(); } }
    public float Value { get => value; set => Set(value, true); }
    public float Size { get => size; set { size = Math.Clamp(value, 0f, 1f); UpdateVisuals(); } }
    /// <summary>0 or 1 for a continuous value; more snaps it to that many stops.</summary>
    public int NumberOfSteps { get => numberOfSteps; set { numberOfSteps = Math.Max(0, value); Set(this.value, true); } }

    public void SetValueWithoutNotify(float v) => Set(v, false);

    protected internal override void Awake()
    {
        base.Awake();
        UpdateVisuals();
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        draggingHandle = false;
        if (!MayDrag(eventData) || Track is not { } track) return;
        if (HandleRect is { } handle && handle.ContainsScreenPoint(eventData.Position))
        {
            var r = handle.Rect;
            var centre = track.ScreenToLocal(handle.LocalToScreen(new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2)));
            grabOffset = track.ScreenToLocal(eventData.Position) - centre;
            draggingHandle = true;
            return;
        }
        // Beside the handle: a page toward the press.
        var t = TrackFraction(track, eventData.Position, Vector2.Zero, 0);
        var handleStart = value * (1 - size);
        if (t < handleStart) Value = value - size;
        else if (t > handleStart + size) Value = value + size;
    }

    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.UseDragThreshold = false;

    public void OnDrag(PointerEventData eventData)
    {
        if (!draggingHandle || !MayDrag(eventData) || Track is not { } track) return;
        var remaining = 1 - size;
        if (remaining <= 0) return;
        // Where the handle's near end goes, as a part of the room the handle can travel.
        var corner = TrackFraction(track, eventData.Position, grabOffset, size / 2);
        Value = Math.Clamp(corner / remaining, 0f, 1f);
    }

    bool MayDrag(PointerEventData e) => IsActiveAndEnabled && IsInteractable() && e.Button == 0;

    int Axis => direction is SlideDirection.LeftToRight or SlideDirection.RightToLeft ? 0 : 1;
    bool Reversed => direction is SlideDirection.RightToLeft or SlideDirection.TopToBottom;
    RectTransform? Track => HandleRect?.ParentRect;

    /// <summary>The pointer (less an offset and a part of the track) as 0..1 along the track in the value's direction.</summary>
    float TrackFraction(RectTransform track, Vector2 pixel, Vector2 offset, float less)
    {
        var local = track.ScreenToLocal(pixel) - offset;
        var r = track.Rect;
        var length = Axis == 0 ? r.Width : r.Height;
        if (length <= 0) return 0;
        var t = (Axis == 0 ? local.X - r.X : local.Y - r.Y) / length;
        return (Reversed ? 1 - t : t) - less;
    }

    void Set(float input, bool notify)
    {
        var v = Math.Clamp(input, 0f, 1f);
        if (numberOfSteps > 1) v = MathF.Round(v * (numberOfSteps - 1)) / (numberOfSteps - 1);
        if (v == value) return;
        value = v;
        UpdateVisuals();
        if (notify) OnValueChanged.Invoke(v);
    }

    void UpdateVisuals()
    {
        if (HandleRect is not { } handle) return;
        var start = value * (1 - size);
        var end = start + size;
        if (Reversed) (start, end) = (1 - end, 1 - start);
        Vector2 min = Vector2.Zero, max = Vector2.One;
        if (Axis == 0) { min.X = start; max.X = end; }
        else { min.Y = start; max.Y = end; }
        handle.AnchorMin = min;
        handle.AnchorMax = max;
    }
}
