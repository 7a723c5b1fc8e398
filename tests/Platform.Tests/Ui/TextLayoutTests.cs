using System.Numerics;
using Playroom.Platform.Maths;
using Playroom.Platform.Rendering;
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
        stage.Frame();
        Assert.Same(first, label.Layout);
        Assert.Equal(lines, label.Layout.Lines.Count);

        rect.SizeDelta = new Vector2(300, 50);
        Assert.Single(label.Layout.Lines);
        label.Text = "a\nb";
        Assert.Equal(2, label.Layout.Lines.Count);
    }
}
