using System.Numerics;
using Playroom.Platform.Maths;
using Playroom.Platform.Rendering;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;

namespace Playroom.Platform.Tests.Ui;

/// <summary>
/// Layouts with the headless measurer at size 10: every character 5 units wide (bold 5.5), lines 12 apart,
/// baselines 9.5 below a line's top.
/// </summary>
public sealed class TextLayoutTests
{
    static readonly ITextMeasurer M = ApproximateTextMeasurer.Instance;

    static TextLayoutResult Lay(string text, float width, bool wrap = true, TextAnchor align = TextAnchor.UpperLeft, float height = 100, SpriteSheet? sprites = null) =>
        TextLayout.Build(RichTextParser.Parse(text), new TextLayoutSettings(10, new Vector2(width, height), wrap, align), M, sprites);

    /// <summary>Each line's characters, trailing blanks left out; sprites as '#'.</summary>
    static string[] Lines(TextLayoutResult r) => r.Lines.Select(l =>
        string.Concat(r.Runs.Skip(l.FirstRun).Take(l.RunCount).Select(x => x.IsSprite ? "#" : r.Plain.Substring(x.Start, x.Length))).TrimEnd()).ToArray();

    [Theory]
    [InlineData("aaa bbb ccc", 40, true, "aaa bbb|ccc")]
    [InlineData("aaa bbb ccc", 35, true, "aaa bbb|ccc")]
    [InlineData("aaa bbb ccc", 34, true, "aaa|bbb|ccc")]
    [InlineData("abcdefghij", 22, true, "abcd|efgh|ij")]
    [InlineData("ab abcdefghij", 22, true, "ab|abcd|efgh|ij")]
    [InlineData("aa\nbb cc", 100, true, "aa|bb cc")]
    [InlineData("aa\n\nbb", 100, true, "aa||bb")]
    [InlineData("aaa bbb ccc", 10, false, "aaa bbb ccc")]
    [InlineData("a   b", 10, true, "a|b")]
    [InlineData("  indented", 100, true, "  indented")]
    [InlineData("aa bb<b>cc</b>", 30, true, "aa|bbcc")]
    [InlineData("", 50, true, "")]
    public void Text_BreaksAtBlanks_AndWordsTooLongForALineBreakBetweenCharacters(string text, float width, bool wrap, string lines)
    {
        var r = Lay(text, width, wrap);
        Assert.Equal(lines.Split('|'), Lines(r));
        Assert.Equal(r.Lines.Count * 12, r.Height, 3);
    }

    [Theory]
    // A blank before closing punctuation or a dash, or after an opening mark, holds its neighbours together.
    [InlineData("ab cdef !", 40, "ab|cdef !")]
    [InlineData("ab cd ?!", 35, "ab|cd ?!")]
    [InlineData("abc de — fg", 35, "abc|de — fg")]
    [InlineData("abc de — fg", 50, "abc de —|fg")]
    [InlineData("« abcd » ef", 40, "« abcd »|ef")]
    [InlineData("ab « cd »", 35, "ab|« cd »")]
    // After a hyphen between letters the line may break; the hyphen stays on the first line.
    [InlineData("abcdef-ghij", 40, "abcdef-|ghij")]
    [InlineData("ab-cd", 100, "ab-cd")]
    [InlineData("ab -cd", 20, "ab|-cd")]
    // A soft hyphen is invisible unless its line breaks there, where it shows as "-".
    [InlineData("abc\u00ADdefg", 100, "abcdefg")]
    [InlineData("abcd\u00ADefgh", 30, "abcd-|efgh")]
    [InlineData("ab\u00ADcd\u00ADef\u00ADgh", 30, "abcd-|efgh")]
    [InlineData("abc\u00ADdef ghi", 45, "abcdef|ghi")]
    // Where even the "-" finds no room, the word splits between characters, as the last resort.
    [InlineData("abcdef\u00ADgh", 30, "abcdef|gh")]
    public void Lines_BreakOnlyWhereTheLanguageAllows(string text, float width, string lines)
    {
        var r = Lay(text, width);
        Assert.Equal(lines.Split('|'), Lines(r));
        Assert.DoesNotContain('\u00AD', string.Concat(Lines(r)));
        Assert.All(r.Lines, l => Assert.True(l.Width <= width + 1e-3f, $"a line {l.Width} wide in {width}"));
    }

