/*
 * Builds the widgets of the settings window in code and hands them to a SettingsMenu, the object
 * the methods share. AddMenu comes first, because its result is the menu that BuildInSlices and
 * BuildPopUps fill. BuildInSlices stores a CanvasGroup per tab at the index of its enum value,
 * while the tab builders put buttons and labels into the menu's fields. BuildPopUps must follow
 * it, since it looks up the products tab to give that tab's list a delete popup. The rating tab
 * stands apart: its parts go to a SetRatingStars component on its own panel.
 */
using System.Collections;
using System.Numerics;
using Playroom.App.Broker;
using Playroom.App.Shell.Navigation;
using Playroom.App.Shell.Products;
using Playroom.App.Shell.Settings;
using Playroom.Platform.Rendering;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;

namespace Playroom.Scenes.Room;

/// <summary>
/// The settings window's side bar and its six tabs. The window's card with the sound levels
/// becomes the language and sound tab, the products tab moves beside the side bar, and the
/// profile, additions, help and rating tabs are built here. Their popups are built later, over
/// the popup background.
/// </summary>
public static class SettingsWindow
{
    public const string Table = SettingsMenu.Table;
    /// <summary>
    /// Area and AreaPosition are measured from the window's centre, so the panels span x from -440
    /// to 900 and y from -480 to 300. The side bar is measured from the left edge and ends at 460;
    /// in a window 1920 wide that is -500 from the centre, which leaves a gap of 60.
    /// </summary>
    static readonly Vector2 Area = new(1340, 780);
    static readonly Vector2 AreaPosition = new(230, -90);
    static readonly Vector2 SideButtonSize = new(400, 112);

    /// <summary>The window's settings menu; <see cref="BuildInSlices"/> gives it its side bar and tabs.</summary>
    public static SettingsMenu AddMenu(CanvasGroup window) => window.SceneObject.AddComponent<SettingsMenu>();

    /// <summary>The side bar and the tabs, a slice each but the small ones.</summary>
    public static IEnumerable BuildInSlices(CanvasGroup window, SettingsMenu menu)
    {
        // As an iterator this runs nothing until the caller steps through it. Four yields make
        // five steps, and the last one, with the rating tab, runs in the MoveNext call that
        // returns false, so a caller has to go on until the sequence ends.
        var o = window.SceneObject;
        SideBar(o);
        yield return null;
        menu.tabs[(int)SettingsSideBarButtons.Profile] = Profile(o, menu);
        yield return null;
        menu.tabs[(int)SettingsSideBarButtons.Setting] = Setting(o, menu);
        // Unlike its neighbours this tab is fetched, not built: the wizard must have put its panel
        // under the window before this step is reached.
        menu.tabs[(int)SettingsSideBarButtons.Corvana] = Products(o);
        menu.tabs[(int)SettingsSideBarButtons.Additions] = Additions(o, menu);
        yield return null;
        menu.tabs[(int)SettingsSideBarButtons.Help] = Help(o, menu);
        yield return null;
        menu.tabs[(int)SettingsSideBarButtons.Rating] = Rating(o);
    }

    /// <summary>
    /// A label from the settings table. The colour is nullable because MenuWidgets.Ink is not used
    /// as a constant default; null means Ink.
    /// </summary>
    static Label T(SceneObject parent, string name, string key, float size, Color? color = null, TextStyle style = TextStyle.Normal) =>
        SetupTexts.Text(parent, name, Table, key, size, color ?? MenuWidgets.Ink, style);

    /// <summary>
    /// A button from the settings table. The anchor is passed to Place twice, so the position runs
    /// from a corner or edge of the parent to the same one of the button: anchor (1, 1) with (-50,
    /// -150) puts the button's top right corner 50 left of and 150 below the panel's.
    /// </summary>
    static Button B(SceneObject parent, string name, string key, Color color, Vector2 size, Vector2 anchor, Vector2 position, float font = 44)
    {
        var button = SetupTexts.Button(parent, name, Table, key, color, size, font);
        button.SceneObject.Place(anchor, position, size, anchor);
        return button;
    }

