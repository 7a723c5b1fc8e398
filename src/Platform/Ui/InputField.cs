using System.Text;
using Playroom.Platform.Input;
using Playroom.Platform.Rendering;
using Playroom.Platform.Time;

namespace Playroom.Platform.Ui;

/// <summary>
/// A one-line text box. Pressing it starts editing; typed characters go in at the caret, Backspace and
/// Delete remove, the arrows, Home and End move the caret. Enter, or pressing elsewhere, ends the edit;
/// Escape ends it with the text it had before. Text beyond the character limit is not taken. A text
/// longer than the box stays on its one line and scrolls sideways to keep the caret in view, clipped
/// to the text's rectangle; when the edit ends it shows its start again.
/// </summary>
public sealed class InputField : Selectable
{
    const float RepeatDelay = 0.5f;
    const float RepeatInterval = 1f / 30f;

    string text = "";
    string textBeforeEdit = "";
    int characterLimit;
    float caretSince;
    Key repeatKey;
    float repeatAt;

    /// <summary>The label that shows the text; rich text is turned off on it, so tags show as typed.</summary>
    public Label? TextComponent { get; set; }
    /// <summary>Shown while the field is empty.</summary>
    public Graphic? Placeholder { get; set; }
    public UiValueEvent<string> OnValueChanged { get; } = new("an input field's value change");
    public UiValueEvent<string> OnEndEdit { get; } = new("an input field's end of edit");
    public bool ReadOnly { get; set; }
    /// <summary>Blinks per second; 0 keeps the caret on.</summary>
    public float CaretBlinkRate { get; set; } = 0.85f;
    public float CaretWidth { get; set; } = 2f;
    public Color CaretColor { get; set; } = new(0.2f, 0.2f, 0.2f);

    public bool IsFocused { get; private set; }
    public int CaretPosition { get; private set; }

    public string Text { get => text; set => SetText(value, true); }

    /// <summary>0 means no limit.</summary>
    public int CharacterLimit
    {
        get => characterLimit;
        set
        {
            characterLimit = Math.Max(0, value);
            SetText(text, true);
        }
    }

    public bool CaretVisible
    {
        get
        {
            if (!IsFocused || !Hosting.Engine.IsRunning) return false;
            if (CaretBlinkRate <= 0) return true;
            var phase = (Clock.UnscaledTime - caretSince) * CaretBlinkRate * 2f;
            return phase % 2f < 1f;
        }
    }

    public void SetTextWithoutNotify(string value) => SetText(value, false);

    /// <summary>Starts editing, as a press on the field does.</summary>
    public void ActivateInputField()
    {
        if (IsFocused || !IsActiveAndEnabled || !IsInteractable()) return;
        if (EventSystem.Current.Selected != this)
        {
            EventSystem.Current.SetSelected(this);
            if (IsFocused) return;
        }
        Focus();
    }

    /// <summary>Ends editing and reports the text through <see cref="OnEndEdit"/>.</summary>
    public void DeactivateInputField()
    {
        if (!IsFocused) return;
        IsFocused = false;
        repeatKey = Key.None;
        if (EventSystem.Current.Selected == this) EventSystem.Current.SetSelected(null);
        OnEndEdit.Invoke(text);
    }

    protected internal override void Awake()
    {
        base.Awake();
        if (TextComponent is not null)
        {
            TextComponent.RichText = false;
            TextComponent.Wrap = false;
            // What scrolls out of the text's own rectangle is cut there, so the field's padding stays clear.
            if (TextComponent.GetComponent<RectMask>() is null) TextComponent.SceneObject.AddComponent<RectMask>();
        }
        ShowText();
    }

    protected internal override void LateUpdate() => KeepCaretInView();

    float CaretWidthUnits(Label label, float room) => Math.Min(CaretWidth / Math.Max(label.Rect.ScaleFactor, 1e-3f), room / 2);

    /// <summary>Scrolls a text wider than the box as little as keeps the caret inside it, and never so far that the box shows blank beside the text.</summary>
    void KeepCaretInView()
    {
        if (TextComponent is not { } label) return;
        var layout = label.Layout;
        var shift = label.OffsetX;
        var room = label.Rect.Size.X;
        if (layout.Lines.Count == 0 || layout.Lines[0].Width <= room)
        {
            label.OffsetX = 0;
            return;
        }
        var line = layout.Lines[0];
        var left = line.X - shift;
        var right = left + line.Width;
        var next = -left;
        if (IsFocused)
        {
            var caret = TextLayout.LocateCaret(layout, CaretPosition, TextMeasurer.Current).X - shift;
            var margin = CaretWidthUnits(label, room);
            next = shift;
            if (caret + next > room - margin) next = room - margin - caret;
            if (caret + next < 0) next = -caret;
        }
        label.OffsetX = Math.Clamp(next, Math.Min(room - right - (IsFocused ? CaretWidthUnits(label, room) : 0), -left), -left);
    }

