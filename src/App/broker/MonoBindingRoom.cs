/*
 * Fills the UI element fields that menu screens inherit, looking each element up by name when a
 * screen wakes. ResolveFields first turns the entries of RoomBindingTable into FieldInfo objects,
 * checks each field's existence and type, and leaves the result in the static boundFields. Awake
 * then runs FillBindings, which walks the same table, gets each element from MessageBroker through
 * Look and writes it by reflection. Both walks pair an entry with its field by position alone, so
 * the table has to keep its order between them. An entry without an element goes to ReportMissing,
 * which decides whether the gap is logged.
 */
using System.Reflection;
using Playroom.Platform.Logging;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;

namespace Playroom.App.Broker;

/// <summary>
/// Base of the menu screens. When the screen's object wakes, every bound field gets the element
/// registered under its name in <see cref="RoomBindingTable"/>; a missing element leaves the field
/// none, and registrations made later are not seen. Where app code reads the missing element (it
/// is one of <see cref="RoomElements"/>) the log says so once per scene, naming the field and the
/// element; the fields no screen reads stay quiet. Subclasses that override <see cref="Awake"/>
/// call the base first.
/// </summary>
public abstract class MonoBindingRoom : Behaviour
{
    /// <summary>
    /// ResolveFields finds these fields by the strings in RoomBindingTable, so the compiler does
    /// not notice when the two part ways. A rename has to be made in the table too, and a field has
    /// to stay non-public and declared in this class, or GetField returns null and ResolveFields
    /// throws. The order of declaration has no effect.
    /// </summary>
    protected Button? b_ProductHelpStartARButton;
    protected Button? b_UpdateAllBundlesButton;
    protected Button? b_ContinueAnywayButton;
    protected Button? b_JournalButton;
    protected Button? b_ChapterDeleteButton;
    protected Button? b_CardsBackButton;
    protected Button? b_CardSpaceButton1;
    protected Button? b_CardQuizSpaceButton;
    /// <summary>
    /// The declared type decides the kind, not the name: this is a button although its name ends in
    /// PopUp, so its table entry needs BindingKind.Button.
    /// </summary>
    protected Button? b_DownloadBundleButtonPopUp;
    protected Button? b_UpdateBundlesButtonPopUp;
    protected Button? b_CardRussianMapButton;
    protected Button? b_CardPuzzleSpaceButton;
    protected Button? b_DeleteDinoAndVR;
    protected Button? b_UpdateBundleButton;
    protected Button? b_CardSpaceButton;
    protected Button? b_SettingsAddProductButton;
    protected Button? b_PlayMusicButton;
    protected Button? b_CardAroundWorldCountryButton;
    protected Button? b_QuestionButton_2;
    protected Button? b_StartVRButton;
    protected Button? b_AcceptNamePopUpButton;
    protected Button? b_PuzzleDeleteButton;
    protected Button? b_DownloadRequiredBundleButtonPopUp;
    protected Button? b_GlobeButton;
    protected Button? b_ARInstructionButton;
    protected Button? b_VRInstructionButton;
    protected Button? b_ShopButton;
    protected Button? b_FakeBackMenuButton;
    protected Button? b_CardQuizCountryButton;
    protected Button? b_FakeBackCardsButton;
    protected Button? b_SectionsButton;
    protected Button? b_CardWhoWhereLiveButton;
    protected Button? b_CopyEMail;
    protected Button? b_CardSpaceVRButton;
    protected Button? b_SettingsLanguageButton;
    protected Button? b_CardAroundWorldAnimalsnPlantsButton;
    protected Button? b_CardAroundWorldSpaceButton;
    protected Button? b_QuestionButton_1;
    protected Button? b_PrivacyPolicyButtonSettings;
    protected Button? b_CardAnimalsAndPlantsButton1;
    protected Button? b_TermsOfUseButtonSettings;
    protected Button? b_CardQuizAnimalsnPlantsButton;
    protected Button? b_PauseMusicButton;
    protected Button? b_TermsOfUseButton;
    protected Button? b_ContactToSupportButton;
    protected Button? b_CardDinoButton;
    protected Button? b_PrivacyPolicyButton;
    protected Button? b_CardWhoIsItButton;
    protected Button? b_CardPuzzleWorldButton;
    protected Button? b_SkipRequiredBundleButtonPopUp;
    protected Button? b_CardCountryButton1;
    protected Button? b_CardAnimalsAndPlantsButton;
    protected Button? b_CardWorldMapButton;
    protected Button? b_BackMainMenuButton;
    protected Button? b_TrueBackMenuButton;
    protected Button? b_MapDeleteButton;
    protected Button? b_GlobeDeleteButton;
    protected Button? b_SettingsMenuButton;
    protected Button? b_CardSpaceMapButton;
    protected Button? b_CardPuzzleRussianButton;
    protected Button? b_447696;
    protected Button? b_QuestionButton_3;
    protected Button? b_AcceptPoliticButton;
    protected Button? b_QuestionButton_4;
    protected Button? b_CardCountryButton;
    protected Button? b_6620120;
    protected Button? b_CardSafariVRButton;
    protected Button? b_CardAroundWorldDinoButton;

