/*
 * Holds the element names shared by the code that registers menu elements and the code that looks
 * them up, and answers whether a given name is one app code reads. Collect reflects over the
 * nested classes, pairs each constant with the kind that kindClasses gives its class, and fills
 * All; the read set is built from All, and IsRead queries it for MonoBindingRoom when an element
 * is missing. The static members initialise from top to bottom, each using the one before. Using a
 * constant does not run that initialisation, because the compiler copies its value into the
 * calling code; using All or IsRead does.
 */
using System.Reflection;

namespace Playroom.App.Broker;

/// <summary>
/// The names under which the menu room registers the elements app code reads, one class per kind
/// of element. The room's builders name their objects with these and the screens look them up with
/// them, so the two sides cannot drift apart; the test that builds the room checks each one is
/// registered there with the kind its class names. A constant is the element name with its blanks
/// taken out, as a bound field's name is.
/// </summary>
public static class RoomElements
{
    /// <summary>
    /// Has to stay above All: static initialisers run in textual order, and Collect would otherwise
    /// find this array still null and throw. A new class of names needs a row here, and the order
    /// of rows sets the order of kinds in All.
    /// </summary>
    static readonly (Type Names, BindingKind Kind)[] kindClasses =
    {
        (typeof(Buttons), BindingKind.Button),
        (typeof(CanvasGroups), BindingKind.CanvasGroup),
        (typeof(SceneObjects), BindingKind.SceneObject),
        (typeof(Images), BindingKind.Image),
        (typeof(InputFields), BindingKind.InputField),
        (typeof(Texts), BindingKind.Text),
    };

    /// <summary>Every name below with the kind of element its class stands for.</summary>
    public static IReadOnlyList<RoomElement> All { get; } = Collect();

    /// <summary>
    /// Has to stay below All, which would still be null if this ran first. The key is the pair, so
    /// a name counts only under its own kind: (SceneObject, "Main Menu Canvas") is found, while
    /// (CanvasGroup, "Main Menu Canvas") and (SceneObject, "MainMenuCanvas") are not.
    /// </summary>
    static readonly HashSet<(BindingKind, string)> read = All.Select(e => (e.Kind, e.Element)).ToHashSet();

    /// <summary>Whether app code reads an element of <paramref name="kind"/> named <paramref name="element"/>.</summary>
    public static bool IsRead(BindingKind kind, string element) => read.Contains((kind, element));

    // A class of names that is not in the list above would go unchecked: that is a build mistake.
    static RoomElement[] Collect()
    {
        // GetNestedTypes without flags returns public nested types only, so a class of names has
        // to be public to be covered by this check. Except then leaves the classes that have no
        // row in kindClasses.
        var unlisted = typeof(RoomElements).GetNestedTypes().Except(kindClasses.Select(k => k.Names)).ToArray();
        // Only one class is named even when several are unlisted. A public class Toggles without a
        // row would give "RoomElements.Toggles names no kind of element", wrapped in a
        // TypeInitializationException because this runs during static initialisation.
        if (unlisted.Length > 0)
            throw new InvalidOperationException($"RoomElements.{unlisted[0].Name} names no kind of element");
        // IsLiteral keeps constants and drops static readonly fields, so a name declared that way
        // would be missing from All. The cast expects each constant to be a string; a constant of
        // another type throws InvalidCastException. BackMainMenuButton, for example, becomes
        // (Button, "BackMainMenuButton", "Back Main Menu Button"). ToArray runs the query at once,
        // so the reflection is not repeated each time All is read.
        return kindClasses
            .SelectMany(k => k.Names.GetFields(BindingFlags.Public | BindingFlags.Static)
                .Where(f => f.IsLiteral)
                .Select(f => new RoomElement(k.Kind, f.Name, (string)f.GetRawConstantValue()!)))
            .ToArray();
    }