    /// <summary>
    /// Makes one button per enum value. The row comes from the value itself, not from a loop count,
    /// so the values have to run from 0 without gaps for the buttons to fill the bar.
    /// </summary>
    static void SideBar(SceneObject window)
    {
        var bar = UiObjects.Create("Settings Side Bar", window);
        // Six rows of 124, each a button of 112 and a gap of 12. A new tab needs a larger factor
        // here.
        bar.Place(new Vector2(0, 0.5f), new Vector2(60, -90), new Vector2(SideButtonSize.X, 6 * 124), new Vector2(0, 0.5f));
        foreach (var tab in Enum.GetValues<SettingsSideBarButtons>())
        {
            var b = UiObjects.Create(tab + " Tab Button", bar);
            // The offset is negative because rows go down from the bar's top: a tab with value 2
            // has its top edge 248 below it.
            b.Place(new Vector2(0.5f, 1), new Vector2(0, -(int)tab * 124), SideButtonSize, new Vector2(0.5f, 1));
            var image = b.AddComponent<Image>();
            image.Sprite = MenuArt.RoundedRect((int)SideButtonSize.X, (int)SideButtonSize.Y, 44);
            var caption = T(b, "Caption", SettingsTabs.CaptionKey(tab), 44, MenuWidgets.Ink, TextStyle.Bold);
            ((RectTransform)caption.Transform).Stretch(new Vector2(24, 6), new Vector2(-24, -6));
            var button = b.AddComponent<Button>();
            button.TargetGraphic = image;
            b.AddComponent<ButtonClickSound>();
            var select = b.AddComponent<SeletctSettingsButton>();
            // The same enum value indexes menu.tabs, which ties the button to its panel.
            select.itemType = tab;
            select.image = image;
            select.text = caption;
            select.normalColor = MenuWidgets.Ink;
            select.pressedColor = MenuWidgets.Violet;
        }
    }

    /// <summary>A tab's panel: a white card in the area right of the side bar, with its title.</summary>
    static SceneObject Panel(SceneObject window, SettingsSideBarButtons tab, out CanvasGroup group)
    {
        // The object's name is looked up by tab, so a tab built through this method needs an entry
        // in SettingsTabs.Panels. The object is returned as the parent for the tab's widgets, and
        // the group goes out separately because that is what the menu stores.
        var o = UiObjects.Create(SettingsTabs.Panels[tab], window);
        o.Place(new Vector2(0.5f, 0.5f), AreaPosition, Area);
        group = o.AddComponent<CanvasGroup>();
        var image = o.AddComponent<Image>();
        image.Sprite = MenuArt.RoundedRect((int)Area.X, (int)Area.Y, 64);
        image.Color = Color.White.WithAlpha(0.88f);
        var title = T(o, "Tab Title", SettingsTabs.CaptionKey(tab), 64, MenuWidgets.Ink, TextStyle.Bold);
        // The title takes the strip from 30 to 120 below the panel's top edge. The tabs start
        // their own content at 140 or lower to stay clear of it.
        title.SceneObject.Place(new Vector2(0.5f, 1), new Vector2(0, -30), new Vector2(Area.X - 120, 90), new Vector2(0.5f, 1));
        return o;
    }

    /// <summary>
    /// The name field and both policy buttons go to the menu through its fields; only the panel's
    /// group is returned.
    /// </summary>
    static CanvasGroup Profile(SceneObject window, SettingsMenu menu)
    {
        var o = Panel(window, SettingsSideBarButtons.Profile, out var group);
        var caption = T(o, "Name Caption", "NameCaption", 48);
        caption.SceneObject.Place(new Vector2(0.5f, 1), new Vector2(0, -170), new Vector2(900, 70), new Vector2(0.5f, 1));
        menu.nameField = NameField(o);
        // The two buttons are 560 wide and centred at -300 and 300, which leaves 40 between them.
        // Their tops are at 210 above the foot, just under the hint, which starts at 230.
        menu.termsButton = B(o, "Terms Of Use Button Settings", "TermsButton", MenuWidgets.Violet, new Vector2(560, 120), new Vector2(0.5f, 0), new Vector2(-300, 90));
        menu.privacyButton = B(o, "Privacy Policy Button Settings", "PrivacyButton", MenuWidgets.Violet, new Vector2(560, 120), new Vector2(0.5f, 0), new Vector2(300, 90));
        var hint = T(o, "Policy Hint", "PolicyHint", 38, MenuWidgets.Ink.WithAlpha(0.75f));
        hint.SceneObject.Place(new Vector2(0.5f, 0), new Vector2(0, 230), new Vector2(1100, 70), new Vector2(0.5f, 0));
        return group;
    }

