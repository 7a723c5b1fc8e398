/*
 * Holds a fixed list of element names to compare bindings against, with one array for each binding
 * kind. All joins the arrays into pairs of kind and name, so a check can walk through them in one
 * loop. The names are lookup keys, so case, blanks, underscores and odd spellings have to stay
 * exactly as they are. The kind belongs to the key too, as a name registered under another kind
 * does not fill a field.
 */
using Playroom.App.Broker;

namespace Playroom.App.Tests.Bindings.Fixtures;

/// <summary>The bound element names as the design lists them, kind by kind, blanks and all.</summary>
public static class DocumentedElements
{
    /// <summary>
    /// Near twins are separate entries: "CardSpaceButton" and "CardSpaceButton1" differ only in the
    /// last digit, and "Privacy Policy Button" stands beside "Privacy Policy Button Settings".
    /// Entries made only of digits are names like the others and must remain strings. The list is
    /// not sorted, so search it before adding a name, or All will yield the same pair twice.
    /// </summary>
    public static readonly string[] Buttons =
    {
        "ProductHelpStartARButton",
        "UpdateAllBundlesButton",
        "Continue Anyway Button",
        "Journal Button",
        "Chapter Delete Button",
        "Cards Back Button",
        "CardSpaceButton1",
        "Card Quiz Space Button",
        "DownloadBundleButtonPopUp",
        "UpdateBundlesButtonPopUp",
        "Card Russian Map Button",
        "Card Puzzle Space Button",
        "DeleteDinoAndVR",
        "UpdateBundleButton",
        "CardSpaceButton",
        "Settings Add Product Button",
        "Play Music Button",
        "Card Around World Country Button",
        "Question Button_2",
        "StartVRButton",
        "AcceptNamePopUpButton",
        "Puzzle Delete Button",
        "DownloadRequiredBundleButtonPopUp",
        "Globe Button",
        "AR Instruction Button",
        "VR Instruction Button",
        "Shop Button",
        "Fake Back Menu Button",
        "Card Quiz Country Button",
        "Fake Back Cards Button",
        "Sections Button",
        "Card Who Where Live Button",
        "CopyEMail",
        "Card Space VR Button",
        "Settings Language Button",
        "Card Around World Animals n Plants Button",
        "Card Around World Space Button",
        "Question Button_1",
        "Privacy Policy Button Settings",
        "CardAnimalsAndPlantsButton1",
        "Terms Of Use Button Settings",
        "Card Quiz Animals n Plants Button",
        "Pause Music Button",
        "Terms Of Use Button",
        "ContactToSupportButton",
        "CardDinoButton",
        "Privacy Policy Button",
        "Card Who Is It Button",
        "Card Puzzle World Button",
        "SkipRequiredBundleButtonPopUp",
        "CardCountryButton1",
        "CardAnimalsAndPlantsButton",
        "Card World Map Button",
        "Back Main Menu Button",
        "True Back Menu Button",
        "Map Delete Button",
        "Globe Delete Button",
        "Settings Menu Button",
        "Card Space Map Button",
        "Card Puzzle Russian Button",
        "447696",
        "Question Button_3",
        "AcceptPoliticButton",
        "Question Button_4",
        "CardCountryButton",
        "6620120",
        "Card Safari VR Button",
        "Card Around World Dino Button",
    };

