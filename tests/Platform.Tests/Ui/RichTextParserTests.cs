/*
 * Checks that rich text markup is split into plain text plus a list of runs. Parsed runs are
 * turned into short strings by one helper, so a whole result fits in a test row and is compared in
 * order. The same notation serves the tests with tags switched off, and the last test goes through
 * a Label instead of calling the parser.
 */
using System.Globalization;
using Playroom.Platform.Ui;

namespace Playroom.Platform.Tests.Ui;

public sealed class RichTextParserTests
{
    /// <summary>Runs as "start+length" with " b", " i", " #RRGGBBAA" and " factor x offset" when set; sprites as "@start sprite N".</summary>
    static string[] Describe(RichText text) => text.Runs.Select(r =>
    {
        // A sprite run returns early, so its style, colour and size are left out of the
        // comparison.
        if (r.IsSprite) return $"@{r.Start} sprite {r.Sprite}";
        var s = $"{r.Start}+{r.Length}";
        if ((r.Style & TextStyle.Bold) != 0) s += " b";
        if ((r.Style & TextStyle.Italic) != 0) s += " i";
        if (r.Color is { } c) s += $" #{c.R8:X2}{c.G8:X2}{c.B8:X2}{c.A8:X2}";
        // The invariant culture keeps the decimal point in "0.5x0" on machines whose culture
        // writes a comma.
        if (r.Size != RunSize.Inherit) s += string.Create(CultureInfo.InvariantCulture, $" {r.Size.Factor}x{r.Size.Offset}");
        return s;
    }).ToArray();

    /// <summary>
    /// Sizes read as factor times the inherited size plus offset: "50" is 0x50, "50%" is 0.5x0 and
    /// "+10" is 1x10. Nested sizes combine, so 50% inside 40 becomes 0x20. Sprites add no
    /// characters to the plain text, and an unmatched closing tag is dropped even when its opening
    /// tag was kept as text.
    /// </summary>
    [Theory]
    [InlineData("plain", "plain", "0+5")]
    [InlineData("a<b>bc</b>d", "abcd", "0+1|1+2 b|3+1")]
    [InlineData("<B>caps</B>", "caps", "0+4 b")]
    [InlineData("<b>bo<i>th</i></b>", "both", "0+2 b|2+2 b i")]
    [InlineData("<color=#FF0000>red</color> and <color=blue>blue</color>", "red and blue", "0+3 #FF0000FF|3+5|8+4 #0000FFFF")]
    [InlineData("<color=\"#00FF0080\">x</color>", "x", "0+1 #00FF0080")]
    [InlineData("<color=#F00>r<color=#0F0>g</color>r</color>", "rgr", "0+1 #FF0000FF|1+1 #00FF00FF|2+1 #FF0000FF")]
    [InlineData("<size=50>big</size><size=50%>half</size><size=+10>more</size>", "bighalfmore", "0+3 0x50|3+4 0.5x0|7+4 1x10")]
    [InlineData("<size=40><size=50%>s</size></size>", "s", "0+1 0x20")]
    [InlineData("x<sprite=3>y", "xy", "0+1|@1 sprite 3|1+1")]
    [InlineData("<sprite index=7>", "", "@0 sprite 7")]
    [InlineData("<b>unclosed", "unclosed", "0+8 b")]
    [InlineData("</b>stray", "stray", "0+5")]
    [InlineData("<u>under</u>", "<u>under</u>", "0+12")]
    [InlineData("a < b > c", "a < b > c", "0+9")]
    [InlineData("<color=nocolour>x</color>", "<color=nocolour>x", "0+17")]
    [InlineData("<sprite=x>", "<sprite=x>", "0+10")]
    [InlineData("<size=-5>less</size>", "less", "0+4 1x-5")]
    [InlineData("<size=-50%>x", "<size=-50%>x", "0+12")]
    [InlineData("< b>x</b >", "< b>x</b >", "0+10")]
    public void Tags_BecomeStyledRuns_AndAnythingElseStaysAsWritten(string input, string plain, string runs)
    {
        var text = RichTextParser.Parse(input);
        Assert.Equal(plain, text.Plain);
        Assert.Equal(runs.Split('|'), Describe(text));
    }

    [Theory]
    [InlineData("<b>bold</b> <sprite=1>")]
    [InlineData("<color=red>x</color>")]
    public void WithRichTextOff_TheWholeTextIsLiteral(string input)
    {
        var text = RichTextParser.Parse(input, richText: false);
        Assert.Equal(input, text.Plain);
        Assert.Equal(new[] { $"0+{input.Length}" }, Describe(text));
    }

    [Fact]
    public void ALabel_ReadsItsTagsUnlessRichTextIsOff()
    {
        var label = new Label { Text = "<i>Άτλας</i> <sprite=2>" };
        Assert.Equal("Άτλας ", label.Parsed.Plain);
        Assert.Contains(label.Parsed.Runs, r => r.Sprite == 2);

        // Only the flag changes, not the text, so Parsed must not go on returning the result from
        // before.
        label.RichText = false;
        Assert.Equal("<i>Άτλας</i> <sprite=2>", label.Parsed.Plain);
        Assert.DoesNotContain(label.Parsed.Runs, r => r.IsSprite);
    }
}