    /// <summary>
    /// The shared widget builds the field and calls back for its placeholder, so that the
    /// placeholder can come from this window's table. The width of 800 is given twice, to Place and
    /// to the widget, and the two must agree.
    /// </summary>
    static InputField NameField(SceneObject parent)
    {
        var o = UiObjects.Create("SettingsNameInputField", parent);
        o.Place(new Vector2(0.5f, 1), new Vector2(0, -250), new Vector2(800, 120), new Vector2(0.5f, 1));
        return MenuWidgets.NameField(o, 800, on => T(on, "Placeholder", "NamePlaceholder", 50, MenuWidgets.Ink.WithAlpha(0.45f)), 24);
    }

    /// <summary>The window's card with the sound levels, under the language button.</summary>
    static CanvasGroup Setting(SceneObject window, SettingsMenu menu)
    {
        // The sound rows must already be on the card: SoundLevels.AddTo looks for "Card" under the
        // window and throws if there is none, and the card leaves that place here. Without a card
        // the tab is still built, with the language row alone.
        var o = Panel(window, SettingsSideBarButtons.Setting, out var group);
        if (window.Transform.Find("Card") is RectTransform card)
        {
            card.SetParent(o.Transform, worldPositionStays: false);
            // The highest sound row is centred 250 above the card's foot and is 80 tall, so it
            // reaches 290 and fits the height of 400. The card's top then lies 430 above the
            // panel's foot, below the language row.
            card.SceneObject.Place(new Vector2(0.5f, 0), new Vector2(0, 30), new Vector2(1240, 400), new Vector2(0.5f, 0));
            // Clear rather than removed: the panel's own white shows through, and the sliders on
            // the card keep their colours.
            if (card.SceneObject.GetComponent<Image>() is { } image) image.Color = Color.Clear;
            // The window's card text is never shown: the tab has its own captions.
            if (card.Find("Text") is { } cardText) Platform.Scenes.SceneObject.Destroy(cardText.SceneObject);
            // The sound rows were laid out from the card's foot; they keep their places in it.
        }
        var caption = T(o, "Language Caption", "LanguageCaption", 48);
        caption.Alignment = TextAnchor.MiddleLeft;
        // The caption is 100 tall from 170 down and the button 120 tall from 160 down, so both are
        // centred on 220 and read as one row.
        caption.SceneObject.Place(new Vector2(0.5f, 1), new Vector2(-330, -170), new Vector2(500, 100), new Vector2(0.5f, 1));
        // Plain drops the button's localized caption, so "English" is a fixed starting text that a
        // change of language does not rewrite.
        var language = SetupTexts.Plain(o, "Settings Language Button", "English", MenuWidgets.Mint, new Vector2(520, 120), 48);
        language.SceneObject.Place(new Vector2(0.5f, 1), new Vector2(250, -160), new Vector2(520, 120), new Vector2(0.5f, 1));
        menu.languageButton = language;
        return group;
    }

    /// <summary>The products tab, built with the wizard, moves into the tab area.</summary>
    static CanvasGroup Products(SceneObject window)
    {
        // The panel and its CanvasGroup are both required here, with no fallback when either is
        // missing.
        var o = window.Transform.Find(ProductWizardTab.PanelName)!.SceneObject;
        // Raised by 40 and 700 tall, the panel has its top edge at 300 from the window's centre,
        // level with the tops of the other tabs.
        o.Place(new Vector2(0.5f, 0.5f), AreaPosition + new Vector2(0, 40), new Vector2(580, 700));
        return o.GetComponent<CanvasGroup>()!;
    }

