/*
 * Builds the controls of the spoken question and the TTSManager that runs it, and joins them by
 * filling the manager's fields. AddTo makes the group, the ask button, the two tips and the
 * bubble, then creates the manager, wires the buttons to it and returns it. The ask button calls
 * Ask; the bubble's close button calls StopAll and then hides the bubble. The tips and the bubble
 * start inactive, and showing them is left to the manager.
 */
using System.Numerics;
using Playroom.App.Shell.Audio;
using Playroom.App.Shell.Menu;
using Playroom.App.Shell.Navigation;
using Playroom.App.Shell.Voice;
using Playroom.Platform.Audio;
using Playroom.Platform.Localization;
using Playroom.Platform.Rendering;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;

namespace Playroom.Scenes.Room;

/// <summary>
/// The spoken question on the main screen: the ask button at the right edge, the hint under it
/// while the microphone listens or the answer is on its way, and the answer's speech bubble over
/// the middle of the room with a close button that ends the question.
/// </summary>
public static class VoiceQuestionUi
{
    public const string ButtonName = "Question Ask Button";
    public const string BubbleName = "Question Answer Bubble";

    public static TTSManager AddTo(CanvasGroup mainPanel)
    {
        // Its own group, shown on the plain main screen only, as the headline is.
        var panel = UiObjects.Create("Question Group", mainPanel.SceneObject);
        ((RectTransform)panel.Transform).Stretch();
        panel.AddComponent<CanvasGroup>();
        panel.AddComponent<MainMenuOnly>();
        var follows = panel.AddComponent<QuestionPanel>();
        var ask = MenuWidgets.PillButton(panel, ButtonName, QuestionTexts.AskButton, MenuWidgets.Coral, new Vector2(360, 130), 50);
        ask.SceneObject.Place(new Vector2(1, 0.5f), new Vector2(-70, -60), new Vector2(360, 130), new Vector2(1, 0.5f));
        // The caption is looked up by path, so PillButton must keep its Face/Caption structure; a
        // missing object throws here.
        Retable(ask.Transform.Find("Face")!.Find("Caption")!.SceneObject.GetComponent<Label>()!, QuestionTexts.AskButton);

        var record = Tip(panel, "TextRecordTipRecord", QuestionTexts.TipRecord);
        var wait = Tip(panel, "TextRecordTipWait", QuestionTexts.TipWait);
        var (bubble, answer) = Bubble(panel);

        // Created without a parent, so switching the question group off does not switch off the
        // manager or its audio source.
        var o = SceneObject.Create("TTSManager");
        var source = o.AddComponent<AudioSource>();
        source.OutputGroup = AppMixer.Current.Voice;
        var tts = o.AddComponent<TTSManager>();
        tts.audioSource = source;
        tts.answerLabel = answer;
        tts.answerPanel = bubble;
        tts.TextRecordTipRecord = record;
        tts.TextRecordTipWait = wait;
        tts.ButtonStartSpeech = ask;
        // The panel script was added before the manager existed, so its reference can only be
        // filled in now.
        follows.questions = tts;
        ask.OnClick.AddPersistentListener(tts.Ask);
        // Closing the bubble ends the question, whatever step it is at.
        bubble.Transform.Find("Answer Close Button")!.SceneObject.GetComponent<Button>()!.OnClick.AddPersistentListener(() =>
        {
            tts.StopAll();
            bubble.SetActive(false);
        });
        return tts;
    }

    static SceneObject Tip(SceneObject panel, string name, string key)
    {
        var o = UiObjects.Create(name, panel);
        // Both tips take this same spot, so only one should show at a time. The ask button spans
        // 70 to 430 from the right edge, and a tip ends at 450, which puts it to the left of the
        // button at the same height with a gap of 20.
        o.Place(new Vector2(1, 0.5f), new Vector2(-450, -60), new Vector2(560, 80), new Vector2(1, 0.5f));
        var back = o.AddComponent<Image>();
        back.Sprite = MenuArt.RoundedRect(560, 80, 40);
        back.Color = Color.White.WithAlpha(0.9f);
        back.RaycastTarget = false;
        var label = MenuWidgets.Text(o, "Tip", key, 40, MenuWidgets.Ink, TextStyle.Bold);
        Retable(label, key);
        ((RectTransform)label.Transform).Stretch(new Vector2(20, 4), new Vector2(-20, -4));
        o.SetActive(false);
        return o;
    }

    static (SceneObject Bubble, Label Answer) Bubble(SceneObject panel)
    {
        var o = UiObjects.Create(BubbleName, panel);
        o.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 60), new Vector2(1200, 300));
        var back = o.AddComponent<Image>();
        back.Sprite = MenuArt.RoundedRect(1200, 300, 60);
        back.Color = Color.White;

        // The right inset is 130 against 60 on the left, because the close button covers 24 to 114
        // from the right edge.
        var text = UiObjects.Create("Answer Text", o);
        ((RectTransform)text.Transform).Stretch(new Vector2(60, 30), new Vector2(-130, -30));
        var label = text.AddComponent<Label>();
        // Answers are shown literally, so anything in them that looks like a markup tag stays
        // visible as text.
        label.RichText = false;
        label.Wrap = true;
        label.FontSize = 46;
        // Long answers shrink from 46 down to 24 to fit the 1010 by 240 that the insets leave.
        label.AutoSize = true;
        label.FontSizeMin = 24;
        label.FontSizeMax = 46;
        label.Color = MenuWidgets.Ink;
        label.Alignment = TextAnchor.MiddleCenter;

        var close = UiObjects.Create("Answer Close Button", o);
        close.Place(new Vector2(1, 1), new Vector2(-24, -24), new Vector2(90, 90), new Vector2(1, 1));
        var image = close.AddComponent<Image>();
        // A radius of half the side makes the square a circle.
        image.Sprite = MenuArt.RoundedRect(90, 90, 45);
        image.Color = MenuWidgets.Coral;
        var cross = UiObjects.Create("Cross", close);
        ((RectTransform)cross.Transform).Stretch();
        var x = cross.AddComponent<Label>();
        x.Text = "X";
        x.FontSize = 46;
        x.FontStyle = TextStyle.Bold;
        x.Color = Color.White;
        x.Alignment = TextAnchor.MiddleCenter;
        close.AddComponent<Button>();
        close.AddComponent<ButtonClickSound>();
        o.SetActive(false);
        return (o, label);
    }

    /// <summary>
    /// The menu helpers take a key but no table, so this points the label at the question table. A
    /// label without a LocalizedLabel is left unchanged.
    /// </summary>
    static void Retable(Label label, string key) => label.GetComponent<LocalizedLabel>()?.SetEntry(QuestionTexts.Table, key);
}
