using System.Collections;
using System.Numerics;
using Playroom.App.Broker;
using Playroom.App.Content;
using Playroom.App.Shell.Navigation;
using Playroom.Platform.Hosting;
using Playroom.Platform.Logging;
using Playroom.Platform.Rendering;
using Playroom.Platform.Routines;
using Playroom.Platform.Scenes;
using Playroom.Platform.Tweens;
using Playroom.Platform.Ui;

namespace Playroom.App.Shell.Menu;

/// <summary>
/// The main screen: its buttons, the section cards that the menu buttons make way for, the
/// settings behind the grown-ups' gate, the shop, and the welcome popup that asks a new child's
/// name once first-run setup is over.
/// </summary>
public sealed class MainMenu : MonoBindingRoom
{
    public const string PlayerNameKey = "PlayerName";
    public const string OpenSettingsMessage = ForParentsPopUp.OpenSettingsMessage;
    public const string FirstPopUpMessage = "FirstPopUp";
    public const string CardsCloseMessage = "CardsClose";
    public const float MoveDistance = 450f;
    public const float FadeSeconds = 0.25f;
    public const float UnlockSeconds = 0.25f;
    public const float WelcomeDelaySeconds = 0.5f;
    public const string PuzzleCardButtonName = RoomElements.Buttons.PuzzleButtonSelected;

    static MainMenu? instance;

    /// <summary>The live main menu; a destroyed one counts as none, so a reloaded menu takes its place.</summary>
    public static MainMenu? Instance => instance.Exists() ? instance : null;

    public readonly float moveTime = 0.35f;
    public readonly float blurStrength = BackgroundBlur.MenuStrength;
    /// <summary>The blur behind the cards, on the room's camera "Camera_1"; taken when the menu is made.</summary>
    public BackgroundBlur? blurSource;
    public bool isLocked;
    /// <summary>The section cards are open (or opening): only then has a close anything to bring back.</summary>
    bool sectionsOpen;
    /// <summary>The settings window is open; set by the parent gate and by <see cref="SetVarSettings"/>.</summary>
    public bool IsOpenedSettings;

    readonly List<IMessageSubscriber> subscriptions = new();

    /// <summary>The elements that make way for the section cards, in the order they move.</summary>
    public IReadOnlyList<Transform> MenuElements => new SceneObject?[]
    {
        b_SettingsMenuButton?.SceneObject, b_ShopButton?.SceneObject, b_SectionsButton?.SceneObject,
        b_JournalButton?.SceneObject, b_PlayMusicButton?.SceneObject, b_SparkleBackgroundShop?.SceneObject,
        b_SparkleBackgroundPlay?.SceneObject, b_BackMainMenuButton?.SceneObject,
    }.Where(o => o.Exists()).Select(o => o!.Transform).ToList();

    protected override void Awake()
    {
        if (Instance is null) instance = this;
        AssetBundles.UnloadAllAssetBundles();
        base.Awake();
        blurSource = b_Camera_1?.GetComponent<BackgroundBlur>();
    }

    protected override void Start() => StartRoutine(StartMenu());

    protected override void OnDestroy()
    {
        foreach (var s in subscriptions) s.Unsubscribe();
        subscriptions.Clear();
        if (ReferenceEquals(instance, this)) instance = null;
    }

    public void SetVarSettings(bool opened) => IsOpenedSettings = opened;

    IEnumerator StartMenu()
    {
        yield return null;
        var store = Engine.Current.Store;
        if (store.GetInt(StartupSetup.FirstPopUpKey, 0) == 0) b_StartMenuPanel?.SceneObject.SetActive(true);

        b_AcceptNamePopUpButton?.OnClick.AddListener(() => store.SetString(PlayerNameKey, b_NamePopUpInputField?.Text ?? ""));
        b_SettingsMenuButton?.OnClick.AddListener(() => { if (b_ForParentsPopUp.Exists()) ShowPopUp.Show(b_ForParentsPopUp!); });
        b_ShopButton?.OnClick.AddListener(() => OpenWindow(b_ShopButton, b_ShopMenuPanel));
        b_SectionsButton?.OnClick.AddListener(() => ShowSections(false));
        b_CardsBackButton?.OnClick.AddListener(HideSections);

        subscriptions.Add(MessageBroker.Subscribe(OpenSettingsMessage, OpenSettings));
        subscriptions.Add(MessageBroker.Subscribe(FirstPopUpMessage, () => StartRoutine(Welcome())));
        subscriptions.Add(MessageBroker.Subscribe(CardsCloseMessage, HideSections));
    }

