using Playroom.Platform.Maths;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;

namespace Playroom.App.Tests.Menu.Fixtures;

/// <summary>
/// Whether the texts of a built scene fit where they are drawn, measured with the window's fonts: each
/// label is shown (its hidden ancestors switched on, so its own text and layout are set as when its
/// window opens) and laid out by its own rule (fixed size, or auto-size with its group). A label does
/// not fit when its text needs more room than its rectangle, splits a word, was shrunk below its
/// minimum, is drawn too small to read, holds a letter the fonts cannot draw, sticks out of the button
/// or panel it sits on, or runs into another text or button there. An input field's text is left out:
/// it scrolls sideways on purpose.
/// </summary>
public static class TextFit
{
    /// <summary>The smallest em size a child still reads, in window pixels at 1280x720.</summary>
    public const float SmallestReadable = 14f;

    const float Slack = 0.5f;

    public static List<string> Check(FontFileTextMeasurer fonts, string where)
    {
        var faults = new List<string>();
        var labels = SceneObject.FindObjectsOfType<Label>(includeInactive: true);
        var fieldTexts = SceneObject.FindObjectsOfType<InputField>(includeInactive: true)
            .Select(f => f.TextComponent).Where(t => t is not null).ToHashSet();
        foreach (var label in labels)
        {
            if (label.SceneObject.IsDestroyed || fieldTexts.Contains(label)) continue;
            var shown = Show(label.SceneObject);
            CanvasUpdater.ForceUpdate();
            var fault = label.Enabled && label.SceneObject.ActiveInHierarchy ? Fault(label, fonts) : null;
            if (fault is not null) faults.Add($"{where} {PathOf(label.SceneObject)} \"{Short(label.Text)}\": {fault}");
            // Hidden again, so the next label is seen as its own window shows it (one answer open, one tab).
            for (var i = shown.Count - 1; i >= 0; i--)
                if (!shown[i].IsDestroyed) shown[i].SetActive(false);
        }
        return faults;
    }

    static string? Fault(Label label, FontFileTextMeasurer fonts)
    {
        var plain = label.Parsed.Plain;
        if (string.IsNullOrWhiteSpace(plain)) return null;
        var rect = label.Rect.CanvasRect;
        if (rect.Width <= 0 || rect.Height <= 0) return null;
        var missing = plain.Where(c => !char.IsWhiteSpace(c) && c != '\u00AD' && !char.IsSurrogate(c) && !fonts.Draws(c, label.FontStyle)).Distinct().ToArray();
        if (missing.Length > 0) return "no glyph for " + string.Join(" ", missing.Select(c => $"U+{(int)c:X4}"));
        var layout = label.Layout;
        var scale = label.Rect.ScaleFactor;
        if (layout.BreaksWords) return $"splits a word at {layout.FontSize:0.#} (rect {rect.Width:0}x{rect.Height:0})";
        if (layout.Overflows)
            return $"needs {layout.Width:0}x{layout.Height:0} in {rect.Width:0}x{rect.Height:0} at size {layout.FontSize:0.#}" +
                   (label.AutoSize ? $" (auto {label.FontSizeMin:0}-{label.FontSizeMax:0})" : "");
        if (label.AutoSize && layout.FontSize < Math.Min(label.FontSizeMin, label.FontSizeMax) - 0.01f)
            return $"shrunk to {layout.FontSize:0.#} below its minimum {label.FontSizeMin:0}";
        if (layout.FontSize * scale < SmallestReadable)
            return $"drawn at {layout.FontSize * scale:0.#} px";
        var back = Backing(label.SceneObject);
        if (back is not null)
        {
            var text = TextBounds(layout, rect);
            var panel = back.CanvasRect;
            var over = Math.Max(Math.Max(panel.X - text.X, text.X + text.Width - panel.X - panel.Width),
                Math.Max(panel.Y - text.Y, text.Y + text.Height - panel.Y - panel.Height));
            if (over > Slack) return $"sticks {over:0} out of {back.SceneObject.Name} ({panel.Width:0}x{panel.Height:0})";
        }
        if (back is not null && Overlapped(label, TextBounds(layout, rect), back) is { } other) return $"runs into {other}";
        return null;
    }

