using System.Numerics;
using Playroom.App.Broker;
using Playroom.Platform.Scenes;
using Playroom.Platform.Tweens;
using Playroom.Platform.Ui;

namespace Playroom.App.Shell.Products;

/// <summary>
/// A radio-style choice: a click sends its value as a typed broker message, and every button of
/// the same value type that is on screen hears it, the pressed one selecting itself and the rest
/// deselecting. Buttons on hidden panels stay as they are, so two panels can share a value type.
/// </summary>
public abstract class SelectItemButton<T> : Behaviour where T : struct, Enum
{
    public const float HighlightShrunkScale = 0.925f;

    /// <summary>The value this button stands for.</summary>
    public T itemType;
    /// <summary>The highlight shown while selected.</summary>
    public Transform? sparkleTransform;
    public float fadeTime = 0.15f;
    /// <summary>Currently selected.</summary>
    public bool active;

    protected Button? button;
    /// <summary>The first canvas group below the button: the highlight's.</summary>
    protected CanvasGroup? canvasGroup;
    protected IMessageSubscriber? subscribe;

    Tween? fadeTween;
    Tween? scaleTween;

    protected override void Awake()
    {
        button = GetComponent<Button>();
        canvasGroup = FirstGroupBelow(SceneObject);
    }

    protected override void OnEnable()
    {
        button?.OnClick.AddListener(ButtonClick);
        subscribe = MessageBroker.Subscribe<T>(OnItemMessage);
    }

    /// <summary>Drops the listeners added at run time (the scene's own stay) and the subscription, so enabling again adds exactly one of each.</summary>
    protected override void OnDisable()
    {
        button?.OnClick.RemoveAllListeners();
        subscribe?.Unsubscribe();
        subscribe = null;
    }

    public virtual void ButtonClick() => MessageBroker.Invoke(itemType);

    void OnItemMessage(T value)
    {
        if (!SceneObject.ActiveInHierarchy) return;
        if (EqualityComparer<T>.Default.Equals(value, itemType)) OnSelect();
        else OnDeselect();
    }

    public virtual void OnSelect()
    {
        if (active) return;
        KillTweens();
        if (canvasGroup.Exists())
        {
            canvasGroup!.Alpha = 0f;
            fadeTween = canvasGroup.FadeTo(1f, fadeTime);
        }
        if (sparkleTransform is { IsDestroyed: false } sparkle)
        {
            sparkle.LocalScale = new Vector3(HighlightShrunkScale);
            scaleTween = sparkle.ScaleTo(1f, fadeTime);
            sparkle.SceneObject.SetActive(true);
        }
        active = true;
    }

    public virtual void OnDeselect()
    {
        KillTweens();
        active = false;
        if (sparkleTransform is { IsDestroyed: false } sparkle) scaleTween = sparkle.ScaleTo(HighlightShrunkScale, fadeTime);
        if (!canvasGroup.Exists()) return;
        fadeTween = canvasGroup!.FadeTo(0f, fadeTime).OnComplete(() =>
        {
            if (Transform.ChildCount > 0) Transform.GetChild(0).SceneObject.SetActive(false);
        });
    }

    void KillTweens()
    {
        fadeTween?.Kill();
        scaleTween?.Kill();
        fadeTween = null;
        scaleTween = null;
    }

    static CanvasGroup? FirstGroupBelow(SceneObject o)
    {
        foreach (var child in o.Transform.Children)
            if (child.SceneObject.GetComponentInChildren<CanvasGroup>(includeInactive: true) is { } group) return group;
        return null;
    }
}
