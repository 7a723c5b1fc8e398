using System.Numerics;

namespace Playroom.Platform.Ui;

/// <summary>
/// A line or block of text inside its rectangle, with rich-text tags (b, i, color, size, sprite) unless
/// they are switched off. With auto-size on, the text takes the largest size between the minimum and
/// maximum at which it fits without splitting a word; where a word is too long for a line even at the
/// minimum, the text goes on shrinking (to half the minimum at most) before the word is split. In a
/// <see cref="TextSizeGroup"/> it takes the group's shared size. Layouts are cached until the text, its
/// settings or its rectangle change.
/// </summary>
public sealed class Label : Graphic, ILayoutElement
{
    string text = "";
    float fontSize = 36;
    TextAnchor alignment = TextAnchor.MiddleCenter;
    bool wrap = true;
    bool richText = true;
    bool autoSize;
    float fontSizeMin = 18;
    float fontSizeMax = 72;
    TextStyle fontStyle;
    SpriteSheet? spriteSheet;
    TextSizeGroup? sizeGroup;
    float offsetX;

    RichText? parsed;
    readonly TextLayoutResult layout = new();
    readonly TextLayoutResult scratch = new();
    readonly TextLayoutResult widthLayout = new();
    readonly TextLayoutResult heightLayout = new();
    LayoutKey fitKey;
    float fitSize;
    LayoutKey layoutKey;
    LayoutKey widthKey;
    LayoutKey heightKey;

    readonly record struct LayoutKey(
        RichText? Text, Vector2 Size, float FontSize, bool AutoSize, float Min, float Max, bool Wrap,
        TextAnchor Alignment, TextStyle Style, float PixelsPerUnit, SpriteSheet? Sprites, ITextMeasurer? Measurer,
        float Chosen = 0, float OffsetX = 0);

    public Label() => RaycastTarget = false;

    protected internal override void OnDestroy() => SizeGroup = null;

    public string Text { get => text; set { if (Set(ref text, value ?? "")) parsed = null; } }
    /// <summary>The em size in canvas units (the size used when auto-size is off).</summary>
    public float FontSize { get => fontSize; set => _ = Set(ref fontSize, Math.Max(0, value)); }
    public TextAnchor Alignment { get => alignment; set => _ = Set(ref alignment, value); }
    public bool Wrap { get => wrap; set => _ = Set(ref wrap, value); }
    /// <summary>When off, tags are shown as written.</summary>
    public bool RichText { get => richText; set { if (Set(ref richText, value)) parsed = null; } }
    public bool AutoSize { get => autoSize; set => _ = Set(ref autoSize, value); }
    public float FontSizeMin { get => fontSizeMin; set => _ = Set(ref fontSizeMin, Math.Max(0, value)); }
    public float FontSizeMax { get => fontSizeMax; set => _ = Set(ref fontSizeMax, Math.Max(0, value)); }
    /// <summary>The style of the whole text; tags add to it.</summary>
    public TextStyle FontStyle { get => fontStyle; set => _ = Set(ref fontStyle, value); }
    /// <summary>Where <c>&lt;sprite=N&gt;</c> finds its sprites.</summary>
    public SpriteSheet? SpriteSheet { get => spriteSheet; set => _ = Set(ref spriteSheet, value); }

    /// <summary>Moves every line sideways by this many canvas units: how a one-line field scrolls its text.</summary>
    public float OffsetX { get => offsetX; set => _ = Set(ref offsetX, value); }

    /// <summary>The labels this one shares its auto-size with, if any.</summary>
    public TextSizeGroup? SizeGroup
    {
        get => sizeGroup;
        set
        {
            if (sizeGroup == value) return;
            sizeGroup?.Leave(this);
            sizeGroup = value;
            sizeGroup?.Join(this);
        }
    }

    /// <summary>The text with its tags read.</summary>
    public RichText Parsed => parsed ??= RichTextParser.Parse(text, richText);

    /// <summary>The text laid out in the current rectangle.</summary>
    public TextLayoutResult Layout
    {
        get
        {
            var key = KeyFor(Rect.Size, wrap);
            if (key.AutoSize) key = key with { Chosen = ChosenSize(key) };
            key = key with { OffsetX = offsetX };
            if (key != layoutKey)
            {
                layoutKey = key;
                TextLayout.Build(key.Text!, Settings(key, key.AutoSize ? key.Chosen : null), key.Measurer!, key.Sprites, layout);
            }
            return layout;
        }
    }

    /// <summary>The size auto-size finds for this label alone, before any group has its say.</summary>
    internal float FittingFontSize => Fit(KeyFor(Rect.Size, wrap));

    internal float LargestSize => Math.Max(fontSizeMin, fontSizeMax);

    internal bool CountsInGroup => autoSize && Enabled && SceneObject.ActiveInHierarchy && Rect.Size.X > 0 && Rect.Size.Y > 0;

