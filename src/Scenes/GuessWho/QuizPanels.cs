using System.Numerics;
using Playroom.App.Shell.Navigation;
using Playroom.App.Ar.Quiz;
using Playroom.Platform.Rendering;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;
using Playroom.Scenes.Room;

namespace Playroom.Scenes.GuessWho;

/// <summary>
/// What opens over the quiz: the rules, the parents' tip, the three result panels in their shared
/// container, the cover shown while the quiz is left, and the note that a tip's scene cannot open. Each opens faded out and switched off;
/// the quiz fades it in, and its own close controls fade it out again.
/// </summary>
public static class QuizPanels
{
    static readonly Vector2 CardSize = new(1150, 660);

    public static void Build(SceneObject canvas, GuesWhoManager manager)
    {
        manager.HowToPlay = InfoPanel(canvas, "HowToPlay", "HowToPlayTitle", "HowToPlayText", MenuWidgets.Mint);
        manager.ParentTip = InfoPanel(canvas, "ParentTip", "ParentTipTitle", "ParentTipText", MenuWidgets.Orange);
        Results(canvas, manager);
        manager.ParentLoad = LoadingCover(canvas);
        manager.TipFailed = InfoPanel(canvas, "TipFailed", "TipFailedTitle", "TipFailedText", MenuWidgets.Violet);
    }

    static SceneObject InfoPanel(SceneObject canvas, string name, string titleKey, string textKey, Color accent)
    {
        var panel = Veil(canvas, name);
        var group = panel.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        var card = Card(panel, "Card", accent, titleKey, textKey, "");
        Closers(card, new List<CanvasGroup> { group }, panel, accent);
        panel.SetActive(false);
        return panel;
    }

    /// <summary>The container with its dim veil and the three panels, which fade in and out inside it.</summary>
    static void Results(SceneObject canvas, GuesWhoManager manager)
    {
        var parent = Veil(canvas, "ParentWin");
        var panels = new List<CanvasGroup>();
        manager.Win_0 = Result(parent, "Win_0", "Win0Title", "Win0Text", "\u2605", MenuWidgets.Orange, panels);
        manager.Win_1 = Result(parent, "Win_1", "Win1Title", "Win1Text", "\u2605 \u2605 \u2605", MenuWidgets.Mint, panels);
        manager.Win_2 = Result(parent, "Win_2", "Win2Title", "Win2Text", "\u2605 \u2605 \u2605 \u2605 \u2605", Color.FromHex("#F2B705"), panels);
        foreach (var card in panels) Closers(card.SceneObject, panels, parent, card.SceneObject.GetComponent<Image>()!.Color);
        manager.ParentWin = parent;
        parent.SetActive(false);
    }

    static CanvasGroup Result(SceneObject parent, string name, string titleKey, string textKey, string stars, Color accent, List<CanvasGroup> panels)
    {
        var card = Card(parent, name, accent, titleKey, textKey, stars);
        var group = card.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        card.AddComponent<RaysFollowAlpha>();
        panels.Add(group);
        return group;
    }

    /// <summary>A dark full-screen veil that keeps the pointer off the quiz while a panel is up.</summary>
    static SceneObject Veil(SceneObject canvas, string name)
    {
        var o = UiObjects.Create(name, canvas);
        ((RectTransform)o.Transform).Stretch();
        o.AddComponent<Image>().Color = Color.FromHex("#1B2A4A").WithAlpha(0.45f);
        return o;
    }

    /// <summary>A white card with a coloured band at the top, a row of stars for the results, a title and a text.</summary>
    static SceneObject Card(SceneObject parent, string name, Color accent, string titleKey, string textKey, string stars)
    {
        var card = UiObjects.Create(name, parent);
        card.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, CardSize);
        var rim = card.AddComponent<Image>();
        rim.Sprite = MenuArt.RoundedRect((int)CardSize.X, (int)CardSize.Y, 80);
        rim.Color = accent;
        var face = UiObjects.Create("Face", card);
        ((RectTransform)face.Transform).Stretch(new Vector2(14, 14), new Vector2(-14, -110));
        var faceImage = face.AddComponent<Image>();
        faceImage.Sprite = MenuArt.RoundedRect((int)CardSize.X - 28, (int)CardSize.Y - 124, 68);

        var title = QuizTexts.Text(card, "Title", titleKey, 72, Color.White, TextStyle.Bold);
        title.SceneObject.Place(new Vector2(0.5f, 1), new Vector2(0, -56), new Vector2(CardSize.X - 300, 100));
        if (stars.Length > 0)
        {
            var row = UiObjects.Create("Stars", card);
            row.Place(new Vector2(0.5f, 1), new Vector2(0, -190), new Vector2(CardSize.X - 200, 110));
            var label = row.AddComponent<Label>();
            label.Text = stars;
            label.FontSize = 92;
            label.Color = Color.FromHex("#FFC93C");
            label.RichText = false;
        }
        var text = QuizTexts.Text(card, "Text", textKey, 54, MenuWidgets.Ink);
        text.SceneObject.Place(new Vector2(0.5f, 0.5f), new Vector2(0, stars.Length > 0 ? -50 : 10), new Vector2(CardSize.X - 180, 200));
        return card;
    }

    /// <summary>The round X in the corner and the big "play on" button: both fade the panels and switch off their container.</summary>
    static void Closers(SceneObject card, List<CanvasGroup> panels, SceneObject container, Color accent)
    {
        var cross = MenuWidgets.CloseButton(card, "Close Button");
        Close(cross.SceneObject, panels, container);
        cross.SceneObject.AddComponent<BackKeyButton>();
        var size = new Vector2(440, 130);
        var play = QuizTexts.Button(card, "Play On Button", "Close", accent, size, 54);
        play.SceneObject.Place(new Vector2(0.5f, 0), new Vector2(0, 50), size, new Vector2(0.5f, 0));
        Close(play.SceneObject, panels, container);
    }

    static void Close(SceneObject button, List<CanvasGroup> panels, SceneObject container)
    {
        var close = button.AddComponent<QuizPanelClose>();
        close.panels = panels;
        close.container = container;
    }

    /// <summary>A sky-blue cover with the turning sun and a word, put up when the quiz is left.</summary>
    static SceneObject LoadingCover(SceneObject canvas)
    {
        var cover = UiObjects.Create("ParentLoad", canvas);
        ((RectTransform)cover.Transform).Stretch();
        cover.AddComponent<Image>().Color = Color.FromHex("#6EC6FF");
        QuizBoard.Sun(cover, new Vector2(0.5f, 0.5f), new Vector2(0, 80), 260, 90f);
        var word = QuizTexts.Text(cover, "Loading", "Loading", 72, Color.White, TextStyle.Bold);
        word.SceneObject.Place(new Vector2(0.5f, 0.5f), new Vector2(0, -140), new Vector2(900, 110));
        cover.SetActive(false);
        return cover;
    }
}