    /// <summary>Buttons.</summary>
    public static class Buttons
    {
        /// <summary>
        /// Some element names have blanks and others, like this one, have none, so the text cannot
        /// be worked out from the constant's name. Look-ups should pass the constant, not nameof or
        /// a retyped string.
        /// </summary>
        public const string AcceptNamePopUpButton = "AcceptNamePopUpButton";
        public const string AcceptPoliticButton = "AcceptPoliticButton";
        public const string BackMainMenuButton = "Back Main Menu Button";
        public const string CardAnimalsAndPlantsButton = "CardAnimalsAndPlantsButton";
        /// <summary>
        /// A different element from the one above: the final 1 is part of the name, and the
        /// comparison takes the whole string.
        /// </summary>
        public const string CardAnimalsAndPlantsButton1 = "CardAnimalsAndPlantsButton1";
        /// <summary>
        /// The single n is a word of its own in the element name, so taking out the blanks leaves
        /// "AnimalsnPlants" in both the constant and the bound field.
        /// </summary>
        public const string CardAroundWorldAnimalsnPlantsButton = "Card Around World Animals n Plants Button";
        public const string CardAroundWorldCountryButton = "Card Around World Country Button";
        public const string CardAroundWorldDinoButton = "Card Around World Dino Button";
        public const string CardAroundWorldSpaceButton = "Card Around World Space Button";
        public const string CardCountryButton = "CardCountryButton";
        public const string CardCountryButton1 = "CardCountryButton1";
        public const string CardDinoButton = "CardDinoButton";
        public const string CardPuzzleRussianButton = "Card Puzzle Russian Button";
        public const string CardPuzzleSpaceButton = "Card Puzzle Space Button";
        public const string CardPuzzleWorldButton = "Card Puzzle World Button";
        public const string CardRussianMapButton = "Card Russian Map Button";
        public const string CardSpaceButton = "CardSpaceButton";
        public const string CardSpaceButton1 = "CardSpaceButton1";
        public const string CardSpaceMapButton = "Card Space Map Button";
        public const string CardWhoIsItButton = "Card Who Is It Button";
        public const string CardWorldMapButton = "Card World Map Button";
        public const string CardsBackButton = "Cards Back Button";
        public const string ChapterDeleteButton = "Chapter Delete Button";
        public const string ContinueAnywayButton = "Continue Anyway Button";
        public const string DownloadRequiredBundleButtonPopUp = "DownloadRequiredBundleButtonPopUp";
        public const string FakeBackCardsButton = "Fake Back Cards Button";
        public const string JournalButton = "Journal Button";
        public const string PauseMusicButton = "Pause Music Button";
        public const string PlayMusicButton = "Play Music Button";
        public const string PrivacyPolicyButton = "Privacy Policy Button";
        public const string ProductHelpStartARButton = "ProductHelpStartARButton";
        /// <summary>
        /// MonoBindingRoom has no b_PuzzleButtonSelected field, unlike the other buttons here, so
        /// screens do not inherit a field of that name for it.
        /// </summary>
        public const string PuzzleButtonSelected = "Puzzle Button Selected";
        public const string SectionsButton = "Sections Button";
        public const string SettingsMenuButton = "Settings Menu Button";
        public const string ShopButton = "Shop Button";
        public const string SkipRequiredBundleButtonPopUp = "SkipRequiredBundleButtonPopUp";
        public const string StartVRButton = "StartVRButton";
        public const string TermsOfUseButton = "Terms Of Use Button";
        public const string UpdateBundlesButtonPopUp = "UpdateBundlesButtonPopUp";
    }

    /// <summary>Canvas groups: panels, windows and popups.</summary>
    public static class CanvasGroups
    {
        public const string ARProductHelpPopUp = "ARProductHelpPopUp";
        /// <summary>
        /// Listed by the kind it is registered as, not by its name: this canvas is a canvas group,
        /// while MainMenuCanvas is under SceneObjects.
        /// </summary>
        public const string BlackScreenCanvas = "BlackScreenCanvas";
        public const string CardsMenuPanel = "Cards Menu Panel";
        public const string CorvanaPanel = "Corvana Panel";
        public const string DeleteChapterPopUp = "Delete Chapter PopUp";
        public const string DontChooseAdditionsPopUp = "Dont Choose Additions PopUp";
        public const string DownloadBundlePopUp = "DownloadBundlePopUp";
        public const string DownloadFailed = "DownloadFailed";
        public const string ExistProductPopUp = "ExistProductPopUp";
        public const string ForParentsPopUp = "For Parents PopUp";
        public const string LetsGetAcquaintedPopUp = "Lets Get Acquainted PopUp";
        // The trailing blank is how the room names it.
        public const string MainMenuPanel = "Main Menu Panel ";
        /// <summary>
        /// No trailing blank here, unlike the name above. Names are compared ordinally, so adding
        /// or trimming a blank makes a different key.
        /// </summary>
        public const string MenuBackground = "Menu Background";
        public const string NeedUpdatePopUp = "NeedUpdatePopUp";
        public const string NoInternetPopUp = "No Internet PopUp";
        public const string NoSpacePopUp = "No Space PopUp";
        /// <summary>
        /// MonoBindingRoom has no field of this name either, so ReportMissing does not report it
        /// under a b_PackDamagedPopUp field.
        /// </summary>
        public const string PackDamagedPopUp = "PackDamagedPopUp";
        public const string PolicyPanel = "Policy Panel";
        public const string RequiredBundlesPopUp = "RequiredBundlesPopUp";
        public const string SettingsMenuPanel = "Settings Menu Panel";
        public const string ShopMenuPanel = "Shop Menu Panel";
        public const string StartMenuPanel = "Start Menu Panel";
        /// <summary>
        /// The spelling is part of the key and matches the field b_UcrainePopUp. A change has to
        /// reach the registration, this constant and the binding table together, or the look-up
        /// finds nothing.
        /// </summary>
        public const string UcrainePopUp = "Ucraine PopUp";
        public const string UpdateAllBundlesPopUp = "UpdateAllBundlesPopUp";
        public const string VRWarningPopUp = "VR Warning PopUp";
    }