    protected CanvasGroup? b_ARProductHelpPopUp;
    protected CanvasGroup? b_ExitPanel;
    protected CanvasGroup? b_ShopMenuPanel;
    protected CanvasGroup? b_SettingsMenuPanel;
    protected CanvasGroup? b_CardsMenuPanel;
    /// <summary>
    /// The four b_AnswerButton fields hold canvas groups, so their entries need
    /// BindingKind.CanvasGroup. With BindingKind.Button, ResolveFields would compare CanvasGroup
    /// with Button and throw.
    /// </summary>
    protected CanvasGroup? b_AnswerButton_4;
    protected CanvasGroup? b_AnswerButton_1;
    protected CanvasGroup? b_CorvanaPanel;
    protected CanvasGroup? b_StartMenuPanel;
    protected CanvasGroup? b_MenuBackground;
    protected CanvasGroup? b_ProfilePanel;
    protected CanvasGroup? b_VRWarningPopUp;
    protected CanvasGroup? b_DeleteGlobePopUp;
    protected CanvasGroup? b_DontChooseAdditionsPopUp;
    protected CanvasGroup? b_HowToARPopUp;
    protected CanvasGroup? b_RequiredBundlesPopUp;
    protected CanvasGroup? b_UcrainePopUp;
    protected CanvasGroup? b_DownloadFailed;
    protected CanvasGroup? b_MainMenuPanel;
    protected CanvasGroup? b_AnswerButton_2;
    protected CanvasGroup? b_BlackScreenCanvas;
    protected CanvasGroup? b_HowToVRPopUp;
    protected CanvasGroup? b_ARWarningPopUp;
    protected CanvasGroup? b_PolicyPanel;
    protected CanvasGroup? b_AdditionsPanel;
    protected CanvasGroup? b_ExistProductPopUp;
    protected CanvasGroup? b_BlurBackground;
    protected CanvasGroup? b_HelpPanel;
    protected CanvasGroup? b_DeletePuzzlePopUp;
    protected CanvasGroup? b_NoSpacePopUp;
    protected CanvasGroup? b_AnswerButton_3;
    protected CanvasGroup? b_ForParentsPopUp;
    protected CanvasGroup? b_SettingsPanel;
    protected CanvasGroup? b_NoInternetPopUp;
    protected CanvasGroup? b_NoInternetNotification;
    protected CanvasGroup? b_DeleteChapterPopUp;
    protected CanvasGroup? b_RatingPopUp;
    protected CanvasGroup? b_JournalMenuPanel;
    protected CanvasGroup? b_CopyNotification;
    protected CanvasGroup? b_DownloadBundlePopUp;
    protected CanvasGroup? b_LetsGetAcquaintedPopUp;
    protected CanvasGroup? b_DeleteMapPopUp;
    protected CanvasGroup? b_UpdateAllBundlesPopUp;
    protected CanvasGroup? b_NeedUpdatePopUp;
    protected CanvasGroup? b_RatingPanel;

    protected SceneObject? b_AdditionSectionMap_SpaceMapScrollView;
    protected SceneObject? b_Room_Rocket_night;
    protected SceneObject? b_CardsShopScrollView;
    protected SceneObject? b_AdditionSectionGlobe_SpaceScrollView;
    protected SceneObject? b_PushNotificationSlider;
    protected SceneObject? b_ButtonTargetPosCards;
    protected SceneObject? b_Room_baloon;
    protected SceneObject? b_ListsCanvas;
    protected SceneObject? b_AdditionSectionGlobe_CountryScrollView;
    protected SceneObject? b_MusicSlider;
    protected SceneObject? b_FakeGlobeCard;
    protected SceneObject? b_AdditionSectionPuzzle_WorldMapScrollView;
    /// <summary>
    /// Bound as a scene object, whereas b_BlackScreenCanvas is a canvas group; a look-up under the
    /// other kind asks a different MessageBroker method.
    /// </summary>
    protected SceneObject? b_MainMenuCanvas;
    protected SceneObject? b_ProductSpawnTransform;
    protected SceneObject? b_AdditionSectionGlobe_AnimalsnPlantsScrollView;
    protected SceneObject? b_AdditionSectionMap_RussianMapScrollView;
    protected SceneObject? b_AdditionSectionMap_WorldMapScrollView;
    protected SceneObject? b_ContentTargetSize;
    protected SceneObject? b_AccountPanel;
    protected SceneObject? b_RoundMask;
    protected SceneObject? b_AdditionSectionPuzzle_RussianMapScrollView;
    protected SceneObject? b_MainSectionsScrollView;
    protected SceneObject? b_FXSlider;
    protected SceneObject? b_ButtonTargetPos;
    protected SceneObject? b_Room_jeep;
    protected SceneObject? b_PhotoDinoCanvas;
    protected SceneObject? b_VoiceSlider;
    protected SceneObject? b_Camera_1;
    protected SceneObject? b_AdditionSectionPuzzle_SpaceMapScrollView;
    protected SceneObject? b_PhotoSafariCanvas;
    protected SceneObject? b_Room_main;

