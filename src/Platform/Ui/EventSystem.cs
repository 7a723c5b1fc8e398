using System.Numerics;
using Playroom.Platform.Hosting;
using Playroom.Platform.Rendering;
using Playroom.Platform.Scenes;
using Playroom.Platform.Time;

namespace Playroom.Platform.Ui;

/// <summary>
/// Routes the pointer (the mouse, standing in for a touch) to the UI. The pointer is over the topmost
/// ray-blocking graphic under it: canvases by sorting order, then later siblings over earlier ones and
/// children over parents, skipping graphics that are not ray targets, under a canvas group that lets rays
/// through, or clipped away by a mask, and anything outside the screen's safe area. Events go to the
/// nearest object, from that graphic up, that handles them. A drag taken by another object than the one
/// pressed (a list under a button) cancels the press, so the button does not click. The wheel also
/// reaches a scroll view through the gaps between its items: when nothing from the graphic up takes it,
/// the topmost scroll view under the pointer among what is drawn above that graphic does.
/// </summary>
public sealed class EventSystem : IFrameService
{
    readonly PointerEventData pointer = new();
    readonly List<Canvas> canvases = new();
    List<SceneObject> hovered = new();
    List<SceneObject> nextHovered = new();
    bool pressing;
    Selectable? selected;
    bool selecting;

    /// <summary>The current engine's event system, made on first use (a canvas makes it when enabled).</summary>
    public static EventSystem Current => Engine.Current.GetOrAdd(() => new EventSystem());

    public int Order => FrameServiceOrder.UiEvents;

    /// <summary>Whether the pointer is over a UI element that catches it, so world input should leave it alone.</summary>
    public static bool IsPointerOverUi => Engine.IsRunning && Current.Raycast(Engine.Current.Input.MousePosition) is not null;

    /// <summary>Pixels the pointer must move with the button down before a drag starts.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>The last control pressed while interactable, until something else is pressed.</summary>
    public Selectable? Selected => selected is { IsDestroyed: false } ? selected : null;

    /// <summary>The pointer as handlers last saw it.</summary>
    public PointerEventData Pointer => pointer;

    public void SetSelected(Selectable? next)
    {
        if (selecting || next == selected) return;
        selecting = true;
        try
        {
            var old = selected;
            selected = next;
            if (old is { IsDestroyed: false }) old.OnDeselected();
            next?.OnSelected();
        }
        finally
        {
            selecting = false;
        }
    }

    /// <summary>
    /// A ray that stands in for the pointer on world panels (the gaze of a stereo view); null uses the
    /// ray from the main camera through the pointer.
    /// </summary>
    public Ray? GazeRay { get; set; }

    /// <summary>
    /// The topmost graphic that catches the pointer at this window pixel, or none: overlay canvases
    /// first, then the canvases over the camera view under the pointer, then the nearest world panel
    /// the pointer's ray (or the gaze) meets.
    /// </summary>
    public Graphic? Raycast(Vector2 pixel)
    {
        if (Engine.IsRunning) CanvasUpdater.Current.Refresh(false);
        var onScreen = Screen.SafeArea.Contains(pixel);
        if (onScreen)
        {
            Canvas.CollectDrawOrder(canvases, CanvasRenderMode.Overlay);
            for (var i = canvases.Count - 1; i >= 0; i--)
                if (HitTree(canvases[i].SceneObject, pixel, true) is { } g) return g;
            Canvas.CollectDrawOrder(canvases, CanvasRenderMode.CameraView);
            for (var i = canvases.Count - 1; i >= 0; i--)
            {
                var cam = canvases[i].Camera!;
                if (cam.Target is not null) continue; // drawn off-screen: not under the pointer
                var r = cam.PixelRect;
                if (!r.Contains(pixel)) continue;
                if (HitTree(canvases[i].SceneObject, pixel - new Vector2(r.X, r.Y), true) is { } g) return g;
            }
        }
        Ray? ray = GazeRay ?? (onScreen ? Camera.Main?.ScreenPointToRay(pixel) : null);
        return ray is { } world ? RaycastPanels(world) : null;
    }

    Graphic? RaycastPanels(Ray ray)
    {
        Graphic? best = null;
        var nearest = float.PositiveInfinity;
        foreach (var panel in WorldCanvasPanel.AllEnabled)
        {
            if (!panel.IsActiveAndEnabled || panel.Canvas is not { IsActiveAndEnabled: true, RenderMode: CanvasRenderMode.World } canvas) continue;
            if (!panel.RaycastPixel(ray, out var at, out var distance) || distance >= nearest) continue;
            if (HitTree(canvas.SceneObject, at, true) is not { } g) continue;
            best = g;
            nearest = distance;
        }
        return best;
    }

