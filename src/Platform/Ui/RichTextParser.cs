/*
 * Turns tagged text into plain characters plus the list of runs that style them, in one pass from
 * left to right. Parse copies characters into a buffer and hands each complete bracketed piece to
 * TryApply, which either changes the open styles or rejects the piece as literal text. Bold and
 * italic are depth counters, while colours and sizes are stacks whose last entry is in force.
 * Every accepted tag first calls Close, which turns the characters gathered since runStart into a
 * run under the styles still in force.
 */
using System.Globalization;
using System.Text;
using Playroom.Platform.Rendering;

namespace Playroom.Platform.Ui;

/// <summary>
/// Reads the tags b, i, color, size and sprite (case-insensitive). Tags nest; a closing tag ends the last
/// open one of its kind, and one with nothing open is dropped. Anything that is not one of these tags,
/// is malformed or has blanks just inside its brackets stays in the text as written. With rich text off
/// the whole text is literal.
/// </summary>
public static class RichTextParser
{
    /// <summary>
    /// Looked up by TryColour for values that don't start with '#'; the comparer makes "Red" and
    /// "red" the same key.
    /// </summary>
    static readonly Dictionary<string, Color> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["black"] = Color.Black,
        ["white"] = Color.White,
        ["red"] = Color.Red,
        ["green"] = Color.Green,
        ["blue"] = Color.Blue,
        ["yellow"] = Color.Yellow,
        ["orange"] = Color.FromHex("#FF8000"),
        ["purple"] = Color.FromHex("#A020F0"),
        ["grey"] = Color.Gray,
        ["gray"] = Color.Gray,
    };

    /// <summary>
    /// Null is read as empty text, which gives an empty Plain and no runs.
    /// </summary>
    public static RichText Parse(string? text, bool richText = true)
    {
        text ??= "";
        var runs = new List<RichTextRun>();
        // Without a '<' there can be no tag, so one unstyled run covers the whole text.
        if (!richText || text.IndexOf('<') < 0)
        {
            if (text.Length > 0) runs.Add(new RichTextRun(0, text.Length, TextStyle.Normal, null, RunSize.Inherit));
            return new RichText(text, runs);
        }

        var plain = new StringBuilder(text.Length);
        var bold = 0;
        var italic = 0;
        var colours = new List<Color>();
        var sizes = new List<RunSize>();
        var runStart = 0;

        // These three read the innermost open state at the moment of the call, so a run must be
        // closed before a counter or stack changes.
        TextStyle Style() => (bold > 0 ? TextStyle.Bold : 0) | (italic > 0 ? TextStyle.Italic : 0);
        Color? Colour() => colours.Count > 0 ? colours[^1] : null;
        RunSize Size() => sizes.Count > 0 ? sizes[^1] : RunSize.Inherit;
        // Ends the current run at the end of the buffer. Adjacent tags leave nothing between them,
        // and such an empty stretch adds no run.
        void Close()
        {
            if (plain.Length > runStart) runs.Add(new RichTextRun(runStart, plain.Length - runStart, Style(), Colour(), Size()));
            runStart = plain.Length;
        }

        var i = 0;
        while (i < text.Length)
        {
            var c = text[i];
            var end = c == '<' ? TagEnd(text, i) : -1;
            if (end < 0)
            {
                plain.Append(c);
                i++;
                continue;
            }
            var tag = text.AsSpan(i + 1, end - i - 1);
            // A rejected tag gives up only its '<' here; the characters after it are then copied
            // one by one as ordinary text.
            if (!TryApply(tag))
            {
                plain.Append(c);
                i++;
                continue;
            }
            i = end + 1;
        }
        Close();
        return new RichText(plain.ToString(), runs);

        bool TryApply(ReadOnlySpan<char> tag)
        {
            // "a < b > c" is text: a tag hugs its brackets.
            if (tag.Length == 0 || char.IsWhiteSpace(tag[0]) || char.IsWhiteSpace(tag[^1])) return false;
            var closing = tag[0] == '/';
            if (closing) tag = tag[1..];
            var eq = tag.IndexOf('=');
            // Only the part before the first '=' names the tag, so blanks around the '=' don't
            // matter.
            var name = (eq >= 0 ? tag[..eq] : tag).Trim();
            var value = eq >= 0 ? Unquote(tag[(eq + 1)..].Trim()) : ReadOnlySpan<char>.Empty;

            if (name.Equals("b", StringComparison.OrdinalIgnoreCase) && eq < 0)
            {
                Close();
                // Counting keeps nested tags apart: in <b><b>x</b>y</b> the y is still bold. The
                // floor of 0 stops a stray closing tag from cancelling a later opening one.
                bold = closing ? Math.Max(0, bold - 1) : bold + 1;
                return true;
            }
            if (name.Equals("i", StringComparison.OrdinalIgnoreCase) && eq < 0)
            {
                Close();
                italic = closing ? Math.Max(0, italic - 1) : italic + 1;
                return true;
            }
            if (name.Equals("color", StringComparison.OrdinalIgnoreCase) || name.Equals("colour", StringComparison.OrdinalIgnoreCase))
            {
                if (closing)
                {
                    if (eq >= 0) return false;
                    Close();
                    if (colours.Count > 0) colours.RemoveAt(colours.Count - 1);
                    return true;
                }
                // The value is checked before Close, so a bad colour leaves both the current run
                // and the stack untouched.
                if (!TryColour(value, out var colour)) return false;
                Close();
                colours.Add(colour);
                return true;
            }
            if (name.Equals("size", StringComparison.OrdinalIgnoreCase))
            {
                if (closing)
                {
                    if (eq >= 0) return false;
                    Close();
                    if (sizes.Count > 0) sizes.RemoveAt(sizes.Count - 1);
                    return true;
                }
                // The enclosing size is passed in because percentages and signed values build on
                // it: 50% inside 50% gives a factor of 0.25.
                if (!TrySize(value, Size(), out var size)) return false;
                Close();
                sizes.Add(size);
                return true;
            }
            if (name.Equals("sprite", StringComparison.OrdinalIgnoreCase) && !closing)
            {
                // NumberStyles.None takes digits alone, so a sign, a blank or a number too large
                // for an int leaves the tag as text.
                if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var index)) return false;
                Close();
                // Close has just moved runStart to this position, so the zero-length sprite run
                // falls in order between the text before and after it.
                runs.Add(new RichTextRun(plain.Length, 0, Style(), Colour(), Size(), index));
                return true;
            }
            if (name.StartsWith("sprite ", StringComparison.OrdinalIgnoreCase) && !closing)
            {
                // <sprite index=N>
                var attr = name[7..].Trim();
                // The name runs up to the '=', so here it is "sprite index"; an attribute other
                // than index makes the tag literal.
                if (!attr.Equals("index", StringComparison.OrdinalIgnoreCase)) return false;
                if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var index)) return false;
                Close();
                runs.Add(new RichTextRun(plain.Length, 0, Style(), Colour(), Size(), index));
                return true;
            }
            return false;
        }
    }

    /// <summary>The index of the '&gt;' that ends a tag opened at <paramref name="open"/>, or -1.</summary>
    static int TagEnd(string text, int open)
    {
        // A second '<' or a line break before the '>' means the first '<' opened nothing. In
        // "<<b>" the first is text and the second starts the tag.
        for (var j = open + 1; j < text.Length; j++)
        {
            if (text[j] == '>') return j;
            if (text[j] == '<' || text[j] == '\n') return -1;
        }
        return -1;
    }

    /// <summary>
    /// Strips one pair of matching quotes. The length check keeps a lone quote from counting as
    /// both ends.
    /// </summary>
    static ReadOnlySpan<char> Unquote(ReadOnlySpan<char> v) =>
        v.Length >= 2 && (v[0] == '"' || v[0] == '\'') && v[^1] == v[0] ? v[1..^1] : v;

    static bool TryColour(ReadOnlySpan<char> value, out Color colour)
    {
        colour = default;
        if (value.Length == 0) return false;
        if (value[0] == '#')
        {
            var hex = value[1..];
            if (hex.Length is 3 or 4)
            {
                // #RGB and #RGBA: each digit doubled
                Span<char> wide = stackalloc char[hex.Length * 2];
                // For example, F80 becomes FF8800.
                for (var k = 0; k < hex.Length; k++) wide[2 * k] = wide[2 * k + 1] = hex[k];
                hex = wide.ToString().AsSpan();
            }
            if (hex.Length is not (6 or 8) || !uint.TryParse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var v)) return false;
            // Six digits carry no alpha, so they move up a byte and get full opacity: FF8000
            // becomes FF8000FF.
            if (hex.Length == 6) v = (v << 8) | 0xFF;
            colour = Color.FromBytes((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
            return true;
        }
        return Named.TryGetValue(value.ToString(), out colour);
    }

    /// <summary>
    /// Works out a size against the enclosing one. On a factor of 1 and an offset of 4, "50%" gives
    /// 0.5 and 2, "+3" gives 1 and 7, and "20" gives 0 and 20.
    /// </summary>
    static bool TrySize(ReadOnlySpan<char> value, RunSize current, out RunSize size)
    {
        size = current;
        if (value.Length == 0) return false;
        var percent = value[^1] == '%';
        if (percent) value = value[..^1];
        else if (value.EndsWith("px", StringComparison.OrdinalIgnoreCase)) value = value[..^2];
        // A leading sign marks a change to the enclosing size, which is why a plain size can't be
        // negative and a signed percentage is refused.
        var relative = value.Length > 0 && (value[0] == '+' || value[0] == '-');
        if (!float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var n)) return false;
        if (percent)
        {
            if (relative || n < 0) return false;
            size = new RunSize(current.Factor * n / 100f, current.Offset * n / 100f);
        }
        else if (relative) size = current with { Offset = current.Offset + n };
        else
        {
            if (n < 0) return false;
            size = RunSize.Absolute(n);
        }
        return true;
    }
}