    [Fact]
    public void BlanksAtALineEnd_DoNotCountTowardItsWidth()
    {
        var r = Lay("aaa    bbb", 40);
        Assert.Equal(new[] { "aaa", "bbb" }, Lines(r));
        Assert.Equal(15, r.Lines[0].Width);
        Assert.Equal(0, r.Runs[r.Lines[1].FirstRun].X);
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0, 0)]
    [InlineData(TextAnchor.MiddleCenter, 40, 19)]
    [InlineData(TextAnchor.LowerRight, 80, 38)]
    [InlineData(TextAnchor.UpperRight, 80, 0)]
    public void Alignment_PlacesEachLineAcrossAndTheBlockDown(TextAnchor align, float x, float top)
    {
        var r = Lay("abcd", 100, align: align, height: 50);
        Assert.Equal(x, r.Lines[0].X, 3);
        Assert.Equal(top, r.Lines[0].Top, 3);
        Assert.Equal(top + 9.5f, r.Runs[0].Baseline, 3);
        Assert.Equal(x, r.Runs[0].X, 3);
    }

    [Fact]
    public void RunsOfDifferentSizes_ShareALine_AsTallAsTheTallest()
    {
        var r = Lay("a<size=20>B</size>c", 100);
        Assert.Single(r.Lines);
        Assert.Equal(24, r.Lines[0].Height, 3);
        Assert.All(r.Runs, run => Assert.Equal(19, run.Baseline, 3));
        Assert.Equal(new[] { 0f, 5f, 15f }, r.Runs.Select(x => x.X));
    }

    [Fact]
    public void InlineSprites_TakeTheirAspectAtTheTextSize_AndWrapLikeWords()
    {
        var sheet = new SpriteSheet(new[] { new Sprite(new Texture(20, 10)) });
        var r = Lay("ab <sprite=0> <sprite=5>c", 30, sprites: sheet);

        Assert.Equal(new[] { "ab", "# c" }, Lines(r));
        var sprite = r.Runs.Single(x => x.IsSprite);
        Assert.Equal(20, sprite.Width);
        Assert.Equal(0, sprite.X);
    }

    [Theory]
    [InlineData("abc def", 100, 0, 0, 0)]
    [InlineData("abc def", 100, 3, 15, 0)]
    [InlineData("abc def", 100, 7, 35, 0)]
    [InlineData("aaa bbb", 20, 5, 5, 12)]
    [InlineData("", 100, 0, 0, 0)]
    public void TheCaret_StandsAfterTheCharactersBeforeIt(string text, float width, int index, float x, float top)
    {
        var place = TextLayout.LocateCaret(Lay(text, width), index, M);
        Assert.Equal(x, place.X, 3);
        Assert.Equal(top, place.Top, 3);
        Assert.Equal(12, place.Height, 3);
    }

    [Theory]
    // 100x24 fits ten characters up to size 20.
    [InlineData("abcdefghij", 5, 40, 20, false)]
    [InlineData("abcdefghijabcdefghij", 5, 40, 10, false)]
    // Never below the minimum, even when that overflows.
    [InlineData("abcdefghijabcdefghij", 12, 40, 12, true)]
    [InlineData("ab", 5, 16, 16, false)]
    public void AutoSize_PicksTheLargestSizeThatFits(string text, float min, float max, float expected, bool overflows)
    {
        using var stage = new UiStage(_ => { });
        var o = UiObjects.Create("Caption", stage.Canvas);
        o.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100, 24));
        var label = o.AddComponent<Label>();
        label.Text = text;
        label.Wrap = false;
        label.AutoSize = true;
        label.FontSizeMin = min;
        label.FontSizeMax = max;

        Assert.Equal(expected, label.CurrentFontSize, 3);
        Assert.Equal(overflows, label.Layout.Overflows);
    }

    [Fact]
    public void AutoSize_ShrinksALongWordRatherThanSplittingIt()
    {
        // Two lines of room: at the largest size the word would split over both, which fits in
        // height but reads badly; the size that keeps it whole on one line wins.
        using var stage = new UiStage(_ => { });
        var o = UiObjects.Create("Caption", stage.Canvas);
        o.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100, 60));
        var label = o.AddComponent<Label>();
        label.Text = "abcdefghijklmnop";
        label.Wrap = true;
        label.AutoSize = true;
        label.FontSizeMin = 5;
        label.FontSizeMax = 24;

        Assert.False(label.Layout.BreaksWords);
        Assert.Single(label.Layout.Lines);
        Assert.True(label.CurrentFontSize < 24);
    }

    static Label Caption(UiStage stage, string text, Vector2 size, float min, float max)
    {
        var o = UiObjects.Create(text, stage.Canvas);
        o.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        var label = o.AddComponent<Label>();
        label.Text = text;
        label.AutoSize = true;
        label.FontSizeMin = min;
        label.FontSizeMax = max;
        return label;
    }

    [Theory]
    // 100 wide: a 16-letter word keeps whole at 12 (96 wide), below the minimum of 20, on its own line.
    [InlineData("ab abcdefghijklmnop", 20, 40, 12, 2)]
    // Half the minimum is as small as it goes: a word too long even there splits, at the minimum.
    [InlineData("abcdefghijklmnopqrstuvwxyz", 20, 40, 20, 3)]
    // A text that only overflows keeps to the minimum.
    [InlineData("ab cd ef gh ij kl mn op qr st uv wx", 20, 40, 20, 4)]
    public void AutoSize_GoesBelowTheMinimumOnlyToKeepALongWordWhole(string text, float min, float max, float size, int lines)
    {
        using var stage = new UiStage(_ => { });
        var label = Caption(stage, text, new Vector2(100, 60), min, max);
        Assert.Equal(size, label.CurrentFontSize, 3);
        Assert.Equal(lines, label.Layout.Lines.Count);
    }

    [Fact]
    public void LabelsOfAGroup_ShareTheSizeTheTightestNeeds_AndAHiddenOneDoesNotCount()
    {
        using var stage = new UiStage(_ => { });
        var group = new TextSizeGroup();
        var roomy = Caption(stage, "Go", new Vector2(200, 40), 10, 30);
        var tight = Caption(stage, "abcdefghij", new Vector2(100, 40), 10, 30);
        // Twice the sizes: it ends at the same share of its largest size.
        var big = Caption(stage, "Go", new Vector2(400, 80), 20, 60);
        foreach (var l in new[] { roomy, tight, big }) group.Add(l);

        Assert.Equal(20, tight.CurrentFontSize, 3);
        Assert.Equal(20, roomy.CurrentFontSize, 3);
        Assert.Equal(40, big.CurrentFontSize, 3);

        tight.SceneObject.SetActive(false);
        Assert.Equal(30, roomy.CurrentFontSize, 3);
        tight.SceneObject.SetActive(true);
        group.Remove(roomy);
        Assert.Equal(30, roomy.CurrentFontSize, 3);
        Assert.Equal(40, big.CurrentFontSize, 3);
        SceneObject.Destroy(tight.SceneObject);
        stage.Input.Frame();
        Assert.Equal(60, big.CurrentFontSize, 3);
    }

    [Fact]
    public void ALabelsLayout_IsKeptUntilItsTextOrRectangleChanges()
    {
        using var stage = new UiStage(_ => { });
        var o = UiObjects.Create("Caption", stage.Canvas);
        var rect = o.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100, 50));
        var label = o.AddComponent<Label>();
        label.Text = "aaaa bbbb cccc";
        label.FontSize = 20;

        var first = label.Layout;
        var lines = first.Lines.Count;
        stage.Input.Frame();
        Assert.Same(first, label.Layout);
        Assert.Equal(lines, label.Layout.Lines.Count);

        rect.SizeDelta = new Vector2(300, 50);
        Assert.Single(label.Layout.Lines);
        label.Text = "a\nb";
        Assert.Equal(2, label.Layout.Lines.Count);
    }
}