    public void Tick(FrameClock clock)
    {
        var input = Engine.Current.Input;
        pointer.Position = input.MousePosition;
        pointer.Delta = input.MouseDelta;
        var hit = Raycast(pointer.Position);
        pointer.Hit = hit;
        var over = hit?.SceneObject;

        UpdateHover(over);
        if (input.GetButtonDown(0))
        {
            if (pressing) Release(over);
            Press(over, hit);
        }
        if (pressing) Drag();
        if (pressing && (input.GetButtonUp(0) || !input.GetButton(0))) Release(over);
        if (input.Wheel != 0 && (HandlerObject<IScrollHandler>(over) ?? ScrollTargetAbove(over, pointer.Position)) is { } scrolled)
        {
            pointer.ScrollDelta = input.Wheel;
            Execute<IScrollHandler>(scrolled, static (h, e) => h.OnScroll(e));
            pointer.ScrollDelta = 0;
        }
    }

    static Graphic? HitTree(SceneObject o, Vector2 pixel, bool blocks)
    {
        if (!o.ActiveSelf || o.IsDestroyed || o.Transform is not RectTransform rt) return null;
        if (o.GetComponent<CanvasGroup>() is { Enabled: true } group)
            blocks = group.IgnoreParentGroups ? group.BlocksRaycasts : blocks && group.BlocksRaycasts;
        if (o.GetComponent<RectMask>() is { Enabled: true } && !rt.ContainsScreenPoint(pixel)) return null;
        if (o.GetComponent<CircleMask>() is { Enabled: true } circle && !circle.ContainsScreenPoint(pixel)) return null;
        var t = o.Transform;
        for (var i = t.ChildCount - 1; i >= 0; i--)
            if (HitTree(t.GetChild(i).SceneObject, pixel, blocks) is { } g) return g;
        if (blocks && o.GetComponent<Graphic>() is { Enabled: true, RaycastTarget: true, IsDestroyed: false } own && rt.ContainsScreenPoint(pixel))
            return own;
        return null;
    }

    void Press(SceneObject? over, Graphic? hit)
    {
        pointer.Button = 0;
        pointer.PressPosition = pointer.Position;
        pointer.PressHit = hit;
        pointer.EligibleForClick = true;
        pointer.Dragging = false;
        pointer.UseDragThreshold = true;
        pressing = true;

        // A press elsewhere ends the selection; the control pressed selects itself when interactable.
        if (NearestSelectable(over) != Selected) SetSelected(null);
        pointer.PointerPress = ExecuteHierarchy<IPointerDownHandler>(over, static (h, e) => h.OnPointerDown(e))
            ?? HandlerObject<IPointerClickHandler>(over);
        pointer.PointerDrag = HandlerObject<IDragHandler>(over);
        if (pointer.PointerDrag is { } drag) Execute<IInitializePotentialDragHandler>(drag, static (h, e) => h.OnInitializePotentialDrag(e));
    }

    void Drag()
    {
        if (pointer.PointerDrag is not { } drag || !Alive(drag) || pointer.Delta == Vector2.Zero) return;
        if (!pointer.Dragging)
        {
            var moved = pointer.Position - pointer.PressPosition;
            if (pointer.UseDragThreshold && moved.LengthSquared() < DragThreshold * DragThreshold) return;
            Execute<IBeginDragHandler>(drag, static (h, e) => h.OnBeginDrag(e));
            pointer.Dragging = true;
        }
        if (pointer.PointerPress is { } press && press != drag)
        {
            // The drag belongs to something else (a list under a button): the press is over.
            Execute<IPointerUpHandler>(press, static (h, e) => h.OnPointerUp(e));
            pointer.EligibleForClick = false;
            pointer.PointerPress = null;
        }
        Execute<IDragHandler>(drag, static (h, e) => h.OnDrag(e));
    }

    void Release(SceneObject? over)
    {
        pressing = false;
        var press = pointer.PointerPress;
        if (press is not null) Execute<IPointerUpHandler>(press, static (h, e) => h.OnPointerUp(e));
        var clickTarget = HandlerObject<IPointerClickHandler>(over);
        if (press is not null && press == clickTarget && pointer.EligibleForClick)
            Execute<IPointerClickHandler>(press, static (h, e) => h.OnPointerClick(e));
        if (pointer.Dragging && pointer.PointerDrag is { } drag) Execute<IEndDragHandler>(drag, static (h, e) => h.OnEndDrag(e));
        pointer.PointerPress = null;
        pointer.PointerDrag = null;
        pointer.Dragging = false;
        pointer.EligibleForClick = false;
    }