    /// <summary>
    /// The update button and the free space label are handed to the menu; this method attaches no
    /// action to them itself.
    /// </summary>
    static CanvasGroup Additions(SceneObject window, SettingsMenu menu)
    {
        var o = Panel(window, SettingsSideBarButtons.Additions, out var group);
        var text = T(o, "Additions Text", "AdditionsText", 46);
        text.Wrap = true;
        text.SceneObject.Place(new Vector2(0.5f, 1), new Vector2(0, -160), new Vector2(1100, 200), new Vector2(0.5f, 1));
        var update = B(o, "UpdateAllBundlesButton", "UpdateAll", MenuWidgets.Mint, new Vector2(600, 130), new Vector2(0.5f, 0.5f), new Vector2(0, -20), 48);
        update.SceneObject.AddComponent<BindingButton>();
        menu.updateAllButton = update;
        var free = T(o, "Empty Space Text", "FreeSpace", 44, MenuWidgets.Violet, TextStyle.Bold);
        free.SceneObject.Place(new Vector2(0.5f, 0), new Vector2(0, 70), new Vector2(1100, 80), new Vector2(0.5f, 0));
        // The menu gets the localized component, not the label, so this text stays tied to its
        // "FreeSpace" entry, unlike the support address in the help tab, which gives its component
        // up.
        menu.freeSpace = free.GetComponent<Platform.Localization.LocalizedLabel>();
        return group;
    }