    void OpenSettings()
    {
        OpenWindow(b_SettingsMenuButton, b_SettingsMenuPanel);
        MessageBroker.InvokeStr(ClosePopUp.Message);
    }

    /// <summary>The window grows out of the pressed button, whose canvas group the reveal takes away; each opening brings a fresh one.</summary>
    static void OpenWindow(Button? from, CanvasGroup? window)
    {
        if (!from.Exists() || !window.Exists()) return;
        var group = from!.GetComponent<CanvasGroup>() ?? from.SceneObject.AddComponent<CanvasGroup>();
        NavigationHistory.Forward(group, window!, TransitionEffect.MainMenu);
    }

    IEnumerator Welcome()
    {
        yield return Wait.Seconds(WelcomeDelaySeconds);
        if (b_LetsGetAcquaintedPopUp.Exists()) ShowPopUp.Show(b_LetsGetAcquaintedPopUp!);
        Engine.Current.Store.SetInt(StartupSetup.FirstPopUpKey, 1);
    }

    /// <summary>Opens the section cards over the blurred room; the menu elements move off to make room.</summary>
    public void ShowSections(bool isFastOpenPuzzle)
    {
        if (isLocked) return;
        // Without the cards the moved-off buttons would have nothing to bring them back.
        if (!b_CardsMenuPanel.Exists())
        {
            EngineLog.Log("MainMenu: no section cards in this menu yet");
            return;
        }
        isLocked = true;
        sectionsOpen = true;
        StartRoutine(OpenCards(b_CardsMenuPanel!, isFastOpenPuzzle));
        MoveElements(outwards: true);
        StartRoutine(UnlockLater());
    }

    IEnumerator OpenCards(CanvasGroup cards, bool isFastOpenPuzzle)
    {
        var blur = blurSource.Exists() ? blurSource : null;
        if (blur is not null) blur.Strength = 0f;
        cards.Alpha = 0f;
        yield return null;
        if (blur is not null)
        {
            // A close that has not finished fading must not switch the blur off under the open cards.
            Tweens.KillAll(blur);
            blur.FullScreen = true;
            BlurTo(blur, blurStrength);
        }
        cards.FadeTo(1f, FadeSeconds);
        cards.SceneObject.SetActive(true);
        if (isFastOpenPuzzle && MessageBroker.GetButton(PuzzleCardButtonName)?.GetComponent<SelectCardButton>() is { } puzzle)
            MessageBroker.Invoke(puzzle);
    }

    /// <summary>Closes the section cards, clearing the blur, and brings the menu elements back.</summary>
    public void HideSections()
    {
        // A close with the cards not open (a restored room says "CardsClose" as the menu starts)
        // would move the menu's elements the wrong way.
        if (isLocked || !sectionsOpen || !b_CardsMenuPanel.Exists()) return;
        isLocked = true;
        sectionsOpen = false;
        var cards = b_CardsMenuPanel!;
        var blur = blurSource.Exists() ? blurSource : null;
        if (blur is not null)
        {
            Tweens.KillAll(blur);
            BlurTo(blur, 0f).OnComplete(() =>
            {
                blur.FullScreen = false;
                if (cards.Exists()) cards.SceneObject.SetActive(false);
            });
            cards.FadeTo(0f, FadeSeconds);
        }
        else
        {
            cards.FadeTo(0f, FadeSeconds).OnComplete(() => { if (cards.Exists()) cards.SceneObject.SetActive(false); });
        }
        MoveElements(outwards: false);
        StartRoutine(UnlockLater());
    }

    static ValueTween<float> BlurTo(BackgroundBlur blur, float strength) =>
        Tweens.To(() => blur.Strength, v => blur.Strength = v, strength, FadeSeconds).SetTarget(blur);

    void MoveElements(bool outwards)
    {
        foreach (var element in MenuElements)
        {
            var position = element.Position;
            var step = SectionMove.Offset(position.Y, outwards, MoveDistance);
            element.MoveTo(position + new Vector3(0, step, 0), moveTime * 0.75f);
        }
    }

    IEnumerator UnlockLater()
    {
        yield return Wait.Seconds(UnlockSeconds);
        isLocked = false;
    }
}