    /// <summary>
    /// Another shown text on the same panel, or a button beside the label's own button or on its panel,
    /// that the text's box runs into. Texts on exactly the same rectangle take turns (a pack's size, or
    /// "ready" in its place) and do not count.
    /// </summary>
    static string? Overlapped(Label label, Rect text, RectTransform back)
    {
        if (text.Width <= 0) return null;
        var rect = label.Rect.CanvasRect;
        foreach (var other in back.SceneObject.GetComponentsInChildren<Label>())
        {
            if (other == label || !other.Enabled || string.IsNullOrWhiteSpace(other.Parsed.Plain)) continue;
            if (Backing(other.SceneObject) != back || other.Rect.CanvasRect == rect) continue;
            if (Meets(text, TextBounds(other.Layout, other.Rect.CanvasRect))) return $"the text {PathOf(other.SceneObject)} \"{Short(other.Text)}\"";
        }
        var panel = back.SceneObject.GetComponent<Button>() is not null ? Backing(back.SceneObject) : back;
        if (panel is null) return null;
        foreach (var button in panel.SceneObject.GetComponentsInChildren<Button>())
        {
            var o = button.SceneObject;
            if (o == back.SceneObject || Backing(o) != panel) continue;
            if (Meets(text, ((RectTransform)o.Transform).CanvasRect)) return $"the button {o.Name}";
        }
        return null;
    }

    static bool Meets(Rect a, Rect b) =>
        a.Width > 0 && b.Width > 0 &&
        Math.Min(a.X + a.Width, b.X + b.Width) - Math.Max(a.X, b.X) > Slack &&
        Math.Min(a.Y + a.Height, b.Y + b.Height) - Math.Max(a.Y, b.Y) > Slack;

    /// <summary>The drawn text's box in canvas units.</summary>
    static Rect TextBounds(TextLayoutResult layout, Rect rect)
    {
        float left = float.MaxValue, right = float.MinValue, top = float.MaxValue, bottom = float.MinValue;
        foreach (var line in layout.Lines)
        {
            if (line.Width <= 0) continue;
            left = Math.Min(left, line.X);
            right = Math.Max(right, line.X + line.Width);
            top = Math.Min(top, line.Top);
            bottom = Math.Max(bottom, line.Top + line.Height);
        }
        if (left > right) return new Rect(rect.X, rect.Y, 0, 0);
        var yTop = rect.Y + rect.Height;
        return new Rect(rect.X + left, yTop - bottom, right - left, bottom - top);
    }

    /// <summary>The nearest button or picture-backed panel the label is drawn on, unless a mask or scroll view lies between.</summary>
    static RectTransform? Backing(SceneObject o)
    {
        for (var t = o.Transform.Parent; t is RectTransform r; t = t.Parent)
        {
            var so = r.SceneObject;
            if (so.GetComponent<RectMask>() is not null || so.GetComponent<ScrollRect>() is not null || so.GetComponent<Canvas>() is not null) return null;
            if (so.GetComponent<Button>() is not null) return r;
            if (so.GetComponent<Image>() is { Enabled: true } image && image.Color.A > 0.2f && r.CanvasRect.Width > 0) return r;
        }
        return null;
    }

    /// <summary>Switches on the object and its hidden ancestors, outermost first; gives those it switched on.</summary>
    static List<SceneObject> Show(SceneObject o)
    {
        var chain = new List<SceneObject>();
        for (var t = o.Transform; t is not null; t = t.Parent) chain.Add(t.SceneObject);
        var shown = new List<SceneObject>();
        for (var i = chain.Count - 1; i >= 0; i--)
            if (!chain[i].ActiveSelf)
            {
                chain[i].SetActive(true);
                shown.Add(chain[i]);
            }
        return shown;
    }

    static string PathOf(SceneObject o)
    {
        var names = new List<string>();
        for (var t = o.Transform; t is not null; t = t.Parent) names.Add(t.SceneObject.Name);
        names.Reverse();
        return string.Join("/", names.Count > 3 ? names.Skip(names.Count - 3) : names);
    }

    static string Short(string s)
    {
        s = s.Replace("\n", " ");
        return s.Length > 40 ? s[..40] + "…" : s;
    }
}