    /// <summary>
    /// Lays out two columns on the panel: the questions from 50 to 750 and the buttons from 790 to
    /// 1290, of a width of 1340. The menu receives the questions and answers as two arrays matched
    /// by index.
    /// </summary>
    static CanvasGroup Help(SceneObject window, SettingsMenu menu)
    {
        var o = Panel(window, SettingsSideBarButtons.Help, out var group);
        // Left: the questions with their answers folding open under them.
        var column = UiObjects.Create("Questions", o);
        // The height starts at 0 and is set by the fitter from the rows inside. Four closed
        // questions need 4 * 84 + 3 * 12 = 372, and an open answer adds 130 + 12. With one open
        // the column ends 654 below the panel's top, just above the copy notification, which
        // starts at 670.
        column.Place(new Vector2(0, 1), new Vector2(50, -140), new Vector2(700, 0), new Vector2(0, 1));
        var layout = column.AddComponent<VerticalLayoutGroup>();
        // The rows keep the heights written into their SizeDelta; otherwise the layout would set
        // them itself.
        layout.ControlChildHeight = false;
        layout.ChildForceExpandHeight = false;
        layout.Spacing = 12;
        column.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var questions = new List<Button>();
        var answers = new List<CanvasGroup>();
        // The questions are read as one list: one text size for all of them.
        var questionSizes = new TextSizeGroup();
        // Counts from 1 because the number is part of the table keys, "Question1" to "Question4"
        // and "Answer1" to "Answer4". In the arrays the same pair sits at i - 1.
        for (var i = 1; i <= 4; i++)
        {
            var q = UiObjects.Create("Question Button_" + i, column);
            ((RectTransform)q.Transform).SizeDelta = new Vector2(700, 84);
            var face = q.AddComponent<Image>();
            face.Sprite = MenuArt.RoundedRect(700, 84, 40);
            face.Color = Color.FromHex("#EEE8FF");
            var qText = T(q, "Text", "Question" + i, 36, MenuWidgets.Ink, TextStyle.Bold);
            qText.Alignment = TextAnchor.MiddleLeft;
            questionSizes.Add(qText);
            ((RectTransform)qText.Transform).Stretch(new Vector2(30, 4), new Vector2(-80, -4));
            var arrow = UiObjects.Create("Arrow", q);
            arrow.Place(new Vector2(1, 0.5f), new Vector2(-40, 0), new Vector2(64, 64));
            // A bare label without a table entry, since the plus sign is the same in every
            // language.
            var plus = arrow.AddComponent<Label>();
            plus.Text = "+";
            plus.FontSize = 52;
            plus.FontStyle = TextStyle.Bold;
            plus.Color = MenuWidgets.Violet;
            var button = q.AddComponent<Button>();
            button.TargetGraphic = face;
            q.AddComponent<ButtonClickSound>();
            questions.Add(button);

            // Despite its name this object gets no Button, only a CanvasGroup, so it is the
            // question above it that is pressed.
            var a = UiObjects.Create("Answer Button_" + i, column);
            ((RectTransform)a.Transform).SizeDelta = new Vector2(700, 130);
            var aGroup = a.AddComponent<CanvasGroup>();
            var aText = T(a, "Text", "Answer" + i, 32);
            aText.Wrap = true;
            aText.Alignment = TextAnchor.UpperLeft;
            ((RectTransform)aText.Transform).Stretch(new Vector2(30, 0), new Vector2(-20, -6));
            // Answers start folded: a switched-off row takes no room in the column, and switching
            // it on pushes the later questions down.
            a.SetActive(false);
            answers.Add(aGroup);
        }
        menu.questions = questions.ToArray();
        menu.answers = answers.ToArray();

        // Right: instructions, support, and the packs.
        var size = new Vector2(500, 96);
        var right = new Vector2(1, 1);
        // The second number of each offset is the top edge of that item, counted down from the
        // panel's top. At 96 tall, the instruction buttons end at 246 and 356, the support button
        // starts at 430 after the address row, and the last button ends at 756 of the panel's 780.
        menu.vrInstructionButton = B(o, "VR Instruction Button", "HowToVR", MenuWidgets.Violet, size, right, new Vector2(-50, -150), 38);
        menu.arInstructionButton = B(o, "AR Instruction Button", "HowToAR", MenuWidgets.Violet, size, right, new Vector2(-50, -260), 38);
        var address = T(o, "Support Address", "", 26, MenuWidgets.Ink);
        // The address is no table entry. With the localized component gone, a lookup cannot
        // replace the plain text that is put into the label.
        Platform.Scenes.SceneObject.Destroy(address.GetComponent<Platform.Localization.LocalizedLabel>());
        // The address starts a little left of the buttons, in the gap to the questions, and leaves the
        // row's end to its copy button, wide enough for "Копировать" at a readable size; the row sits
        // between the instruction buttons and the support button without touching either.
        address.SceneObject.Place(right, new Vector2(-256, -367), new Vector2(330, 54), right);
        address.Alignment = TextAnchor.MiddleLeft;
        menu.supportAddressText = address;
        menu.copyEmailButton = B(o, "CopyEMail", "CopyEMail", MenuWidgets.Violet, new Vector2(200, 56), right, new Vector2(-50, -366), 26);
        var copied = T(o, "CopyNotification", "CopyNotification", 30, MenuWidgets.Mint, TextStyle.Bold);
        // Under the questions, where the column leaves room: the address row has none to spare.
        copied.SceneObject.Place(Vector2.Zero, new Vector2(50, 60), new Vector2(700, 50), Vector2.Zero);
        copied.Alignment = TextAnchor.MiddleLeft;
        menu.copyNotification = copied.SceneObject.AddComponent<CanvasGroup>();
        // Hidden by its alpha while the object stays active, so showing it only takes a change of
        // alpha. Raycasts are off as well, because a transparent text would otherwise still catch
        // presses.
        menu.copyNotification.Alpha = 0f;
        menu.copyNotification.BlocksRaycasts = false;
        menu.supportButton = B(o, "ContactToSupportButton", "WriteToSupport", MenuWidgets.Orange, size, right, new Vector2(-50, -430), 38);
        menu.repairButton = B(o, "UpdateBundleButton", "RepairPacks", MenuWidgets.Mint, size, right, new Vector2(-50, -550), 38);
        menu.deleteExtrasButton = B(o, "DeleteDinoAndVR", "DeleteExtras", MenuWidgets.Coral, size, right, new Vector2(-50, -660), 38);
        return group;
    }

