using Playroom.Platform.Rendering;
using Playroom.Platform.Scenes;
using Playroom.Platform.Time;

namespace Playroom.Platform.Ui;

/// <summary>
/// A control the pointer works: it tints its target graphic for its state (normal, highlighted under the
/// pointer, pressed, disabled) and fades between tints in real time. It is interactable only while its own
/// flag and every canvas group above it allow it.
/// </summary>
public abstract class Selectable : Behaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler
{
    Color fadeFrom = Color.White;
    Color fadeTo = Color.White;
    float fadeElapsed;
    float fadeLength;
    SelectionState? shown;

    public bool Interactable { get; set; } = true;
    public ColorBlock Colors { get; set; } = ColorBlock.Default;
    /// <summary>The graphic the state tints; the graphic on the same object when the scene sets none.</summary>
    public Graphic? TargetGraphic { get; set; }

    protected bool IsPointerInside { get; private set; }
    protected bool IsPointerDown { get; private set; }

    public SelectionState State
    {
        get
        {
            if (!IsInteractable()) return SelectionState.Disabled;
            if (IsPointerDown && IsPointerInside) return SelectionState.Pressed;
            return IsPointerInside ? SelectionState.Highlighted : SelectionState.Normal;
        }
    }

    public bool IsInteractable() => Interactable && CanvasGroup.AllowsInteraction(SceneObject);

    protected internal override void Awake() => TargetGraphic ??= GetComponent<Graphic>();

    protected internal override void OnEnable() => ShowState(State, instant: true);

    protected internal override void OnDisable()
    {
        IsPointerInside = false;
        IsPointerDown = false;
        if (Hosting.Engine.IsRunning && EventSystem.Current.Selected == this) EventSystem.Current.SetSelected(null);
        ShowState(SelectionState.Normal, instant: true);
    }

    protected internal override void Update()
    {
        var state = State;
        if (state != shown) ShowState(state, instant: false);
        if (fadeElapsed >= fadeLength || TargetGraphic is null) return;
        fadeElapsed = Math.Min(fadeLength, fadeElapsed + Clock.UnscaledDeltaTime);
        TargetGraphic.StateTint = fadeElapsed >= fadeLength ? fadeTo : Color.Lerp(fadeFrom, fadeTo, fadeElapsed / fadeLength);
    }

    public virtual void OnPointerEnter(PointerEventData eventData) => IsPointerInside = true;
    public virtual void OnPointerExit(PointerEventData eventData) => IsPointerInside = false;

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.Button != 0) return;
        if (IsInteractable()) EventSystem.Current.SetSelected(this);
        IsPointerDown = true;
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.Button == 0) IsPointerDown = false;
    }

    /// <summary>The event system made this the selected control (the last one pressed).</summary>
    protected internal virtual void OnSelected() { }

    /// <summary>Another control, or nothing, became selected.</summary>
    protected internal virtual void OnDeselected() { }

    void ShowState(SelectionState state, bool instant)
    {
        shown = state;
        if (TargetGraphic is null) return;
        var c = Colors;
        var target = c.For(state) * new Color(c.ColorMultiplier, c.ColorMultiplier, c.ColorMultiplier, c.ColorMultiplier);
        if (instant || c.FadeDuration <= 0)
        {
            TargetGraphic.StateTint = target;
            fadeElapsed = fadeLength = 0;
            return;
        }
        fadeFrom = TargetGraphic.StateTint;
        fadeTo = target;
        fadeElapsed = 0;
        fadeLength = c.FadeDuration;
    }
}
