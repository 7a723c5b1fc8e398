using System.Collections;
using Playroom.App.Ar.Quiz;
using Playroom.App.Broker;
using Playroom.Platform.Hosting;
using Playroom.Platform.Rendering;
using Playroom.Platform.Routines;
using Playroom.Platform.Scenes;
using Playroom.Platform.Tweens;
using Playroom.Platform.Ui;

namespace Playroom.App.Shell.Menu;

/// <summary>
/// The section cards: a card press changes the 3D room behind the menu and swaps the list of
/// sections for the card's content list. The choice outlives the menu scene, so coming back from
/// an experience shows the same room and list again.
/// </summary>
public sealed class Cards : MonoBindingRoom
{
    public const string GoToNormalMessage = "CardsGoToNormal";
    public const string CloseMessage = MainMenu.CardsCloseMessage;
    public const float fadeTime = 0.5f;
    public const float SwitchDelaySeconds = 0.25f;
    public const float BlackFadeSeconds = 0.25f;

    /// <summary>The open room and content list by scene-object name; both none in the plain room. They last the run.</summary>
    public static string? lastRoom { get => Session.LastRoom; set => Session.LastRoom = value; }
    public static string? lastCards { get => Session.LastCards; set => Session.LastCards = value; }

    static MenuSession Session => SessionState.Current.Get<MenuSession>();

    public SceneObject? currentActiveCards;
    BackgroundBlur? blurSource;

    /// <summary>The menu elements a room hides and the plain room shows again.</summary>
    IEnumerable<SceneObject?> PlainRoomElements => new SceneObject?[]
    {
        b_SettingsMenuButton?.SceneObject, b_ShopButton?.SceneObject, b_JournalButton?.SceneObject,
        b_SparkleBackgroundShop?.SceneObject, b_SparkleBackgroundPlay?.SceneObject,
        // The way into the sections is closed while a room's list replaces them.
        b_SectionsButton?.SceneObject, b_PlayMusicButton?.SceneObject,
    };

    protected override void Awake()
    {
        base.Awake();
        blurSource = b_Camera_1?.GetComponent<BackgroundBlur>();
    }

    protected override void Start()
    {
        foreach (var entry in CardTable.Entries)
        {
            var button = MessageBroker.GetButton(entry.Button);
            if (button.Exists()) button!.OnClick.AddListener(() => Press(entry));
        }
        Restore();
    }

    void Press(CardEntry entry)
    {
        switch (entry.Action)
        {
            case CardAction.OpenRoom:
                var room = MessageBroker.GetSceneObject(entry.Room!);
                var list = MessageBroker.GetSceneObject(entry.List!);
                if (room.Exists() && list.Exists()) ChangeSceneForward(room!, list!);
                break;
            case CardAction.Quiz:
                GuesWhoCheckBundles.Instance?.CheckBundlesAndLoadGame();
                break;
            case CardAction.Back:
                ChangeSceneBack();
                break;
        }
    }

    /// <summary>Shows <paramref name="nextScene"/> behind the menu and <paramref name="cards"/> in place of the sections.</summary>
    public void ChangeSceneForward(SceneObject nextScene, SceneObject cards) => StartRoutine(Forward(nextScene, cards));

    /// <summary>Goes back to the plain room and the list of sections, behind a short black fade.</summary>
    public void ChangeSceneBack() => StartRoutine(Back());

    IEnumerator Forward(SceneObject nextScene, SceneObject cards)
    {
        lastRoom = nextScene.Name;
        lastCards = cards.Name;
        b_BackMainMenuButton?.SceneObject.SetActive(true);
        foreach (var o in PlainRoomElements) o?.SetActive(false);
        foreach (var room in Rooms) room?.SetActive(false);
        nextScene.SetActive(true);
        MessageBroker.InvokeStr(GoToNormalMessage);
        MessageBroker.InvokeStr(CloseMessage);
        yield return Wait.Seconds(SwitchDelaySeconds);
        b_MainSectionsScrollView?.SetActive(false);
        cards.SetActive(true);
        currentActiveCards = cards;
    }

    IEnumerator Back()
    {
        var black = b_BlackScreenCanvas;
        if (black.Exists())
        {
            black!.SceneObject.SetActive(true);
            black.FadeTo(1f, BlackFadeSeconds);
        }
        // The switch happens behind the black, which is fully up when this wait ends.
        yield return Wait.Seconds(SwitchDelaySeconds);
        b_MainSectionsScrollView?.SetActive(true);
        currentActiveCards?.SetActive(false);
        b_BackMainMenuButton?.SceneObject.SetActive(false);
        foreach (var o in PlainRoomElements) o?.SetActive(true);
        b_Room_main?.SetActive(true);
        b_Room_baloon?.SetActive(false);
        b_Room_jeep?.SetActive(false);
        b_Room_Rocket_night?.SetActive(false);
        if (black.Exists()) black!.FadeTo(0f, BlackFadeSeconds);
        lastCards = null;
        lastRoom = null;
    }

    IEnumerable<SceneObject?> Rooms => new[] { b_Room_main, b_Room_baloon, b_Room_jeep, b_Room_Rocket_night };

    /// <summary>After a return to the menu: the room and list that were open come back, and the cards menu closes.</summary>
    void Restore()
    {
        var cards = lastCards is null ? null : SceneObject.Find(lastCards, includeInactive: true);
        var room = lastRoom is null ? null : SceneObject.Find(lastRoom, includeInactive: true);
        if (!cards.Exists() || !room.Exists()) return;
        ChangeSceneForward(room!, cards!);
        if (!blurSource.Exists())
        {
            b_CardsMenuPanel?.SceneObject.SetActive(false);
            return;
        }
        var blur = blurSource!;
        Tweens.To(() => blur.Strength, v => blur.Strength = v, 0f, fadeTime).SetTarget(blur).OnComplete(() =>
        {
            if (!blur.Exists()) return;
            blur.FullScreen = false;
            if (b_CardsMenuPanel.Exists()) b_CardsMenuPanel!.SceneObject.SetActive(false);
        });
    }
}
