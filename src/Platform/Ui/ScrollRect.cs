/*
 * Moves a content rectangle behind a view in response to drags, the wheel, scrollbars and code
 * that sets a normalized position. UpdateBounds measures both rectangles into the view and content
 * fields, and CalculateOffset and the normalized positions work from those, so it has to run
 * before them. Drag and wheel input place the content at once through SetContentAnchoredPosition.
 * LateUpdate then handles what takes time: it springs or coasts while no drag is on, measures
 * speed during one, and finally refreshes the scrollbars and raises OnValueChanged if anything
 * moved.
 */
using System.Numerics;
using Playroom.Platform.Maths;
using Playroom.Platform.Scenes;
using Playroom.Platform.Time;

namespace Playroom.Platform.Ui;

/// <summary>
/// A view onto content larger than itself: dragging and the wheel move the content, which then keeps
/// moving with inertia and (elastic) springs back when pulled past its edges. Scrollbars follow the
/// position and move it when dragged. Positions are 0..1 per axis: left to right, bottom to top.
/// </summary>
public sealed class ScrollRect : Behaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    /// <summary>
    /// One delegate per axis, made once in the constructor, so that OnDisable and Rebind remove the
    /// same listener that was added.
    /// </summary>
    readonly Action<float> fromHorizontalBar;
    readonly Action<float> fromVerticalBar;
    Scrollbar? horizontalBar;
    Scrollbar? verticalBar;
    bool dragging;
    /// <summary>
    /// Where the pointer, in the view's local space, and the content stood when the drag began;
    /// OnDrag measures from this pair.
    /// </summary>
    Vector2 pointerStart;
    Vector2 contentStart;
    /// <summary>
    /// The state at the last report in LateUpdate. The position is also the baseline from which
    /// drag speed is measured.
    /// </summary>
    Vector2 previousPosition;
    Rect previousView;
    Rect previousContent;
    /// <summary>
    /// False from OnEnable until the next LateUpdate with content, which then refreshes the
    /// scrollbars without raising OnValueChanged.
    /// </summary>
    bool reported;
    /// <summary>
    /// Canvas-space rectangles as of the last UpdateBounds. The content one is widened to cover the
    /// view, so it can be larger than the real content.
    /// </summary>
    Rect view;
    Rect content;

    public ScrollRect()
    {
        fromHorizontalBar = v => SetNormalizedPosition(v, 0);
        fromVerticalBar = v => SetNormalizedPosition(v, 1);
    }

    public RectTransform? Content { get; set; }
    /// <summary>The visible window; the scroll view's own rectangle when none is set.</summary>
    public RectTransform? Viewport { get; set; }
    /// <summary>
    /// Turning an axis off blocks dragging, wheel and inertia on it, but SetNormalizedPosition
    /// still moves it.
    /// </summary>
    public bool Horizontal { get; set; } = true;
    public bool Vertical { get; set; } = true;
    public ScrollMovement MovementType { get; set; } = ScrollMovement.Elastic;
    /// <summary>Seconds the elastic spring takes to bring the content back.</summary>
    public float Elasticity { get; set; } = 0.1f;
    public bool Inertia { get; set; } = true;
    /// <summary>The part of its speed the content keeps after a second of coasting.</summary>
    public float DecelerationRate { get; set; } = 0.135f;
    /// <summary>Canvas units per wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 60f;
    /// <summary>A scrollbar shows only while there is something to scroll to.</summary>
    public bool AutoHideScrollbars { get; set; }
    /// <summary>
    /// Anchored-position units per second. A drag with inertia feeds it, coasting wears it down,
    /// and setting a normalized position clears it on that axis.
    /// </summary>
    public Vector2 Velocity { get; set; }
    public UiValueEvent<Vector2> OnValueChanged { get; } = new("a scroll view's position change");

    public Scrollbar? HorizontalScrollbar
    {
        get => horizontalBar;
        set => horizontalBar = Rebind(horizontalBar, value, fromHorizontalBar);
    }

    public Scrollbar? VerticalScrollbar
    {
        get => verticalBar;
        set => verticalBar = Rebind(verticalBar, value, fromVerticalBar);
    }

    /// <summary>
    /// Throws if there is neither a Viewport nor a rect transform on this object.
    /// </summary>
    RectTransform ViewRect => Viewport ?? Transform as RectTransform
        ?? throw new InvalidOperationException($"{Name} scrolls UI and needs a rect transform");

    public float HorizontalNormalizedPosition
    {
        get => NormalizedOn(0);
        set => SetNormalizedPosition(value, 0);
    }

    public float VerticalNormalizedPosition
    {
        get => NormalizedOn(1);
        set => SetNormalizedPosition(value, 1);
    }

    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            SetNormalizedPosition(value.X, 0);
            SetNormalizedPosition(value.Y, 1);
        }
    }

    public void StopMovement() => Velocity = Vector2.Zero;

    /// <summary>
    /// Listeners are attached only while enabled; a bar assigned earlier was merely stored by
    /// Rebind and is hooked up here.
    /// </summary>
    protected internal override void OnEnable()
    {
        horizontalBar?.OnValueChanged.AddListener(fromHorizontalBar);
        verticalBar?.OnValueChanged.AddListener(fromVerticalBar);
        reported = false;
    }

    /// <summary>
    /// Dropping the drag and the speed keeps the content from resuming an old movement when enabled
    /// again.
    /// </summary>
    protected internal override void OnDisable()
    {
        horizontalBar?.OnValueChanged.RemoveListener(fromHorizontalBar);
        verticalBar?.OnValueChanged.RemoveListener(fromVerticalBar);
        dragging = false;
        Velocity = Vector2.Zero;
    }

    protected internal override void LateUpdate()
    {
        if (Content is null) return;
        var dt = Clock.UnscaledDeltaTime;
        UpdateBounds();
        // How far the content now lies out of bounds; zero on an axis that needs no pull back.
        var offset = CalculateOffset(Vector2.Zero);
        if (!dragging && (offset != Vector2.Zero || Velocity != Vector2.Zero) && dt > 0)
        {
            var position = Content.AnchoredPosition;
            var velocity = Velocity;
            for (var axis = 0; axis < 2; axis++)
            {
                var p = axis == 0 ? position.X : position.Y;
                var v = axis == 0 ? velocity.X : velocity.Y;
                var o = axis == 0 ? offset.X : offset.Y;
                // Each axis picks its own motion, so one can spring back while the other still
                // coasts.
                if (MovementType == ScrollMovement.Elastic && o != 0)
                {
                    p = ScrollMath.SmoothDamp(p, p + o, ref v, Elasticity, dt);
                    // Both branches cut speeds under 1 to zero, since decay alone only nears zero
                    // and would keep the movement going.
                    if (MathF.Abs(v) < 1) v = 0;
                }
                else if (Inertia)
                {
                    // Raising the rate to the elapsed time makes coasting independent of frame
                    // rate: at 0.135, a speed of 100 falls to 13.5 after one second, however many
                    // frames that takes.
                    v *= MathF.Pow(DecelerationRate, dt);
                    if (MathF.Abs(v) < 1) v = 0;
                    p += v * dt;
                }
                else v = 0;
                if (axis == 0) { position.X = p; velocity.X = v; }
                else { position.Y = p; velocity.Y = v; }
            }
            Velocity = velocity;
            // The content field still describes the place before this step, so the step itself is
            // passed as the delta and the overshoot is taken off.
            if (MovementType == ScrollMovement.Clamped) position += CalculateOffset(position - Content.AnchoredPosition);
            SetContentAnchoredPosition(position);
        }
        if (dragging && Inertia && dt > 0)
        {
            // Speed comes from the distance since the last report, blended in to smooth jerky
            // input: a 0.02 s frame weighs 0.2, and one of 0.1 s or more replaces the old speed.
            // It is what the content coasts with after release.
            var moved = (Content.AnchoredPosition - previousPosition) / dt;
            Velocity = Vector2.Lerp(Velocity, moved, Math.Min(1, dt * 10));
        }
        // Resizing the view or the content counts as a change too, since it alters the normalized
        // position and the bar sizes.
        if (!reported || view != previousView || content != previousContent || Content.AnchoredPosition != previousPosition)
        {
            UpdateScrollbars(offset);
            if (reported) OnValueChanged.Invoke(NormalizedPosition);
            reported = true;
            previousView = view;
            previousContent = content;
            previousPosition = Content.AnchoredPosition;
        }
    }

    /// <summary>
    /// Pressing the main button halts coasting content, even if no drag follows.
    /// </summary>
    public void OnInitializePotentialDrag(PointerEventData eventData)
    {
        if (eventData.Button == 0) Velocity = Vector2.Zero;
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (eventData.Button != 0 || !IsActiveAndEnabled || Content is null) return;
        UpdateBounds();
        pointerStart = ViewRect.ScreenToLocal(eventData.Position);
        contentStart = Content.AnchoredPosition;
        dragging = true;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!dragging || eventData.Button != 0 || !IsActiveAndEnabled || Content is null) return;
        UpdateBounds();
        // Measured from the start of the drag rather than added up per event, so the content stays
        // tied to the pointer and retraces its path after being pulled past an edge.
        var position = contentStart + ViewRect.ScreenToLocal(eventData.Position) - pointerStart;
        var offset = CalculateOffset(position - Content.AnchoredPosition);
        // This puts the content exactly at its edge; an elastic view then gives part of the pull
        // back. The offset points inwards, so subtracting moves outwards: pulled 100 past the edge
        // of a view 100 wide, the content shows about 35 past it.
        position += offset;
        if (MovementType == ScrollMovement.Elastic)
        {
            if (offset.X != 0) position.X -= ScrollMath.RubberDelta(offset.X, view.Width);
            if (offset.Y != 0) position.Y -= ScrollMath.RubberDelta(offset.Y, view.Height);
        }
        SetContentAnchoredPosition(position);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        // Velocity is left alone, so the next LateUpdate coasts or springs from the speed of the
        // drag.
        if (eventData.Button == 0) dragging = false;
    }

    public void OnScroll(PointerEventData eventData)
    {
        if (!IsActiveAndEnabled || Content is null) return;
        UpdateBounds();
        // A turn away from the user shows what lies above, or in a sideways list what lies to the left,
        // as a desktop program's lists do.
        var delta = Horizontal && !Vertical
            ? new Vector2(eventData.ScrollDelta, 0)
            : new Vector2(0, -eventData.ScrollDelta);
        var position = Content.AnchoredPosition + delta * ScrollSensitivity;
        // The wheel stops at the ends even in an elastic list: a rubber band is for a dragging finger.
        if (MovementType != ScrollMovement.Unrestricted) position += CalculateOffset(position - Content.AnchoredPosition);
        SetContentAnchoredPosition(position);
    }

    /// <summary>
    /// The inverse of ScrollMath.Normalized. With a view from 0 to 100 and content 300 wide, 0.5
    /// asks for a content start of -100. The value isn't clamped, so one outside 0..1 puts the
    /// content past its edge.
    /// </summary>
    public void SetNormalizedPosition(float value, int axis)
    {
        if (Content is null) return;
        UpdateBounds();
        var viewMin = axis == 0 ? view.X : view.Y;
        var viewSize = axis == 0 ? view.Width : view.Height;
        var contentMin = axis == 0 ? content.X : content.Y;
        var contentSize = axis == 0 ? content.Width : content.Height;
        var target = viewMin - value * (contentSize - viewSize);
        var p = Content.AnchoredPosition;
        var now = axis == 0 ? p.X : p.Y;
        // The anchored position shifts by as much as the content's start edge has to travel.
        var next = now + target - contentMin;
        // Differences up to 0.01 count as already there, and the speed is kept as well.
        if (MathF.Abs(next - now) <= 0.01f) return;
        if (axis == 0) p.X = next;
        else p.Y = next;
        // Written directly because SetContentAnchoredPosition would undo the change on an axis
        // that is turned off.
        Content.AnchoredPosition = p;
        var v = Velocity;
        // Otherwise leftover speed would carry the content away from the position just set.
        if (axis == 0) v.X = 0;
        else v.Y = 0;
        Velocity = v;
        UpdateBounds();
    }

    /// <summary>
    /// Measures afresh on each read, so layout changes since the last frame are included. Gives 0
    /// without content.
    /// </summary>
    float NormalizedOn(int axis)
    {
        if (Content is null) return 0;
        UpdateBounds();
        return axis == 0
            ? ScrollMath.Normalized(content.X, content.Width, view.X, view.Width)
            : ScrollMath.Normalized(content.Y, content.Height, view.Y, view.Height);
    }

    /// <summary>
    /// Content smaller than the view is widened around its pivot: 40 wide in a view of 100 with
    /// pivot 0.5, it gains 30 on each side. Without content only the view is updated.
    /// </summary>
    void UpdateBounds()
    {
        view = ViewRect.CanvasRect;
        if (Content is null) return;
        var c = Content.CanvasRect;
        var (x0, x1) = ScrollMath.CoverView(c.X, c.XMax, view.Width, Content.Pivot.X);
        var (y0, y1) = ScrollMath.CoverView(c.Y, c.YMax, view.Height, Content.Pivot.Y);
        content = new Rect(x0, y0, x1 - x0, y1 - y0);
    }

    /// <summary>
    /// The correction needed if the content were moved by delta, without moving it. Content from
    /// -200 to 100 in a view from 0 to 100, moved by 250, would start at 50 and so needs -50. A
    /// disabled axis gives 0.
    /// </summary>
    Vector2 CalculateOffset(Vector2 delta)
    {
        if (MovementType == ScrollMovement.Unrestricted) return Vector2.Zero;
        var offset = Vector2.Zero;
        if (Horizontal) offset.X = ScrollMath.Offset(content.X + delta.X, content.XMax + delta.X, view.X, view.XMax);
        if (Vertical) offset.Y = ScrollMath.Offset(content.Y + delta.Y, content.YMax + delta.Y, view.Y, view.YMax);
        return offset;
    }

    /// <summary>
    /// Disabled axes keep their present value, and the bounds are measured again only after a real
    /// move.
    /// </summary>
    void SetContentAnchoredPosition(Vector2 position)
    {
        if (Content is null) return;
        var now = Content.AnchoredPosition;
        if (!Horizontal) position.X = now.X;
        if (!Vertical) position.Y = now.Y;
        if (position == now) return;
        Content.AnchoredPosition = position;
        UpdateBounds();
    }

    void UpdateScrollbars(Vector2 offset)
    {
        if (horizontalBar is not null)
        {
            // The handle shows the visible share and shrinks while the content is pulled past its
            // edge: a view of 100 over content of 400 gives 0.25, and 0.15 when pulled 40 too far.
            horizontalBar.Size = content.Width > 0 ? Math.Clamp((view.Width - MathF.Abs(offset.X)) / content.Width, 0f, 1f) : 1f;
            // Setting the value silently keeps the bar from calling back into
            // SetNormalizedPosition, which would stop the movement being shown.
            horizontalBar.SetValueWithoutNotify(HorizontalNormalizedPosition);
            // The half-unit margin keeps rounding from showing a bar for content that just fits.
            if (AutoHideScrollbars) horizontalBar.SceneObject.SetActive(content.Width > view.Width + 0.5f);
        }
        if (verticalBar is not null)
        {
            verticalBar.Size = content.Height > 0 ? Math.Clamp((view.Height - MathF.Abs(offset.Y)) / content.Height, 0f, 1f) : 1f;
            verticalBar.SetValueWithoutNotify(VerticalNormalizedPosition);
            if (AutoHideScrollbars) verticalBar.SceneObject.SetActive(content.Height > view.Height + 0.5f);
        }
    }

    /// <summary>
    /// Moves the listener from the old bar to the new only while this view is active; otherwise
    /// OnEnable adds it later. Assigning the same bar again changes nothing, so the listener isn't
    /// added twice.
    /// </summary>
    Scrollbar? Rebind(Scrollbar? old, Scrollbar? next, Action<float> listener)
    {
        if (old == next) return next;
        var live = IsActiveAndEnabled;
        if (live) old?.OnValueChanged.RemoveListener(listener);
        if (live) next?.OnValueChanged.AddListener(listener);
        return next;
    }
}