    protected internal override void OnDisable()
    {
        DeactivateInputField();
        base.OnDisable();
    }

    protected internal override void Update()
    {
        base.Update();
        if (!IsFocused) return;
        if (!IsInteractable())
        {
            DeactivateInputField();
            return;
        }
        var input = Hosting.Engine.Current.Input;
        if (input.GetKeyDown(Key.Escape))
        {
            SetText(textBeforeEdit, true);
            DeactivateInputField();
            return;
        }
        if (!ReadOnly && input.TypedText.Length > 0) Insert(input.TypedText);
        if (!ReadOnly && Repeats(input, Key.Backspace) && CaretPosition > 0)
        {
            var n = CaretPosition >= 2 && char.IsSurrogatePair(text[CaretPosition - 2], text[CaretPosition - 1]) ? 2 : 1;
            CaretPosition -= n;
            SetText(text.Remove(CaretPosition, n), true);
        }
        if (!ReadOnly && Repeats(input, Key.Delete) && CaretPosition < text.Length)
        {
            var n = CaretPosition + 1 < text.Length && char.IsSurrogatePair(text[CaretPosition], text[CaretPosition + 1]) ? 2 : 1;
            SetText(text.Remove(CaretPosition, n), true);
        }
        if (Repeats(input, Key.Left)) MoveCaret(-1);
        if (Repeats(input, Key.Right)) MoveCaret(1);
        if (input.GetKeyDown(Key.Home)) MoveCaretTo(0);
        if (input.GetKeyDown(Key.End)) MoveCaretTo(text.Length);
        if (input.GetKeyDown(Key.Enter)) DeactivateInputField();
    }

    protected internal override void OnSelected() => Focus();
    protected internal override void OnDeselected() => DeactivateInputField();

    void Focus()
    {
        if (IsFocused || !IsInteractable()) return;
        IsFocused = true;
        textBeforeEdit = text;
        CaretPosition = text.Length;
        caretSince = Clock.UnscaledTime;
    }

    void Insert(string typed)
    {
        var sb = new StringBuilder(typed.Length);
        foreach (var rune in typed.EnumerateRunes())
        {
            if (Rune.IsControl(rune)) continue;
            if (characterLimit > 0 && text.Length + sb.Length + rune.Utf16SequenceLength > characterLimit) break;
            sb.Append(rune.ToString());
        }
        if (sb.Length == 0) return;
        var at = Math.Clamp(CaretPosition, 0, text.Length);
        var next = text.Insert(at, sb.ToString());
        CaretPosition = at + sb.Length;
        SetText(next, true);
    }

    void MoveCaret(int direction)
    {
        var p = CaretPosition + direction;
        if (direction < 0 && p > 0 && char.IsLowSurrogate(text[p]) && char.IsHighSurrogate(text[p - 1])) p--;
        if (direction > 0 && p < text.Length && char.IsLowSurrogate(text[p])) p++;
        MoveCaretTo(p);
    }

    void MoveCaretTo(int p)
    {
        CaretPosition = Math.Clamp(p, 0, text.Length);
        caretSince = Clock.UnscaledTime;
    }

    /// <summary>True on the frame a key goes down and then, while it is held, at the repeat rate.</summary>
    bool Repeats(InputState input, Key key)
    {
        var now = Clock.UnscaledTime;
        if (input.GetKeyDown(key))
        {
            repeatKey = key;
            repeatAt = now + RepeatDelay;
            return true;
        }
        if (repeatKey != key || !input.GetKey(key) || now < repeatAt) return false;
        repeatAt = now + RepeatInterval;
        return true;
    }

    void SetText(string? value, bool notify)
    {
        value = (value ?? "").Replace("\r", "").Replace("\n", "");
        if (characterLimit > 0 && value.Length > characterLimit)
        {
            var cut = characterLimit;
            if (char.IsHighSurrogate(value[cut - 1])) cut--;
            value = value[..cut];
        }
        CaretPosition = Math.Clamp(CaretPosition, 0, value.Length);
        if (value == text) return;
        text = value;
        caretSince = Hosting.Engine.IsRunning ? Clock.UnscaledTime : 0;
        ShowText();
        if (notify) OnValueChanged.Invoke(text);
    }

    void ShowText()
    {
        if (TextComponent is not null) TextComponent.Text = text;
        if (Placeholder is not null) Placeholder.Enabled = text.Length == 0;
    }
}
