using Playroom.Platform.Rendering;

namespace Playroom.Platform.Ui;

/// <summary>
/// Breaks a rich text into lines of styled runs. Lines break at blanks, after a hyphen between two letters
/// ("VR-" / "trips") and at a soft hyphen (U+00AD), which then shows as "-" and is invisible otherwise; a
/// word that still does not fit on a line of its own breaks between characters, as a last resort. A blank
/// before closing punctuation (French "aventure !") or after an opening mark ("« Bonjour") does not break,
/// so no line starts with a lone "!". Blanks at the end of a line do not count toward its width and blanks
/// that start a wrapped line are dropped. Runs of one line share a baseline; lines are as tall as their
/// tallest run. Measurements are made at the pixel size the text will be drawn at and kept in canvas
/// units, so what is measured is what is drawn.
/// </summary>
public static class TextLayout
{
    const float Slack = 1e-3f;

    public static TextLayoutResult Build(RichText text, in TextLayoutSettings settings, ITextMeasurer measurer,
        SpriteSheet? sprites = null, TextLayoutResult? into = null)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(measurer);
        var result = into ?? new TextLayoutResult();
        result.Clear();
        result.Plain = text.Plain;
        result.FontSize = settings.FontSize;
        result.PixelsPerUnit = settings.PixelsPerUnit > 0 ? settings.PixelsPerUnit : 1f;

