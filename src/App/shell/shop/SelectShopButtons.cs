using System.Numerics;
using Playroom.App.Broker;
using Playroom.Platform.Hosting;
using Playroom.Platform.Scenes;
using Playroom.Platform.Tweens;
using Playroom.Platform.Ui;

namespace Playroom.App.Shell.Shop;

/// <summary>
/// A card of the shop's list. Pressing it opens it in place of the list: it grows, its closed face
/// gives way to the open one with the content button, and the other cards slide off. The shop's
/// back button folds it again. A card busy with its animation ignores presses; listeners are
/// added on enable and removed on disable, so they never pile up.
/// </summary>
public sealed class SelectShopButtons : Behaviour
{
    public const float MoveTime = 0.5f;
    public const float OpenScale = 1.1f;

    public CanvasGroup? closedInfo;
    public CanvasGroup? openedInfo;
    /// <summary>The shop's back button while a card is open, and the window's own otherwise.</summary>
    public Button? fakeBackButton;
    public Button? trueBackButton;
    /// <summary>Where the open card stands, in its parent's space.</summary>
    public Vector3 targetLocalPosition;

    public static SelectShopButtons? currentSelectedItem
    {
        get => SessionState.Current.Get<Selection>().Item;
        set => SessionState.Current.Get<Selection>().Item = value;
    }

    // The engine's shop: a card chosen in an engine that has ended is chosen in no other.
    sealed class Selection
    {
        public SelectShopButtons? Item;
    }
    public bool active;
    public bool isOpen;

    Button? button;
    IMessageSubscriber? subscription;
    Vector3 normalPos;
    bool placed;

    protected override void Awake() => button = GetComponent<Button>();

    protected override void OnEnable()
    {
        button?.OnClick.AddListener(Press);
        fakeBackButton?.OnClick.AddListener(GoToNoraml);
        subscription = MessageBroker.Subscribe<SelectShopButtons>(OnMessage);
    }

    protected override void OnDisable()
    {
        button?.OnClick.RemoveListener(Press);
        fakeBackButton?.OnClick.RemoveListener(GoToNoraml);
        subscription?.Unsubscribe();
        subscription = null;
        // Leaving the shop with a card open shows the plain list next time.
        if (placed) Transform.LocalPosition = normalPos;
        Transform.LocalScale = Vector3.One;
        ShowFaces(open: false);
        isOpen = active = false;
        if (ReferenceEquals(currentSelectedItem, this)) currentSelectedItem = null;
        ShowBackButtons(cardOpen: false);
    }

    void Press()
    {
        // While a card is open the list is not there to pick from: only the back button folds it.
        if (currentSelectedItem is { isOpen: true, IsDestroyed: false }) return;
        MessageBroker.Invoke(this);
    }

    void OnMessage(SelectShopButtons pressed)
    {
        if (!SceneObject.ActiveInHierarchy || active) return;
        active = true;
        if (ReferenceEquals(pressed, this)) OnSelect();
        else OnDeselect(pressed);
    }

    void Remember()
    {
        normalPos = Transform.LocalPosition;
        placed = true;
    }

    void OnSelect()
    {
        currentSelectedItem = this;
        isOpen = true;
        Remember();
        ShowBackButtons(cardOpen: true);
        Transform.SetAsLastSibling();
        Transform.LocalMoveTo(targetLocalPosition, MoveTime).SetEase(Ease.OutQuart);
        Transform.ScaleTo(new Vector3(OpenScale), MoveTime).SetEase(Ease.OutQuart).OnComplete(() => active = false);
        ShowFaces(open: true);
    }

    void OnDeselect(SelectShopButtons pressed)
    {
        Remember();
        var direction = Transform.LocalPosition.X >= pressed.Transform.LocalPosition.X ? 1 : -1;
        Transform.LocalMoveTo(normalPos + new Vector3(direction * 2600, 0, 0), 1.5f * MoveTime).SetEase(Ease.OutQuart)
            .OnComplete(() => active = false);
    }

    /// <summary>Folds the open card back and brings the others home.</summary>
    public void GoToNoraml()
    {
        if (!placed) return;
        Playroom.Platform.Tweens.Tweens.KillAll(Transform);
        active = true;
        if (ReferenceEquals(currentSelectedItem, this))
        {
            ShowFaces(open: false);
            Transform.ScaleTo(Vector3.One, MoveTime);
        }
        Transform.LocalMoveTo(normalPos, MoveTime).SetEase(Ease.OutQuad).OnComplete(() =>
        {
            active = false;
            isOpen = false;
            if (ReferenceEquals(currentSelectedItem, this)) currentSelectedItem = null;
        });
        ShowBackButtons(cardOpen: false);
    }

    void ShowFaces(bool open)
    {
        if (closedInfo.Exists()) closedInfo!.SceneObject.SetActive(!open);
        if (!openedInfo.Exists()) return;
        openedInfo!.SceneObject.SetActive(open);
        if (!open) return;
        openedInfo.Alpha = 0f;
        openedInfo.FadeTo(1f, MoveTime);
    }

    void ShowBackButtons(bool cardOpen)
    {
        if (fakeBackButton.Exists()) fakeBackButton!.SceneObject.SetActive(cardOpen);
        if (trueBackButton.Exists()) trueBackButton!.SceneObject.SetActive(!cardOpen);
    }
}
