using System.Collections;
using System.Numerics;
using Playroom.App.Broker;
using Playroom.App.Shell.Settings;
using Playroom.Platform.Hosting;
using Playroom.Platform.Routines;
using Playroom.Platform.Scenes;
using Playroom.Platform.Tweens;
using Playroom.Platform.Ui;

namespace Playroom.App.Shell.Menu;

/// <summary>
/// One section button of the cards menu. Pressed, it flies to the section spot and fans in its
/// cards while the other sections fly off to the sides; the back button or a card press brings
/// every section home again.
/// </summary>
public sealed class SelectCardButton : Behaviour
{
    public const string TargetName = RoomElements.SceneObjects.ButtonTargetPosCards;
    public const string SectionsName = RoomElements.SceneObjects.MainSectionsScrollView;
    public const string FakeBackName = RoomElements.Buttons.FakeBackCardsButton;
    public const string TrueBackName = RoomElements.Buttons.CardsBackButton;
    public const string CaptionName = RoomElements.Texts.JournalText;

    public const float FlySeconds = 0.5f;
    public const float SelectedScale = 1.3f;
    public const float CaptionFadeSeconds = 0.25f;
    public const float CaptionReturnSeconds = 0.75f;
    public const float WideCard = 1100f;
    public const float CardShift = 500f;
    public const float CardFadeSeconds = 0.375f;
    public const float CardStaggerSeconds = 0.075f;
    public const float CardOutSeconds = 0.25f;
    public const float LayoutBackDelaySeconds = 0.25f;
    public const float FlyOffSeconds = 0.625f;
    public const float ReturnSeconds = 0.75f;
    public const int RaisedSiblingIndex = 2;

    public bool IsVR;
    public HorizontalLayoutGroup? horizontalLayoutGroup;
    public ContentSizeFitter? contentSizeFitter;
    public Transform? contentParent;
    public SceneObject? contentMainObject;

    Button? button;
    Transform? buttonTargetPos;
    ScrollRect? scrollRect;
    Button? fakeBackButton;
    Button? trueBackButton;
    Label? caption;

    public SelectCardButton? currentSelectedItem;
    /// <summary>Busy with a select or deselect and not yet home again.</summary>
    public bool active;
    public Vector3 normalPos;
    Tween? deselectTween;
    readonly List<CachedCard> cachedContent = new();
    int siblingIndex;

    IMessageSubscriber? goToNormal;
    IMessageSubscriber? pressed;
    Action? click;
    Action? fakeBack;

    // The sections of the engine's menu, and the press they last decided on together.
    sealed class Sections
    {
        public readonly List<SelectCardButton> Live = new();
        public PressDecision Decision;
    }

    static Sections Menu => SessionState.Current.Get<Sections>();
    static List<SelectCardButton> live => Menu.Live;
    static PressDecision decision { get => Menu.Decision; set => Menu.Decision = value; }

    /// <summary>A card of the section as it was when the menu was built.</summary>
    public sealed record CachedCard(CanvasGroup Group, Vector3 Position, RectTransform Rect, Vector2 Size);

    public IReadOnlyList<CachedCard> CachedContent => cachedContent;
    public Button? OwnButton => button;

    protected override void Awake()
    {
        live.Add(this);
        button = GetComponent<Button>();
        buttonTargetPos = MessageBroker.GetSceneObject(TargetName)?.Transform;
        scrollRect = MessageBroker.GetSceneObject(SectionsName)?.GetComponent<ScrollRect>();
        fakeBackButton = MessageBroker.GetButton(FakeBackName);
        trueBackButton = MessageBroker.GetButton(TrueBackName);
        caption = MessageBroker.GetText(CaptionName);
        if (contentParent is not null)
        {
            foreach (var child in contentParent.Children)
            {
                var group = child.SceneObject.GetComponent<CanvasGroup>() ?? child.SceneObject.AddComponent<CanvasGroup>();
                var rect = (RectTransform)child;
                cachedContent.Add(new CachedCard(group, child.Position, rect, rect.SizeDelta));
            }
        }
        goToNormal = MessageBroker.Subscribe(Cards.GoToNormalMessage, GoToNoraml);
    }

    protected override void OnEnable()
    {
        if (IsVR && Language.CurrentLangauge == Languages.Serbian)
        {
            SceneObject.SetActive(false);
            return;
        }
        click = () => MessageBroker.Invoke(this);
        fakeBack = GoToNoraml;
        button?.OnClick.AddListener(click);
        fakeBackButton?.OnClick.AddListener(fakeBack);
        pressed = MessageBroker.Subscribe<SelectCardButton>(OnPressed);
    }

    // Listeners left behind by a disabled button would answer twice once it is enabled again.
    protected override void OnDisable()
    {
        if (click is not null) button?.OnClick.RemoveListener(click);
        if (fakeBack is not null) fakeBackButton?.OnClick.RemoveListener(fakeBack);
        pressed?.Unsubscribe();
        click = null;
        fakeBack = null;
        pressed = null;
    }

    protected override void OnDestroy()
    {
        goToNormal?.Unsubscribe();
        live.Remove(this);
    }

    void OnPressed(SelectCardButton selected)
    {
        if (!SceneObject.ActiveInHierarchy || active) return;
        // While any section is still flying, a press would leave the sections half in, half out.
        if (!Accepted(selected)) return;
        currentSelectedItem = selected;
        active = true;
        if (ReferenceEquals(selected, this)) StartRoutine(OnSelect());
        else OnDeselect();
    }