        var breaker = new LineBreaker(result, text.Plain, measurer, settings);
        foreach (var run in text.Runs)
        {
            if (run.IsSprite)
            {
                if (sprites?.Get(run.Sprite) is { } sprite) breaker.PlaceSprite(run, sprite);
                continue;
            }
            breaker.PlaceText(run);
        }
        breaker.Finish();
        if (breaker.ShownHyphens is { } shown)
        {
            // A soft hyphen where its line breaks is drawn as a hyphen; the others stay out of every run.
            var chars = text.Plain.ToCharArray();
            foreach (var at in shown) chars[at] = '-';
            result.Plain = new string(chars);
        }
        Measure(result, measurer, settings);
        return result;
    }

    /// <summary>Where a caret before character <paramref name="index"/> of the plain text stands.</summary>
    public static CaretPlace LocateCaret(TextLayoutResult layout, int index, ITextMeasurer measurer)
    {
        ArgumentNullException.ThrowIfNull(layout);
        index = Math.Clamp(index, 0, layout.Plain.Length);
        var ppu = layout.PixelsPerUnit;
        PlacedRun? before = null;
        foreach (var run in layout.Runs)
        {
            if (run.IsSprite)
            {
                if (run.Start <= index) before = run;
                continue;
            }
            if (run.Start <= index && index <= run.Start + run.Length)
            {
                var x = run.X + measurer.Measure(layout.Plain.AsSpan(run.Start, index - run.Start), run.Size * ppu, run.Style) / ppu;
                var line = layout.Lines[run.Line];
                return new CaretPlace(x, line.Top, line.Height);
            }
            if (run.Start + run.Length <= index) before = run;
        }
        if (before is { } b)
        {
            var line = layout.Lines[b.Line];
            return new CaretPlace(b.X + b.Width, line.Top, line.Height);
        }
        var first = layout.Lines.Count > 0 ? layout.Lines[0] : default;
        return new CaretPlace(first.X, first.Top, first.Height);
    }

    static void Measure(TextLayoutResult r, ITextMeasurer m, in TextLayoutSettings s)
    {
        var ppu = r.PixelsPerUnit;
        var lines = r.Lines;
        var runs = r.Runs;
        float top = 0, widest = 0;
        for (var li = 0; li < lines.Count; li++)
        {
            var line = lines[li];
            float ascent = 0, height = 0, width = 0;
            for (var k = line.FirstRun; k < line.FirstRun + line.RunCount; k++)
            {
                var run = runs[k];
                ascent = Math.Max(ascent, m.Ascent(run.Size * ppu) / ppu);
                height = Math.Max(height, m.LineHeight(run.Size * ppu) / ppu);
                if (!run.IsSpace) width = Math.Max(width, run.X + run.Width);
            }
            if (height == 0)
            {
                ascent = m.Ascent(s.FontSize * ppu) / ppu;
                height = m.LineHeight(s.FontSize * ppu) / ppu;
            }
            lines[li] = line with { Top = top, Height = height, Baseline = top + ascent, Width = width };
            top += height;
            widest = Math.Max(widest, width);
        }
        r.Width = widest;
        r.Height = top;
        r.Overflows = top > s.Size.Y + Slack || widest > s.Size.X + Slack;

        var across = (int)s.Alignment % 3 * 0.5f;
        var down = (int)s.Alignment / 3 * 0.5f;
        var dy = (s.Size.Y - top) * down;
        for (var li = 0; li < lines.Count; li++)
        {
            var line = lines[li];
            var dx = (s.Size.X - line.Width) * across + s.OffsetX;
            lines[li] = line with { X = dx, Top = line.Top + dy, Baseline = line.Baseline + dy };
            for (var k = line.FirstRun; k < line.FirstRun + line.RunCount; k++)
                runs[k] = runs[k] with { X = runs[k].X + dx, Baseline = line.Baseline + dy };
        }
    }

    /// <summary>The greedy line filling; lines get their heights and alignment afterwards.</summary>
    struct LineBreaker
    {
        readonly TextLayoutResult result;
        readonly string plain;
        readonly ITextMeasurer measurer;
        readonly float ppu;
        readonly float limit;
        readonly bool wrap;
        readonly float baseSize;
        readonly TextStyle baseStyle;
        float x;
        int lineFirstRun;
        int wordFirstRun;
        float wordStartX;
        bool softWrapped;
        // A soft hyphen right after what was placed last, where the line may break with a "-".
        SoftBreak? softBreak;
        // The soft hyphen the current word began after: moving the word down shows it.
        SoftBreak? wordSoftBreak;

        public LineBreaker(TextLayoutResult result, string plain, ITextMeasurer measurer, in TextLayoutSettings s)
        {
            this.result = result;
            this.plain = plain;
            this.measurer = measurer;
            ppu = result.PixelsPerUnit;
            wrap = s.Wrap;
            limit = s.Wrap ? Math.Max(0, s.Size.X) : float.PositiveInfinity;
            baseSize = s.FontSize;
            baseStyle = s.Style;
            x = 0;
            lineFirstRun = 0;
            wordFirstRun = -1;
            wordStartX = 0;
            softWrapped = false;
            softBreak = null;
            wordSoftBreak = null;
            ShownHyphens = null;
        }

        readonly record struct SoftBreak(int At, float Size, TextStyle Style, Color? Colour);

        /// <summary>The soft hyphens a line broke at, by their place in the plain text.</summary>
        public List<int>? ShownHyphens { get; private set; }

        List<PlacedRun> Runs => result.Runs;
        int Line => result.Lines.Count;

        public void PlaceText(RichTextRun run)
        {
            var size = run.Size.Resolve(baseSize);
            var style = baseStyle | run.Style;
            var i = run.Start;
            var end = run.Start + run.Length;
            while (i < end)
            {
                var c = plain[i];
                if (c == '\n')
                {
                    BreakLine(false);
                    i++;
                    continue;
                }
                if (c == '\r')
                {
                    i++;
                    continue;
                }
                var j = i;
                if (IsBlank(c))
                {
                    while (j < end && IsBlank(plain[j])) j++;
                    if (Glues(i, j)) PlaceWord(i, j - i, size, style, run.Color);
                    else PlaceBlanks(i, j - i, size, style, run.Color);
                }
                else
                {
                    while (j < end && !IsBlank(plain[j]) && plain[j] != '\n' && plain[j] != '\r') j++;
                    PlaceToken(i, j, size, style, run.Color);
                }
                i = j;
            }
        }

        public void PlaceSprite(RichTextRun run, Sprite sprite)
        {
            var size = run.Size.Resolve(baseSize);
            var width = sprite.Size.Y > 0 ? size * sprite.Size.X / sprite.Size.Y : size;
            MakeRoom(width);
            StartWordIfNeeded();
            Emit(run.Start, 0, width, size, baseStyle | run.Style, run.Color, run.Sprite, false);
        }

        public void Finish() => EndLineAt(Runs.Count);

        static bool IsBlank(char c) => c == ' ' || c == '\t';

        const char SoftHyphen = '\u00AD';

        /// <summary>Marks no line may start with: a blank before them keeps them on the word they close (a dash too, as Russian sets it).</summary>
        static bool ClosesUp(char c) => c is '!' or '?' or ':' or ';' or ',' or '.' or '%' or ')' or ']' or '}' or '»' or '›' or '…' or '—' or '–';

        /// <summary>Marks no line may end with: a blank after them keeps them on the word they open.</summary>
        static bool OpensUp(char c) => c is '«' or '‹' or '„' or '(' or '[' or '{' or '¿' or '¡';

        /// <summary>Whether the blanks from <paramref name="start"/> to <paramref name="end"/> join the words beside them instead of parting them.</summary>
        bool Glues(int start, int end) =>
            (end < plain.Length && ClosesUp(plain[end])) || (start > 0 && OpensUp(plain[start - 1]));

        /// <summary>
        /// Places a run of non-blank characters as pieces that may part: after a hyphen between two letters
        /// (the hyphen stays on the first line) and at a soft hyphen (which shows only where the line breaks).
        /// </summary>
        void PlaceToken(int start, int end, float size, TextStyle style, Color? colour)
        {
            var piece = start;
            for (var k = start; k < end; k++)
            {
                var c = plain[k];
                if (c == SoftHyphen)
                {
                    if (k > piece) PlaceWord(piece, k - piece, size, style, colour);
                    piece = k + 1;
                    if (k > start && piece < end) MaySoftBreak(k, size, style, colour);
                }
                else if (c is '-' or '\u2010' && k > start && k + 1 < end && char.IsLetter(plain[k - 1]) && char.IsLetter(plain[k + 1]))
                {
                    PlaceWord(piece, k + 1 - piece, size, style, colour);
                    piece = k + 1;
                    wordFirstRun = -1;
                }
            }
            if (end > piece) PlaceWord(piece, end - piece, size, style, colour);
        }

        /// <summary>The line may break at the soft hyphen at <paramref name="at"/>, if its "-" still fits after what the line holds.</summary>
        void MaySoftBreak(int at, float size, TextStyle style, Color? colour)
        {
            if (!wrap || x + Width("-", size, style) > limit + Slack) return;
            wordFirstRun = -1;
            softBreak = new SoftBreak(at, size, style, colour);
        }

        float Width(string s, float size, TextStyle style) => measurer.Measure(s.AsSpan(), size * ppu, style) / ppu;

        float Width(int start, int length, float size, TextStyle style) =>
            measurer.Measure(plain.AsSpan(start, length), size * ppu, style) / ppu;

        void PlaceBlanks(int start, int length, float size, TextStyle style, Color? colour)
        {
            wordFirstRun = -1;
            if (softWrapped && Runs.Count == lineFirstRun) return;
            Emit(start, length, Width(start, length, size, style), size, style, colour, -1, true);
        }

        void PlaceWord(int start, int length, float size, TextStyle style, Color? colour)
        {
            var width = Width(start, length, size, style);
            MakeRoom(width);
            if (wrap && x + width > limit + Slack)
            {
                PlaceBroken(start, length, size, style, colour);
                return;
            }
            StartWordIfNeeded();
            Emit(start, length, width, size, style, colour, -1, false);
        }

        /// <summary>When the piece does not fit after what the line holds, moves the word it belongs to (or just the piece) down a line.</summary>
        void MakeRoom(float width)
        {
            if (!wrap || x + width <= limit + Slack || x <= 0) return;
            if (wordFirstRun < 0)
            {
                if (softBreak is { } b) Runs.Add(HyphenRun(b, x));
                BreakLine(true);
            }
            else if (wordStartX > 0) MoveWordDown();
        }

        /// <summary>The "-" a line that breaks at a soft hyphen ends with.</summary>
        PlacedRun HyphenRun(SoftBreak b, float at)
        {
            (ShownHyphens ??= new List<int>()).Add(b.At);
            return new PlacedRun(Line, b.At, 1, at, 0, Width("-", b.Size, b.Style), b.Size, b.Style, b.Colour, -1, false);
        }

        void MoveWordDown()
        {
            var first = wordFirstRun;
            var shift = wordStartX;
            if (wordSoftBreak is { } b) Runs.Insert(first++, HyphenRun(b, shift));
            EndLineAt(first);
            softWrapped = true;
            for (var k = first; k < Runs.Count; k++) Runs[k] = Runs[k] with { X = Runs[k].X - shift, Line = Line };
            x -= shift;
            wordStartX = 0;
        }

        void PlaceBroken(int start, int length, float size, TextStyle style, Color? colour)
        {
            var k = start;
            var end = start + length;
            while (k < end)
            {
                var room = limit - x;
                int fit = 0;
                float used = 0;
                while (k + fit < end)
                {
                    var step = char.IsHighSurrogate(plain[k + fit]) && k + fit + 1 < end ? 2 : 1;
                    var w = Width(k + fit, step, size, style);
                    if (used + w > room + Slack) break;
                    used += w;
                    fit += step;
                }
                if (fit == 0)
                {
                    if (x > 0)
                    {
                        BreakLine(true);
                        continue;
                    }
                    // Not even one character fits: it gets a line of its own rather than none.
                    fit = char.IsHighSurrogate(plain[k]) && k + 1 < end ? 2 : 1;
                    used = Width(k, fit, size, style);
                }
                StartWordIfNeeded();
                Emit(k, fit, used, size, style, colour, -1, false);
                k += fit;
                if (k < end)
                {
                    result.BreaksWords = true;
                    BreakLine(true);
                }
            }
        }

        void StartWordIfNeeded()
        {
            if (wordFirstRun >= 0) return;
            wordFirstRun = Runs.Count;
            wordStartX = x;
            wordSoftBreak = softBreak;
        }

        void Emit(int start, int length, float width, float size, TextStyle style, Color? colour, int sprite, bool blank)
        {
            softBreak = null;
            Runs.Add(new PlacedRun(Line, start, length, x, 0, width, size, style, colour, sprite, blank));
            x += width;
        }

        void BreakLine(bool soft)
        {
            softBreak = null;
            EndLineAt(Runs.Count);
            x = 0;
            wordFirstRun = -1;
            wordStartX = 0;
            softWrapped = soft;
        }

        void EndLineAt(int runEnd)
        {
            result.Lines.Add(new TextLine(0, 0, 0, 0, 0, lineFirstRun, runEnd - lineFirstRun));
            lineFirstRun = runEnd;
        }
    }
}
