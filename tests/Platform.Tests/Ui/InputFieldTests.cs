/*
 * Drives an InputField through simulated clicks, typing and keys, and checks its text, focus,
 * caret, events and scrolling. Each test builds its own Field fixture, which puts a 400x60 input
 * box and a separate background on a UiStage and records the two events in lists. Input goes
 * through Stage.Input, and a click on the field has to come before typing, since text typed
 * without focus is dropped.
 */
using System.Numerics;
using Playroom.Platform.Input;
using Playroom.Platform.Ui;

namespace Playroom.Platform.Tests.Ui;

public sealed class InputFieldTests
{
    /// <summary>
    /// The centre of the fixture's input box; the other point lies on the background box, well
    /// clear of it.
    /// </summary>
    static readonly Vector2 OnField = UiStage.Pixel(960, 540);
    static readonly Vector2 Elsewhere = UiStage.Pixel(200, 200);

    /// <summary>
    /// Owns the stage, so a test must dispose it. The label and placeholder are stretched children
    /// of the box, which makes the visible text area 400 units wide.
    /// </summary>
    sealed class Field : IDisposable
    {
        public Field()
        {
            Stage = new UiStage(canvas =>
            {
                UiStage.Box(canvas, "Background", Vector2.Zero, new Vector2(200, 200), new Vector2(100, 100));
                var box = UiStage.Box(canvas, "Name Field", Vector2.Zero, new Vector2(960, 540), new Vector2(400, 60));
                var text = UiObjects.Create("Text", box.SceneObject);
                ((RectTransform)text.Transform).Stretch();
                Label = text.AddComponent<Label>();
                var hint = UiObjects.Create("Placeholder", box.SceneObject);
                ((RectTransform)hint.Transform).Stretch();
                Placeholder = hint.AddComponent<Label>();
                Placeholder.Text = "Имя";
                Input = box.SceneObject.AddComponent<InputField>();
                Input.TextComponent = Label;
                Input.Placeholder = Placeholder;
            });
            // Subscribed only after the stage is built, because Input is assigned inside the
            // stage's callback.
            Input.OnValueChanged.AddListener(Changes.Add);
            Input.OnEndEdit.AddListener(Ends.Add);
        }

        public UiStage Stage { get; }
        public InputField Input { get; private set; } = null!;
        public Label Label { get; private set; } = null!;
        public Label Placeholder { get; private set; } = null!;
        public List<string> Changes { get; } = new();
        public List<string> Ends { get; } = new();

        public void Dispose() => Stage.Dispose();
    }

    [Fact]
    public void PressingTheField_StartsAnEdit_TypedTextGoesInAndEnterEndsIt()
    {
        using var f = new Field();
        // Nothing has focus yet, so this text must not reach the field and the placeholder stays
        // on.
        f.Stage.Input.Type("ignored");
        Assert.Equal("", f.Input.Text);
        Assert.True(f.Placeholder.Enabled);

        f.Stage.Input.Click(OnField);
        Assert.True(f.Input.IsFocused);
        f.Stage.Input.Type("Мар");
        f.Stage.Input.Type("ия");
        Assert.Equal("Мария", f.Input.Text);
        Assert.Equal("Мария", f.Label.Text);
        Assert.False(f.Placeholder.Enabled);
        // One change event per Type call, each carrying the whole text so far and not just the
        // added part.
        Assert.Equal(new[] { "Мар", "Мария" }, f.Changes);

        f.Stage.Input.Key(Key.Enter);
        Assert.False(f.Input.IsFocused);
        Assert.Equal(new[] { "Мария" }, f.Ends);
        f.Stage.Input.Type("x");
        Assert.Equal("Мария", f.Input.Text);
    }

    [Fact]
    public void Backspace_DeletesBeforeTheCaret_AndRepeatsWhileHeld()
    {
        using var f = new Field();
        f.Stage.Input.Click(OnField);
        f.Stage.Input.Type("Αθήνα 2024");

        f.Stage.Input.Key(Key.Backspace);
        Assert.Equal("Αθήνα 202", f.Input.Text);

        // Held for a second: one at once, then repeats after half a second.
        f.Stage.Input.Frame(i => i.SetKey(Key.Backspace, true));
        // Nine characters are left, so the first delete alone can't empty the field; the repeats
        // must remove the other eight within these frames.
        f.Stage.Input.Frames(60);
        f.Stage.Input.Frame(i => i.SetKey(Key.Backspace, false));
        Assert.Equal("", f.Input.Text);
        Assert.True(f.Placeholder.Enabled);

        // Left puts the caret between a and b, so X gives "aXb". Home then puts "<" in front, and
        // the caret ends up after it, at 1.
        f.Stage.Input.Type("ab");
        f.Stage.Input.Key(Key.Left);
        f.Stage.Input.Type("X");
        f.Stage.Input.Key(Key.Home);
        f.Stage.Input.Type("<");
        Assert.Equal("<aXb", f.Input.Text);
        Assert.Equal(1, f.Input.CaretPosition);
    }