    /// <summary>
    /// "Main Menu Panel " ends in a blank that belongs to the name; an editor or a clean-up that
    /// trims strings would break the match. The "Answer Button_1" to "Answer Button_4" entries are
    /// canvas groups in spite of their names, so they belong here and not among the buttons.
    /// </summary>
    public static readonly string[] CanvasGroups =
    {
        "ARProductHelpPopUp",
        "Exit Panel",
        "Shop Menu Panel",
        "Settings Menu Panel",
        "Cards Menu Panel",
        "Answer Button_4",
        "Answer Button_1",
        "Corvana Panel",
        "Start Menu Panel",
        "Menu Background",
        "Profile Panel",
        "VR Warning PopUp",
        "Delete Globe PopUp",
        "Dont Choose Additions PopUp",
        "How To AR PopUp",
        "RequiredBundlesPopUp",
        "Ucraine PopUp",
        "DownloadFailed",
        "Main Menu Panel ",
        "Answer Button_2",
        "BlackScreenCanvas",
        "How To VR PopUp",
        "AR Warning PopUp",
        "Policy Panel",
        "Additions Panel",
        "ExistProductPopUp",
        "BlurBackground",
        "Help Panel",
        "Delete Puzzle PopUp",
        "No Space PopUp",
        "Answer Button_3",
        "For Parents PopUp",
        "Settings Panel",
        "No Internet PopUp",
        "No Internet Notification",
        "Delete Chapter PopUp",
        "RatingPopUp",
        "Journal Menu Panel",
        "CopyNotification",
        "DownloadBundlePopUp",
        "Lets Get Acquainted PopUp",
        "Delete Map PopUp",
        "UpdateAllBundlesPopUp",
        "NeedUpdatePopUp",
        "Rating Panel",
    };

    /// <summary>
    /// Elements without a list of their own kind are bound as plain scene objects. The music, voice
    /// and FX sliders are examples: code fetches the object by name and then takes the Slider
    /// component from it. Some names mix underscores and blanks, as in "Addition Section Map_Space
    /// Map Scroll View", and both count.
    /// </summary>
    public static readonly string[] SceneObjects =
    {
        "Addition Section Map_Space Map Scroll View",
        "Room_Rocket_night",
        "Cards Shop Scroll View",
        "Addition Section Globe_Space Scroll View",
        "Push Notification Slider",
        "ButtonTargetPosCards",
        "Room_baloon",
        "Lists Canvas",
        "Addition Section Globe_Country Scroll View",
        "Music Slider",
        "FakeGlobeCard",
        "Addition Section Puzzle_World Map Scroll View",
        "Main Menu Canvas",
        "ProductSpawnTransform",
        "Addition Section Globe_Animals n Plants Scroll View",
        "Addition Section Map_Russian Map Scroll View",
        "Addition Section Map_World Map Scroll View",
        "ContentTargetSize",
        "AccountPanel",
        "RoundMask",
        "Addition Section Puzzle_Russian Map Scroll View",
        "Main Sections Scroll View",
        "FX Slider",
        "ButtonTargetPos",
        "Room_jeep",
        "Photo Dino Canvas",
        "Voice Slider",
        "Camera_1",
        "Addition Section Puzzle_Space Map Scroll View",
        "Photo Safari Canvas",
        "Room_main",
    };

    /// <summary>
    /// "PopUpBackground" is written without blanks while the two sparkle names have them; neither
    /// form can be derived from the other.
    /// </summary>
    public static readonly string[] Images =
    {
        "PopUpBackground",
        "Sparkle Background Play",
        "Sparkle Background Shop",
    };

    /// <summary>
    /// Only the input fields themselves are named here; the popup that shares the start of a name
    /// is bound separately as a canvas group.
    /// </summary>
    public static readonly string[] InputFields =
    {
        "NamePopUpInputField",
        "SettingsNameInputField",
    };

    /// <summary>
    /// "Journal Text" is the label, a different element from "Journal Button" and "Journal Menu
    /// Panel" in the lists above.
    /// </summary>
    public static readonly string[] Texts =
    {
        "Empty Space Text",
        "Journal Text",
    };

    /// <summary>
    /// Yields the kinds in the order of the arrays: the first pair is Button with
    /// "ProductHelpStartARButton", and after the last button comes CanvasGroup with
    /// "ARProductHelpPopUp". The query is built anew on each access and runs when enumerated. An
    /// array for a further kind has to be chained in here, or its names will be missing from checks
    /// that use All.
    /// </summary>
    public static IEnumerable<(BindingKind Kind, string Element)> All =>
        Buttons.Select(n => (BindingKind.Button, n))
            .Concat(CanvasGroups.Select(n => (BindingKind.CanvasGroup, n)))
            .Concat(SceneObjects.Select(n => (BindingKind.SceneObject, n)))
            .Concat(Images.Select(n => (BindingKind.Image, n)))
            .Concat(InputFields.Select(n => (BindingKind.InputField, n)))
            .Concat(Texts.Select(n => (BindingKind.Text, n)));
}