    /// <summary>Scene objects: the rooms, the menu camera, sliders, lists and spots.</summary>
    public static class SceneObjects
    {
        /// <summary>
        /// Only blanks are taken out to form the constant; the underscore belongs to the element
        /// name and stays in both.
        /// </summary>
        public const string AdditionSectionGlobe_AnimalsnPlantsScrollView = "Addition Section Globe_Animals n Plants Scroll View";
        public const string AdditionSectionGlobe_CountryScrollView = "Addition Section Globe_Country Scroll View";
        public const string AdditionSectionGlobe_SpaceScrollView = "Addition Section Globe_Space Scroll View";
        public const string AdditionSectionMap_RussianMapScrollView = "Addition Section Map_Russian Map Scroll View";
        public const string AdditionSectionMap_SpaceMapScrollView = "Addition Section Map_Space Map Scroll View";
        public const string AdditionSectionMap_WorldMapScrollView = "Addition Section Map_World Map Scroll View";
        public const string AdditionSectionPuzzle_RussianMapScrollView = "Addition Section Puzzle_Russian Map Scroll View";
        public const string AdditionSectionPuzzle_SpaceMapScrollView = "Addition Section Puzzle_Space Map Scroll View";
        public const string AdditionSectionPuzzle_WorldMapScrollView = "Addition Section Puzzle_World Map Scroll View";
        public const string ButtonTargetPosCards = "ButtonTargetPosCards";
        public const string Camera_1 = "Camera_1";
        /// <summary>
        /// The sliders are listed as scene objects, so a look-up for a slider has to use that kind.
        /// </summary>
        public const string FXSlider = "FX Slider";
        /// <summary>
        /// RegistryAliases maps "MainMenuCanvas" to this same text in a literal of its own, so
        /// changing the value here means changing it there as well.
        /// </summary>
        public const string MainMenuCanvas = "Main Menu Canvas";
        public const string MainSectionsScrollView = "Main Sections Scroll View";
        public const string MusicSlider = "Music Slider";
        public const string Room_Rocket_night = "Room_Rocket_night";
        public const string Room_baloon = "Room_baloon";
        public const string Room_jeep = "Room_jeep";
        public const string Room_main = "Room_main";
        public const string RoundMask = "RoundMask";
        public const string VoiceSlider = "Voice Slider";
    }

    /// <summary>Images.</summary>
    public static class Images
    {
        /// <summary>
        /// An image, whereas MenuBackground is a canvas group; the same word in two names does not
        /// mean the same kind.
        /// </summary>
        public const string PopUpBackground = "PopUpBackground";
        public const string SparkleBackgroundPlay = "Sparkle Background Play";
        public const string SparkleBackgroundShop = "Sparkle Background Shop";
    }

    /// <summary>Text input fields.</summary>
    public static class InputFields
    {
        /// <summary>
        /// SettingsNameInputField is bound in MonoBindingRoom but not listed here, so IsRead is
        /// false for it and its absence is not logged.
        /// </summary>
        public const string NamePopUpInputField = "NamePopUpInputField";
    }

    /// <summary>Text labels.</summary>
    public static class Texts
    {
        /// <summary>
        /// Texts stands for BindingKind.Text, whose fields have the type Label. Adding a constant
        /// here makes IsRead true for it, so a screen whose table entry finds no such label starts
        /// to log the gap.
        /// </summary>
        public const string JournalText = "Journal Text";
    }
}
