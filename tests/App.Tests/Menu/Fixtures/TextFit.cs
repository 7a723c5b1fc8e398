using Playroom.Platform.Maths;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;

namespace Playroom.App.Tests.Menu.Fixtures;

/// <summary>
/// Whether the texts of a built scene fit where they are drawn, measured with the window's fonts: each
/// hidden part of the scene is switched on in turn (so its texts and layout are set as when it opens)
/// and each label laid out by its own rule (fixed size, or auto-size with its group). A label does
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
        var reading = new Reading(fonts, where, SceneObject.FindObjectsOfType<InputField>(includeInactive: true)
            .Select(f => f.TextComponent).Where(t => t is not null).ToHashSet()!);
        var roots = SceneObject.FindObjectsOfType<Label>(includeInactive: true).Select(l => l.Transform.Root.SceneObject).Distinct().ToList();
        foreach (var root in roots) reading.Window(root);
        return reading.Faults;
    }

    /// <summary>
    /// Reads a window as it shows: its visible texts first, then each hidden part of it on its own (a
    /// tab, a popup, one answer open), switched on while it is read and off again after. What a part
    /// fills itself with as it opens (a list of rows) is read with it.
    /// </summary>
    sealed class Reading(FontFileTextMeasurer fonts, string where, HashSet<Label> fieldTexts)
    {
        readonly HashSet<Label> seen = new();

        public List<string> Faults { get; } = new();

        public void Window(SceneObject root)
        {
            if (root.IsDestroyed) return;
            var switched = !root.ActiveSelf;
            if (switched) root.SetActive(true);
            CanvasUpdater.ForceUpdate();
            var labels = root.GetComponentsInChildren<Label>(includeInactive: true);
            foreach (var label in labels)
            {
                if (label.SceneObject.IsDestroyed || !label.SceneObject.ActiveInHierarchy || !seen.Add(label)) continue;
                if (!label.Enabled || fieldTexts.Contains(label)) continue;
                if (Fault(label, fonts) is { } fault) Faults.Add($"{where} {PathOf(label.SceneObject)} \"{Short(label.Text)}\": {fault}");
            }
            foreach (var label in labels)
            {
                if (label.SceneObject.IsDestroyed || label.SceneObject.ActiveInHierarchy || seen.Contains(label)) continue;
                if (OutermostHidden(label.SceneObject, root) is { } part) Window(part);
            }
            if (switched && !root.IsDestroyed) root.SetActive(false);
        }

        /// <summary>The outermost switched-off object from the label up to (not including) the window.</summary>
        static SceneObject? OutermostHidden(SceneObject o, SceneObject window)
        {
            SceneObject? found = null;
            for (var t = o.Transform; t is not null && t.SceneObject != window; t = t.Parent)
                if (!t.SceneObject.ActiveSelf) found = t.SceneObject;
            return found;
        }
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