    /// <summary>
    /// Takes no menu: the stars, the send button and the thanks line are all given to the
    /// SetRatingStars component.
    /// </summary>
    static CanvasGroup Rating(SceneObject window)
    {
        var o = Panel(window, SettingsSideBarButtons.Rating, out var group);
        var text = T(o, "Rating Text", "RatingText", 46);
        text.Wrap = true;
        text.SceneObject.Place(new Vector2(0.5f, 1), new Vector2(0, -150), new Vector2(1100, 140), new Vector2(0.5f, 1));
        var stars = new List<Button>();
        // One sprite serves all five stars. Drawing it tests 140 * 140 * 4 = 78,400 points, and
        // the tint belongs to each Image, so the stars can still differ in colour.
        var star = StarSprite(140);
        for (var i = 0; i < 5; i++)
        {
            var s = UiObjects.Create("Star " + (i + 1), o);
            // The offsets run -340, -170, 0, 170, 340, which centres the row and leaves 30 between
            // stars 140 wide.
            s.Place(new Vector2(0.5f, 0.5f), new Vector2((i - 2) * 170, 0), new Vector2(140, 140));
            var image = s.AddComponent<Image>();
            image.Sprite = star;
            var button = s.AddComponent<Button>();
            button.TargetGraphic = image;
            s.AddComponent<ButtonClickSound>();
            stars.Add(button);
        }
        var send = B(o, "Set Rating Button", "SendRating", MenuWidgets.Orange, new Vector2(500, 120), new Vector2(0.5f, 0), new Vector2(0, 140), 46);
        var thanks = T(o, "Rating Thanks", "RatingThanks", 46, MenuWidgets.Mint, TextStyle.Bold);
        thanks.SceneObject.Place(new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(1100, 80), new Vector2(0.5f, 0));
        var rating = o.AddComponent<SetRatingStars>();
        // The order is left to right, so the star at index i stands for a rating of i + 1.
        rating.stars = stars.ToArray();
        rating.setRating = send;
        rating.thanks = thanks.SceneObject;
        return group;
    }