    /// <summary>The size the text is drawn at: <see cref="FontSize"/>, or what auto-size chose.</summary>
    public float CurrentFontSize => Layout.FontSize;

    /// <summary>The width of the text on one line (each paragraph unwrapped).</summary>
    public float PreferredWidth
    {
        get
        {
            var key = KeyFor(Vector2.Zero, false) with { AutoSize = false, FontSize = PreferredFontSize, Alignment = TextAnchor.UpperLeft };
            if (key != widthKey)
            {
                TextLayout.Build(Parsed, Settings(key), key.Measurer!, key.Sprites, widthLayout);
                widthKey = key;
            }
            return widthLayout.Width;
        }
    }

    /// <summary>The height of the text wrapped to the current width.</summary>
    public float PreferredHeight
    {
        get
        {
            var key = KeyFor(new Vector2(Rect.Size.X, 0), wrap) with { AutoSize = false, FontSize = PreferredFontSize, Alignment = TextAnchor.UpperLeft };
            if (key != heightKey)
            {
                TextLayout.Build(Parsed, Settings(key), key.Measurer!, key.Sprites, heightLayout);
                heightKey = key;
            }
            return heightLayout.Height;
        }
    }

    public float MinWidth => 0;
    public float FlexibleWidth => -1;
    public float MinHeight => 0;
    public float FlexibleHeight => -1;
    public int LayoutPriority => 0;

    float PreferredFontSize => autoSize ? Math.Max(fontSizeMin, fontSizeMax) : fontSize;

    bool Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return false;
        field = value;
        CanvasUpdater.MarkDirty();
        return true;
    }

    LayoutKey KeyFor(Vector2 size, bool wrapped) => new(Parsed, size, fontSize, autoSize, fontSizeMin, fontSizeMax, wrapped,
        alignment, fontStyle, Rect.ScaleFactor, spriteSheet, TextMeasurer.Current);

    static TextLayoutSettings Settings(in LayoutKey key, float? size = null) =>
        new(size ?? key.FontSize, key.Size, key.Wrap, key.Alignment, key.Style, key.PixelsPerUnit, key.OffsetX);

    /// <summary>This label's own fitting size, or the group's shared share of its largest size where that is smaller.</summary>
    float ChosenSize(in LayoutKey key)
    {
        var own = Fit(key);
        if (sizeGroup is null || !CountsInGroup) return own;
        var ppu = key.PixelsPerUnit > 0 ? key.PixelsPerUnit : 1;
        var shared = MathF.Floor(LargestSize * sizeGroup.Share() * ppu + 1e-3f) / ppu;
        return Math.Min(own, Math.Max(shared, 1f / ppu));
    }

    float Fit(in LayoutKey key)
    {
        if (key == fitKey) return fitSize;
        fitKey = key;
        fitSize = FindFittingSize(key);
        return fitSize;
    }

    float FindFittingSize(in LayoutKey key)
    {
        var lo = Math.Min(key.Min, key.Max);
        var hi = Math.Max(key.Min, key.Max);
        if (Fits(key, hi, wholeWordsOnly: false) || hi - lo < 0.01f) return hi;
        if (Largest(key, lo, hi, wholeWordsOnly: false) is { } size) return size;
        // Even the smallest size splits a word or overflows. A split word reads worst of all, so the text
        // shrinks on below its minimum, as far as half of it, until its longest word has a line of its own.
        if (!Measure(key, lo).BreaksWords) return lo;
        return Largest(key, lo / 2, lo, wholeWordsOnly: true) ?? lo;
    }

    /// <summary>The largest whole-pixel size from lo to hi that fits, if any: finer steps would only rasterise more fonts.</summary>
    float? Largest(in LayoutKey key, float lo, float hi, bool wholeWordsOnly)
    {
        var ppu = key.PixelsPerUnit > 0 ? key.PixelsPerUnit : 1;
        var a = (int)MathF.Ceiling(lo * ppu - 1e-3f);
        var b = (int)MathF.Floor(hi * ppu + 1e-3f);
        var best = -1;
        while (a <= b)
        {
            var mid = (a + b) / 2;
            if (Fits(key, mid / ppu, wholeWordsOnly))
            {
                best = mid;
                a = mid + 1;
            }
            else b = mid - 1;
        }
        return best >= 0 ? Math.Max(lo, best / ppu) : null;
    }

    // Auto-size shrinks before it splits a word: "Settings" on two lines reads worse than smaller.
    bool Fits(in LayoutKey key, float size, bool wholeWordsOnly)
    {
        var r = Measure(key, size);
        return !r.BreaksWords && (wholeWordsOnly || !r.Overflows);
    }

    TextLayoutResult Measure(in LayoutKey key, float size) =>
        TextLayout.Build(key.Text!, Settings(key, size), key.Measurer!, key.Sprites, scratch);
}