    void UpdateHover(SceneObject? over)
    {
        if (over == pointer.PointerEnter) return;
        nextHovered.Clear();
        for (var t = over?.Transform; t is not null; t = t.Parent) nextHovered.Add(t.SceneObject);
        SceneObject? common = null;
        foreach (var o in nextHovered)
        {
            if (!hovered.Contains(o)) continue;
            common = o;
            break;
        }
        foreach (var o in hovered)
        {
            if (o == common) break;
            if (Alive(o)) Execute<IPointerExitHandler>(o, static (h, e) => h.OnPointerExit(e));
        }
        pointer.PointerEnter = over;
        foreach (var o in nextHovered)
        {
            if (o == common) break;
            Execute<IPointerEnterHandler>(o, static (h, e) => h.OnPointerEnter(e));
        }
        (hovered, nextHovered) = (nextHovered, hovered);
    }

    static Selectable? NearestSelectable(SceneObject? o)
    {
        for (var t = o?.Transform; t is not null; t = t.Parent)
            if (t.SceneObject.GetComponent<Selectable>() is { Enabled: true } s) return s;
        return null;
    }

    static bool Alive(SceneObject o) => !o.IsDestroyed && o.ActiveInHierarchy;

    /// <summary>
    /// The topmost scroll view whose rectangle holds the pixel, among the objects below <paramref name="over"/>
    /// (which draw above it), or on every canvas when the pointer is over no graphic at all: a gap
    /// between a list's items is part of the list, but a panel over the list is not.
    /// </summary>
    SceneObject? ScrollTargetAbove(SceneObject? over, Vector2 pixel)
    {
        if (!Screen.SafeArea.Contains(pixel)) return null;
        if (over is not null) return ScrollTree(over, pixel, true, root: true);
        Canvas.CollectDrawOrder(canvases);
        for (var i = canvases.Count - 1; i >= 0; i--)
            if (ScrollTree(canvases[i].SceneObject, pixel, true, root: true) is { } found) return found;
        return null;
    }

    static SceneObject? ScrollTree(SceneObject o, Vector2 pixel, bool blocks, bool root = false)
    {
        if (!o.ActiveSelf || o.IsDestroyed || o.Transform is not RectTransform rt) return null;
        if (o.GetComponent<CanvasGroup>() is { Enabled: true } group)
            blocks = group.IgnoreParentGroups ? group.BlocksRaycasts : blocks && group.BlocksRaycasts;
        if (o.GetComponent<RectMask>() is { Enabled: true } && !rt.ContainsScreenPoint(pixel)) return null;
        var t = o.Transform;
        for (var i = t.ChildCount - 1; i >= 0; i--)
            if (ScrollTree(t.GetChild(i).SceneObject, pixel, blocks) is { } found) return found;
        if (!root && blocks && HasHandler<IScrollHandler>(o) && rt.ContainsScreenPoint(pixel)) return o;
        return null;
    }

    /// <summary>The nearest object, from <paramref name="o"/> up, with an enabled handler of this kind.</summary>
    static SceneObject? HandlerObject<T>(SceneObject? o) where T : class
    {
        for (var t = o?.Transform; t is not null; t = t.Parent)
            if (HasHandler<T>(t.SceneObject)) return t.SceneObject;
        return null;
    }

    static bool HasHandler<T>(SceneObject o) where T : class
    {
        var first = o.GetComponent<T>();
        if (first is null) return false;
        if (first is not Behaviour b || b.IsActiveAndEnabled) return true;
        foreach (var h in o.GetComponents<T>())
            if (h is not Behaviour other || other.IsActiveAndEnabled) return true;
        return false;
    }

    SceneObject? ExecuteHierarchy<T>(SceneObject? o, Action<T, PointerEventData> call) where T : class
    {
        var target = HandlerObject<T>(o);
        if (target is not null) Execute(target, call);
        return target;
    }

    /// <summary>Hands the event to every enabled handler of this kind on the object; a failing handler is logged.</summary>
    void Execute<T>(SceneObject o, Action<T, PointerEventData> call) where T : class
    {
        if (o.IsDestroyed) return;
        foreach (var h in o.GetComponents<T>())
        {
            if (h is Behaviour b && !b.IsActiveAndEnabled) continue;
            try { call(h, pointer); }
            catch (Exception e) { Logging.EngineLog.LogError($"{typeof(T).Name} of {o.Name} failed: {e}"); }
        }
    }
}
