/*
 * Turns pointer positions into a number and mirrors that number in the anchors of the fill and
 * handle. A press or drag goes through DragTo, which converts the pixel to a 0..1 place on the
 * track and assigns NormalizedValue; that scales it to the range and ends in Set, which clamps,
 * rounds, stores, redraws and notifies. OnPointerDown must run before OnDrag, because it leaves in
 * grabOffset the distance DragTo subtracts.
 */
using System.Numerics;

namespace Playroom.Platform.Ui;

/// <summary>
/// A value between a minimum and a maximum, set by pressing or dragging along the track. The fill's and
/// the handle's anchors follow the value along the slider's direction.
/// </summary>
public sealed class Slider : Selectable, IInitializePotentialDragHandler, IDragHandler
{
    float minValue;
    float maxValue = 1;
    float value;
    bool wholeNumbers;
    SlideDirection direction;
    Vector2 grabOffset;

    public RectTransform? FillRect { get; set; }
    public RectTransform? HandleRect { get; set; }
    public UiValueEvent<float> OnValueChanged { get; } = new("a slider's value change");

    public SlideDirection Direction { get => direction; set { direction = value; UpdateVisuals(); } }
    /// <summary>
    /// Set returns early when the value still fits, yet its place in the range has moved, hence the
    /// extra UpdateVisuals: at value 0.5, raising the maximum from 1 to 2 moves the handle from 0.5
    /// to 0.25.
    /// </summary>
    public float MinValue { get => minValue; set { minValue = value; Set(this.value, true); UpdateVisuals(); } }
    public float MaxValue { get => maxValue; set { maxValue = value; Set(this.value, true); UpdateVisuals(); } }
    public bool WholeNumbers { get => wholeNumbers; set { wholeNumbers = value; Set(this.value, true); UpdateVisuals(); } }

    public float Value { get => value; set => Set(value, true); }

    /// <summary>The value as 0..1 of the range.</summary>
    public float NormalizedValue
    {
        // Equal bounds give 0 instead of dividing by zero. A minimum above the maximum still
        // works: 2.5 in 10..0 is -7.5 / -10 = 0.75.
        get => minValue == maxValue ? 0 : Math.Clamp((value - minValue) / (maxValue - minValue), 0f, 1f);
        set => Value = minValue + (maxValue - minValue) * Math.Clamp(value, 0f, 1f);
    }

    public void SetValueWithoutNotify(float v) => Set(v, false);

    protected internal override void Awake()
    {
        base.Awake();
        // Assigning FillRect or HandleRect redraws nothing, so the starting value is drawn here.
        UpdateVisuals();
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (!MayDrag(eventData)) return;
        // Cleared first, since DragTo would otherwise subtract the previous grab's offset from a
        // press on the bare track.
        grabOffset = Vector2.Zero;
        if (HandleRect is { } handle && handle.ContainsScreenPoint(eventData.Position) && Track is { } track)
            grabOffset = track.ScreenToLocal(eventData.Position) - TrackPoint(handle, track);
        else
            DragTo(eventData.Position);
    }

    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.UseDragThreshold = false;

    public void OnDrag(PointerEventData eventData)
    {
        if (MayDrag(eventData)) DragTo(eventData.Position);
    }

    bool MayDrag(PointerEventData e) => IsActiveAndEnabled && IsInteractable() && e.Button == 0;

    int Axis => direction is SlideDirection.LeftToRight or SlideDirection.RightToLeft ? 0 : 1;
    bool Reversed => direction is SlideDirection.RightToLeft or SlideDirection.TopToBottom;

    /// <summary>The rectangle the value maps onto: the handle's parent, else the fill's, else the slider itself.</summary>
    RectTransform? Track => HandleRect?.ParentRect ?? FillRect?.ParentRect ?? Transform as RectTransform;

    /// <summary>The centre of the handle in the track's local space.</summary>
    static Vector2 TrackPoint(RectTransform handle, RectTransform track)
    {
        var r = handle.Rect;
        var centreScreen = handle.LocalToScreen(new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2));
        return track.ScreenToLocal(centreScreen);
    }

    void DragTo(Vector2 pixel)
    {
        if (Track is not { } track) return;
        // Keeps the handle's centre as far from the pointer as when it was grabbed, so it doesn't
        // jump.
        var local = track.ScreenToLocal(pixel) - grabOffset;
        var r = track.Rect;
        var length = Axis == 0 ? r.Width : r.Height;
        if (length <= 0) return;
        var t = Math.Clamp(((Axis == 0 ? local.X - r.X : local.Y - r.Y)) / length, 0f, 1f);
        NormalizedValue = Reversed ? 1 - t : t;
    }

    void Set(float input, bool notify)
    {
        // Math.Clamp throws when its lower bound exceeds the upper, so the bounds are sorted
        // first.
        var lo = Math.Min(minValue, maxValue);
        var hi = Math.Max(minValue, maxValue);
        var v = Math.Clamp(input, lo, hi);
        if (wholeNumbers) v = MathF.Round(v);
        if (v == value) return;
        // Stored and drawn before the event, so listeners that read Value get the new one.
        value = v;
        UpdateVisuals();
        if (notify) OnValueChanged.Invoke(v);
    }

    void UpdateVisuals()
    {
        var t = NormalizedValue;
        var axis = Axis;
        if (FillRect is { } fill)
        {
            Vector2 min = Vector2.Zero, max = Vector2.One;
            if (Reversed) Set(ref min, axis, 1 - t);
            else Set(ref max, axis, t);
            fill.AnchorMin = min;
            fill.AnchorMax = max;
        }
        if (HandleRect is { } handle)
        {
            Vector2 min = Vector2.Zero, max = Vector2.One;
            // Both handle anchors share this point, while the fill spans from the starting end:
            // RightToLeft at 0.3 puts the handle at 0.7 and the fill over 0.7..1.
            var at = Reversed ? 1 - t : t;
            Set(ref min, axis, at);
            Set(ref max, axis, at);
            handle.AnchorMin = min;
            handle.AnchorMax = max;
        }
    }

    static void Set(ref Vector2 v, int axis, float value)
    {
        if (axis == 0) v.X = value;
        else v.Y = value;
    }
}