    /// <summary>Whether a press is taken, decided once for all sections when the first of them hears it.</summary>
    static bool Accepted(SelectCardButton selected)
    {
        var frame = Engine.Current.Clock.FrameCount;
        if (decision.Frame != frame || !ReferenceEquals(decision.Selected, selected))
            decision = new PressDecision(frame, selected, !live.Any(b => b.active && b.SceneObject.ActiveInHierarchy));
        return decision.Accepted;
    }

    readonly record struct PressDecision(long Frame, SelectCardButton? Selected, bool Accepted);

    public IEnumerator OnSelect()
    {
        fakeBackButton?.SceneObject.SetActive(true);
        trueBackButton?.SceneObject.SetActive(false);
        if (horizontalLayoutGroup is not null) horizontalLayoutGroup.Enabled = false;
        if (contentSizeFitter is not null) contentSizeFitter.Enabled = false;
        if (scrollRect is not null) scrollRect.Enabled = false;
        normalPos = Transform.Position;
        if (buttonTargetPos is not null) Transform.MoveTo(buttonTargetPos.Position, FlySeconds).SetEase(Ease.OutQuart);
        Transform.ScaleTo(SelectedScale, FlySeconds);
        caption?.FadeTo(0f, CaptionFadeSeconds);
        foreach (var card in cachedContent) card.Group.Alpha = 0f;
        contentMainObject?.SetActive(true);
        // The column was switched off until now; it must stand laid out before its layout is switched off.
        CanvasUpdater.ForceUpdate();
        yield return null;

        var column = contentParent?.SceneObject.GetComponent<VerticalLayoutGroup>();
        if (column is not null) column.Enabled = false;
        yield return null;

        foreach (var card in cachedContent)
        {
            // From the size it was built with, so a second visit does not narrow it again.
            if (card.Size.X > WideCard) card.Rect.SizeDelta = new Vector2(card.Size.X * 0.75f + 50f, card.Size.Y);
            card.Rect.Position -= new Vector3(CardShift, 0, 0);
        }
        StartRoutine(FanIn());
    }

    IEnumerator FanIn()
    {
        foreach (var card in cachedContent)
        {
            card.Group.FadeTo(1f, CardFadeSeconds).SetTarget(card.Group);
            card.Rect.MoveTo(card.Rect.Position + new Vector3(CardShift, 0, 0), CardFadeSeconds).SetEase(Ease.OutQuart);
            yield return Wait.Seconds(CardStaggerSeconds);
        }
        var list = scrollRect?.SceneObject.Transform;
        if (list is null) yield break;
        siblingIndex = list.GetSiblingIndex();
        list.SetSiblingIndex(RaisedSiblingIndex);
    }

    public void OnDeselect()
    {
        normalPos = Transform.Position;
        var selected = currentSelectedItem;
        var direction = selected is null || Transform.GetSiblingIndex() - selected.Transform.GetSiblingIndex() >= 0 ? 1f : -1f;
        var x = normalPos.X + direction * 2f * Screen.Width;
        deselectTween = Transform.MoveTo(new Vector3(x, normalPos.Y, 0), FlyOffSeconds).SetEase(Ease.Linear);
    }

    /// <summary>Brings this section home: the selected one shrinks back and hides its cards, the others fly back in.</summary>
    public void GoToNoraml()
    {
        fakeBackButton?.SceneObject.SetActive(false);
        trueBackButton?.SceneObject.SetActive(true);
        // A section that never left has no home position to fly to.
        if (!active) return;
        if (ReferenceEquals(currentSelectedItem, this)) ReturnSelected();
        else
        {
            deselectTween?.Kill();
            Transform.MoveTo(normalPos, ReturnSeconds).SetEase(Ease.OutQuart).OnComplete(() => active = false);
        }
    }

    void ReturnSelected()
    {
        StopAllRoutines();
        var list = scrollRect?.SceneObject.Transform;
        if (list is not null && list.GetSiblingIndex() == RaisedSiblingIndex) list.SetSiblingIndex(siblingIndex);
        Transform.ScaleTo(1f, FlySeconds);
        Transform.MoveTo(normalPos, FlySeconds).SetEase(Ease.OutQuad);
        void Home()
        {
            active = false;
            if (scrollRect.Exists()) scrollRect!.Enabled = true;
        }
        if (caption.Exists()) caption!.FadeTo(1f, CaptionReturnSeconds).OnComplete(Home);
        else Home();

        foreach (var card in cachedContent)
        {
            Tweens.KillAll(card.Group);
            Tweens.KillAll(card.Rect);
            card.Group.FadeTo(0f, CardOutSeconds).SetTarget(card.Group);
            card.Rect.MoveTo(card.Rect.Position - new Vector3(CardShift, 0, 0), CardFadeSeconds).OnComplete(() => CardHome(card));
        }
    }

    void CardHome(CachedCard card)
    {
        contentMainObject?.SetActive(false);
        if (!card.Rect.SceneObject.Exists()) return;
        card.Rect.Position = card.Position;
        // With the cards menu already shut there is nothing left to wait for.
        if (this.Exists() && SceneObject.ActiveInHierarchy) StartRoutine(LayoutBack());
        else EnableColumnLayout();
    }

    IEnumerator LayoutBack()
    {
        yield return Wait.Seconds(LayoutBackDelaySeconds);
        EnableColumnLayout();
    }

    void EnableColumnLayout()
    {
        var column = contentParent?.SceneObject.GetComponent<VerticalLayoutGroup>();
        if (column is not null) column.Enabled = true;
    }
}