    [Fact]
    public void TheCharacterLimit_CutsTypedAndSetText()
    {
        using var f = new Field();
        // The limit counts letters, not encoded bytes: five Cyrillic or Greek letters survive. It
        // holds for text assigned from code as well as for typing.
        f.Input.CharacterLimit = 5;
        f.Stage.Input.Click(OnField);
        f.Stage.Input.Type("Привет мир");
        Assert.Equal("Приве", f.Input.Text);

        f.Input.Text = "Σπύρος Παπαδόπουλος";
        Assert.Equal("Σπύρο", f.Input.Text);
    }

    [Fact]
    public void PressingElsewhere_EndsTheEdit_AndEscapeEndsItWithTheOldText()
    {
        using var f = new Field();
        f.Input.Text = "Оля";
        f.Changes.Clear();

        f.Stage.Input.Click(OnField);
        f.Stage.Input.Type("!");
        f.Stage.Input.Click(Elsewhere);
        Assert.False(f.Input.IsFocused);
        Assert.Equal(new[] { "Оля!" }, f.Ends);

        // Escape goes back to the text this edit began with, "Оля!", not to the first "Оля". It
        // still raises the end event, with the restored text, hence two equal entries.
        f.Stage.Input.Click(OnField);
        f.Stage.Input.Type("??");
        f.Stage.Input.Key(Key.Escape);
        Assert.Equal("Оля!", f.Input.Text);
        Assert.Equal(new[] { "Оля!", "Оля!" }, f.Ends);
    }

    [Fact]
    public void TagsTyped_ShowAsWritten()
    {
        using var f = new Field();
        f.Stage.Input.Click(OnField);
        f.Stage.Input.Type("<b>Bob</b>");

        // With rich text off, the layout's plain text keeps the tag characters instead of reading
        // them as formatting.
        Assert.False(f.Label.RichText);
        Assert.Equal("<b>Bob</b>", f.Label.Layout.Plain);
    }

    [Fact]
    public void ANonInteractableField_CannotBeEdited_AndLockingItMidEditEndsTheEdit()
    {
        using var f = new Field();
        f.Input.Interactable = false;
        f.Stage.Input.Click(OnField);
        f.Stage.Input.Type("nope");
        Assert.False(f.Input.IsFocused);
        Assert.Equal("", f.Input.Text);

        f.Input.Interactable = true;
        f.Stage.Input.Click(OnField);
        f.Stage.Input.Type("ok");
        f.Input.Interactable = false;
        f.Stage.Input.Type("more");
        Assert.Equal("ok", f.Input.Text);
        // Locking ends the running edit once and keeps what was typed. The earlier click on the
        // locked field started no edit, so it adds no entry here.
        Assert.Equal(new[] { "ok" }, f.Ends);
    }

    [Fact]
    public void ANameLongerThanTheField_StaysOnOneLine_AndScrollsToKeepTheCaretInside()
    {
        using var f = new Field();
        f.Stage.Input.Click(OnField);
        f.Stage.Input.Type("Александра-Виктория Иванова-Петрова");
        f.Stage.Input.Frame();

        var layout = f.Label.Layout;
        Assert.Single(layout.Lines);
        Assert.True(layout.Lines[0].Width > 400, "the name should be wider than the field");
        // The fixture adds no mask to the label itself.
        Assert.True(f.Label.GetComponent<RectMask>() is not null, "what lies outside the text's box must be clipped");
        // Reads the label's layout afresh on each call, because typing, caret moves and scrolling
        // change it.
        float Caret() => TextLayout.LocateCaret(f.Label.Layout, f.Input.CaretPosition, TextMeasurer.Current).X;
        Assert.InRange(Caret(), 0, 400);
        // The end of the text is at the field's right edge, not past it and not short of it.
        Assert.InRange(layout.Lines[0].X + layout.Lines[0].Width, 390, 400);

        f.Stage.Input.Key(Key.Home);
        f.Stage.Input.Frame();
        Assert.Equal(0, f.Label.Layout.Lines[0].X, 3);
        Assert.Equal(0, Caret(), 3);
        // Moves the caret to 25 of the 35 characters, to check that it stays in view in the middle
        // of the text too.
        for (var i = 0; i < 25; i++) f.Stage.Input.Key(Key.Right);
        f.Stage.Input.Frame();
        Assert.InRange(Caret(), 0, 400);

        // Ending the edit shows the start of the name again, wherever the caret was.
        f.Stage.Input.Key(Key.Enter);
        f.Stage.Input.Frame();
        Assert.Equal(0, f.Label.Layout.Lines[0].X, 3);

        f.Stage.Input.Click(OnField);
        // Replacing the long text during an edit must also drop any scroll offset, or the short
        // name could lie outside the box.
        f.Input.Text = "Аня";
        f.Stage.Input.Frame();
        Assert.Equal(0, f.Label.OffsetX);
    }
}