    /// <summary>A white five-pointed star with a soft rim, tinted grey or yellow by the rating.</summary>
    static Sprite StarSprite(int size)
    {
        var tex = new Texture(size, size) { Name = "Rating Star" };
        var c = size / 2f;
        // Ten corners, alternating between the tips at 0.48 of the size and the notches at 0.2.
        // For 140 that is 67.2 and 28 around a centre of 70, so the tips stay 2.8 pixels inside
        // the texture.
        var points = new Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            // Starts a quarter turn back and goes on in steps of 36 degrees, which makes the star
            // symmetrical about its vertical middle. The first corner for a size of 140 is (70,
            // 2.8).
            var angle = -MathF.PI / 2 + i * MathF.PI / 5;
            var r = (i % 2 == 0 ? 0.48f : 0.2f) * size;
            points[i] = new Vector2(c + r * MathF.Cos(angle), c + r * MathF.Sin(angle));
        }
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                // Four points per pixel, at 0.25 and 0.75 in both directions, are tested against
                // the outline. A pixel with three of them inside gets an alpha of 0.75, which
                // gives the soft rim; the colour stays white so that a tint shows unchanged.
                var inside = 0;
                for (var sy = 0; sy < 2; sy++)
                    for (var sx = 0; sx < 2; sx++)
                        if (Inside(points, new Vector2(x + 0.25f + sx * 0.5f, y + 0.25f + sy * 0.5f))) inside++;
                tex.SetPixel(x, y, new Color(1, 1, 1, inside / 4f));
            }
        tex.Changed();
        return new Sprite(tex);
    }

    /// <summary>
    /// Counts how often a ray from p towards larger x crosses the outline; an odd count means
    /// inside. In a square from (0, 0) to (4, 4), the point (1, 1) crosses only the side at x = 4
    /// and is inside, while (-1, 1) crosses both upright sides and is outside.
    /// </summary>
    static bool Inside(Vector2[] polygon, Vector2 p)
    {
        var inside = false;
        // j trails i by one corner and starts at the last, so the closing edge is tested too. The
        // first comparison must stay in front: it passes only edges whose ends lie on different
        // sides of p.Y, so the division never meets a level edge with a height of zero.
        for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++)
            if ((polygon[i].Y > p.Y) != (polygon[j].Y > p.Y)
                && p.X < (polygon[j].X - polygon[i].X) * (p.Y - polygon[i].Y) / (polygon[j].Y - polygon[i].Y) + polygon[i].X)
                inside = !inside;
        return inside;
    }

    // ---- popups, over the popup background ----

    public static void BuildPopUps(SceneObject canvas, SettingsMenu menu)
    {
        // The update list is the pack dialogs' own popup.
        menu.updateAllPopUp = canvas.Transform.Find(RoomElements.CanvasGroups.UpdateAllBundlesPopUp)?.SceneObject.GetComponent<CanvasGroup>();
        // Popups with fixed wording discard the text label. Where the text key is empty, as for
        // the failed mail and the product deletion, the label is kept so that the text can be
        // filled in later.
        menu.howToVRPopUp = PopUp(canvas, "How To VR PopUp", "HowToVR", "HowToVRText", out _);
        menu.howToARPopUp = PopUp(canvas, "How To AR PopUp", "HowToAR", "HowToARText", out _);
        menu.mailFailedPopUp = PopUp(canvas, "Mail Failed PopUp", "WriteToSupport", "", out var mailText);
        menu.mailFailedText = mailText;
        menu.repairDonePopUp = PopUp(canvas, "Repair Done PopUp", "RepairPacks", "RepairNothingToDo", out _);
        menu.nothingToDeletePopUp = PopUp(canvas, "Nothing To Delete PopUp", "DeleteExtras", "NothingToDelete", out _);
        menu.deleteExtrasPopUp = PopUp(canvas, "Delete Extras PopUp", "DeleteExtras", "DeleteExtrasQuestion", out _);
        menu.deleteExtrasConfirm = Confirm(menu.deleteExtrasPopUp, "Delete Extras Confirm Button");

        // Reads the products tab that BuildInSlices stored. Without that tab or its list the
        // product popup is not made, and the popups above are unaffected.
        var list = menu.Tab(SettingsSideBarButtons.Corvana)?.GetComponent<OwnedProductsList>();
        if (list is null) return;
        list.deletePopUp = PopUp(canvas, "Delete Product PopUp", "DeleteProductTitle", "", out var question);
        list.deleteText = question;
        list.deleteConfirm = Confirm(list.deletePopUp, "Product Delete Button");
    }

    /// <summary>
    /// Makes a popup card whose texts come from the settings table. The shared card is built with
    /// empty keys and its two labels are then pointed at this table, so the card must have children
    /// named "Title" and "Text".
    /// </summary>
    static CanvasGroup PopUp(SceneObject canvas, string name, string titleKey, string textKey, out Label text)
    {
        var size = new Vector2(1200, 640);
        var popUp = MenuWidgets.PopUpCard(canvas, name, "", "", size);
        var o = popUp.SceneObject;
        o.Transform.Find("Title")!.SceneObject.GetComponent<Platform.Localization.LocalizedLabel>()!.SetEntry(Table, titleKey);
        text = o.Transform.Find("Text")!.GetComponent<Label>()!;
        text.SceneObject.GetComponent<Platform.Localization.LocalizedLabel>()!.SetEntry(Table, textKey);
        // An empty key means the text is written at run time, so the component that would look it
        // up is removed.
        if (textKey.Length == 0) Platform.Scenes.SceneObject.Destroy(text.GetComponent<Platform.Localization.LocalizedLabel>());
        text.Wrap = true;
        text.FontSize = text.FontSizeMax = 44;
        // The text box is 1040 by 300 in the middle of a card 640 tall, so it ends 170 above the
        // foot. That is exactly where the top of a Confirm button lies, at 50 + 120.
        text.SceneObject.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 0), new Vector2(size.X - 160, 300));
        return popUp;
    }

    /// <summary>
    /// Adds the "Delete" button to a popup. It attaches no deletion: the button is returned for the
    /// caller to store, and ClosePopUp is a separate component on the same object.
    /// </summary>
    static Button Confirm(CanvasGroup popUp, string name)
    {
        var button = SetupTexts.Button(popUp.SceneObject, name, Table, "Delete", MenuWidgets.Coral, new Vector2(420, 120), 48);
        button.SceneObject.Place(new Vector2(0.5f, 0), new Vector2(0, 50), new Vector2(420, 120), new Vector2(0.5f, 0));
        button.SceneObject.AddComponent<ClosePopUp>();
        return button;
    }
}
