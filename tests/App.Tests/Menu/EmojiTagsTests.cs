/*
 * Checks the step from emoji names in fact texts to numbered sprite tags, and the sprite sheet
 * those numbers point into. IndexOf gives a name's place, Number rewrites whole texts with it, and
 * EmojiSheet.Build must yield one distinct, non-empty picture per emoji, with or without a colour
 * font.
 */
using Playroom.App.Shell.Menu;
using Playroom.Platform.Ui;
using Playroom.Scenes.Room;

namespace Playroom.App.Tests.Menu;

public sealed class EmojiTagsTests
{
    /// <summary>
    /// Names match letter for letter, including capitals and hyphens. The С in flagСambodia is
    /// Cyrillic; the Latin spelling is among the unknown names below.
    /// </summary>
    [Theory]
    [InlineData("alien", 0)]
    [InlineData("dogFace", 36)]
    [InlineData("flagСambodia", 65)]
    [InlineData("Hourglass", 85)]
    [InlineData("octopus", 114)]
    [InlineData("t-rex", 159)]
    [InlineData("t-shirt", 160)]
    [InlineData("tiger", 161)]
    [InlineData("zebra", 182)]
    public void Names_in_fact_texts_map_to_their_place_in_the_sheet(string name, int index) =>
        Assert.Equal(index, EmojiTags.IndexOf(name));

    [Theory]
    [InlineData("trex")]
    [InlineData("tshirt")]
    [InlineData("flagCambodia")]
    [InlineData("hourglass")]
    [InlineData("unicorn")]
    public void Names_the_texts_never_use_have_no_place(string name) => Assert.Null(EmojiTags.IndexOf(name));

    /// <summary>
    /// A blank right after a known tag moves before it, so a tag between two blanks ends up with
    /// both in front. A tag with no blank after it only gets its number, and an unknown name leaves
    /// tag and blank untouched.
    /// </summary>
    [Theory]
    [InlineData("Big bones <sprite=t-rex> roamed here", "Big bones  <sprite=159>roamed here")]
    [InlineData("<sprite=t-shirt> Cotton", " <sprite=160>Cotton")]
    [InlineData("The ocean is huge! <sprite=globe>", "The ocean is huge! <sprite=76>")]
    [InlineData("<sprite=dog> and <sprite=dogFace>", " <sprite=35>and <sprite=36>")]
    [InlineData("<sprite=sun><sprite=sun> ", "<sprite=154> <sprite=154>")]
    [InlineData("A <sprite=unicorn> stays", "A <sprite=unicorn> stays")]
    [InlineData("No emoji at all.", "No emoji at all.")]
    public void Named_tags_become_numbered_and_a_following_blank_moves_in_front(string fact, string shown) =>
        Assert.Equal(shown, EmojiTags.Number(fact));

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_sheet_holds_one_picture_per_emoji_and_no_two_look_alike(bool withFont)
    {
        var font = withFont ? Playroom.Platform.Rendering.ColorEmojiFont.TryLoad() : null;
        if (withFont) Assert.NotNull(font);
        var sheet = EmojiSheet.Build(font);

        Assert.Equal(183, Enum.GetValues<Emoji>().Length);
        Assert.Equal(183, sheet.Count);
        var looks = sheet.Sprites.Select(Look).ToList();
        Assert.Equal(looks.Count, looks.Distinct().Count());
        // A fully transparent picture is written as nothing but zeros, so any other character
        // proves that something is drawn.
        Assert.All(looks, l => Assert.Contains(l, c => c != '0'));
        // With the font, every emoji that has a code point shows the font's own picture.
        var fromFont = sheet.Sprites.Count(s => s.Texture.Encoded is not null);
        Assert.Equal(withFont ? EmojiCodePoints.Of.Count : 0, fromFont);
    }

    static string Look(Sprite sprite) => sprite.Texture.Encoded is { } png ? Convert.ToBase64String(png) : Pixels(sprite);

    /// <summary>
    /// Writes the sprite's own rectangle as text: 0 for a transparent pixel, otherwise its colour
    /// to two decimals, so that drawn pictures can be compared as strings.
    /// </summary>
    static string Pixels(Sprite sprite)
    {
        var text = new System.Text.StringBuilder();
        var r = sprite.Rect;
        for (var y = (int)r.Y; y < (int)r.YMax; y++)
            for (var x = (int)r.X; x < (int)r.XMax; x++)
            {
                var c = sprite.Texture.GetPixel(x, y);
                text.Append(c.A == 0 ? "0" : $"{c.R:F2},{c.G:F2},{c.B:F2};");
            }
        return text.ToString();
    }
}