    protected Image? b_PopUpBackground;
    protected Image? b_SparkleBackgroundPlay;
    protected Image? b_SparkleBackgroundShop;

    protected InputField? b_NamePopUpInputField;
    protected InputField? b_SettingsNameInputField;

    /// <summary>
    /// Labels go with BindingKind.Text, the one kind whose name differs from its element type.
    /// RoomElements.Texts has JournalText but no EmptySpaceText, so a missing empty-space label is
    /// not logged.
    /// </summary>
    protected Label? b_EmptySpaceText;
    protected Label? b_JournalText;

    /// <summary>
    /// Resolved once and shared by all screens: each FieldInfo belongs to this base class, so it
    /// can set the field on an instance of any subclass. An exception from ResolveFields reaches
    /// the caller inside a TypeInitializationException, and the runtime throws that again on later
    /// uses instead of retrying.
    /// </summary>
    static readonly FieldInfo[] boundFields = ResolveFields();

    /// <summary>
    /// The bound fields are null until this has run, so an override that reads one before calling
    /// the base gets null even when the element is registered.
    /// </summary>
    protected override void Awake() => FillBindings();

    void FillBindings()
    {
        var entries = RoomBindingTable.Entries;
        for (var i = 0; i < entries.Count; i++)
        {
            var element = Look(entries[i]);
            // A null is written too, so a field does not keep an earlier value when its element is
            // missing. SetValue checks types only at run time and throws ArgumentException for an
            // object the field cannot hold, which is why Look and ElementType have to agree on
            // each kind.
            boundFields[i].SetValue(this, element);
            // A gap does not end the loop, so the entries after it are still filled.
            if (element is null) ReportMissing(entries[i]);
        }
    }

    // Not an error: a scene may lack what its screens never reach. The line is there so that a
    // renamed or dropped element is found from the log, not from a button that does nothing.
    void ReportMissing(RoomBinding entry)
    {
        // IsRead comes first so that FirstMissSinceCleanUp is asked only about elements app code
        // reads. That call gets the field name without the screen's type, so two screens that miss
        // the same field are not told apart, and the line names the one that asked first.
        if (!RoomElements.IsRead(entry.Kind, entry.Element) || !MessageBroker.FirstMissSinceCleanUp(entry.Field)) return;
        // GetType gives the concrete screen, not this base class. The quotes make blanks at the
        // end of a name visible, as in "Main Menu Panel ".
        EngineLog.Log($"{GetType().Name}.{entry.Field}: no {entry.Kind} is registered as \"{entry.Element}\"; the field stays empty");
    }

    /// <summary>
    /// A new kind needs an arm here and in ElementType. The null arm does not hide a forgotten one
    /// in ElementType, since ResolveFields passes each entry's kind through that method, which
    /// throws for a kind it does not list.
    /// </summary>
    static object? Look(RoomBinding entry) => entry.Kind switch
    {
        BindingKind.Button => MessageBroker.GetButton(entry.Element),
        BindingKind.CanvasGroup => MessageBroker.GetCanvasGroup(entry.Element),
        BindingKind.SceneObject => MessageBroker.GetSceneObject(entry.Element),
        BindingKind.Image => MessageBroker.GetImage(entry.Element),
        BindingKind.InputField => MessageBroker.GetInputField(entry.Element),
        BindingKind.Text => MessageBroker.GetText(entry.Element),
        _ => null,
    };

    /// <summary>The element type a field of <paramref name="kind"/> holds.</summary>
    public static Type ElementType(BindingKind kind) => kind switch
    {
        BindingKind.Button => typeof(Button),
        BindingKind.CanvasGroup => typeof(CanvasGroup),
        BindingKind.SceneObject => typeof(SceneObject),
        BindingKind.Image => typeof(Image),
        BindingKind.InputField => typeof(InputField),
        BindingKind.Text => typeof(Label),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, null),
    };

    // A table entry without its field, or with a field of another kind, is a build mistake: it
    // stops the first screen from loading rather than leave a field quietly empty.
    static FieldInfo[] ResolveFields()
    {
        var entries = RoomBindingTable.Entries;
        var fields = new FieldInfo[entries.Count];
        for (var i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            // NonPublic covers protected fields, and DeclaredOnly keeps a field of the same name
            // in Behaviour from being taken. The name is matched with case.
            var field = typeof(MonoBindingRoom).GetField(e.Field, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                ?? throw new InvalidOperationException($"bound field {e.Field} for \"{e.Element}\" does not exist");
            // The types must be identical; a field of a base type is refused even though it could
            // hold the element. The question mark on a reference type does not show in FieldType,
            // so Button? equals typeof(Button). For b_JournalText, kind Text compares Label with
            // Label and passes, while kind Image throws.
            if (field.FieldType != ElementType(e.Kind))
                throw new InvalidOperationException($"bound field {e.Field} holds {field.FieldType.Name}, not a {e.Kind}");
            // The field takes its entry's index, which FillBindings relies on. Two entries naming
            // one field both pass here, and the later one's result is what the field ends up with.
            fields[i] = field;
        }
        return fields;
    }
}
