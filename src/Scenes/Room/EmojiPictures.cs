/*
 * Paints small square pictures from flat shapes for the few emoji that need more than one code
 * point. EmojiSheet.Build calls Of for each enum member before it tries the font, and a null
 * answer sends it on to the font or the drawn icon. Of picks the design from the member's name and
 * lays it down through the stripe, cross, band and star helpers, which all draw on the painter
 * passed to them. Later fills cover earlier ones, so the order of calls is part of each picture.
 * Coordinates are fractions of the square, with y growing downwards.
 */
using System.Numerics;
using Playroom.App.Shell.Menu;
using Playroom.Platform.Rendering;
using Playroom.Scenes.Art;

namespace Playroom.Scenes.Room;

/// <summary>
/// The emoji the colour font cannot give by one code point, painted flat: the ten flags of the
/// facts, as a child sees them on a map, and the astronaut's helmet.
/// </summary>
public static class EmojiPictures
{
    const int Size = 64;
    /// <summary>
    /// The flag's rectangle within the unit square, 0.92 wide and 0.6 high, centred on (0.5, 0.5).
    /// The stripe and cross helpers measure from these edges, while the emblems use fixed
    /// coordinates and would not follow a change here.
    /// </summary>
    const float Left = 0.04f, Right = 0.96f, Top = 0.2f, Bottom = 0.8f;

    static readonly Color White = Color.White;
    static readonly Color Red = Color.FromHex("#D7263D");
    static readonly Color Green = Color.FromHex("#1E8F4E");
    static readonly Color Blue = Color.FromHex("#1F4FA3");
    static readonly Color Yellow = Color.FromHex("#F6C90E");

    /// <summary>The picture of <paramref name="emoji"/>, or none when the font should have it.</summary>
    public static Texture? Of(Emoji emoji)
    {
        // The enum member's name selects the picture, so renaming a flag member changes or loses
        // its design.
        var name = emoji.ToString();
        if (emoji == Emoji.astronaut) return Astronaut();
        // The test is case-sensitive and independent of culture. Returning before the painter is
        // made keeps ordinary emoji from costing a canvas.
        if (!name.StartsWith("flag", StringComparison.Ordinal)) return null;
        var p = new FlatPainter(Size, "Emoji " + name);
        // Dropping the four letters of "flag" leaves the country, so flagFrance becomes "France".
        // A new flag member needs its own case, as unmatched names take the default design.
        switch (name[4..])
        {
            case "France": Vertical(p, Blue, White, Red); break;
            case "Mexico":
                Vertical(p, Green, White, Red);
                p.Fill(FlatShape.Circle(new Vector2(0.5f, 0.5f), 0.09f), Color.FromHex("#8B5A2B"));
                break;
            case "Indonesia": Horizontal(p, Red, White); break;
            case "Denmark": Cross(p, Red, White, null); break;
            case "Iceland": Cross(p, Blue, White, Red); break;
            case "Israel":
                Field(p, White);
                // The bands end at 0.33 and start again at 0.67, leaving the star, which spans
                // about 0.38 to 0.62, clear of both.
                Band(p, 0.27f, 0.33f, Blue);
                Band(p, 0.67f, 0.73f, Blue);
                Star(p, new Vector2(0.5f, 0.5f), 0.12f, Blue);
                break;
            case "Brazil":
                Field(p, Green);
                p.Fill(FlatShape.Polygon(new(0.12f, 0.5f), new(0.5f, 0.26f), new(0.88f, 0.5f), new(0.5f, 0.74f)), Yellow);
                p.Fill(FlatShape.Circle(new Vector2(0.5f, 0.5f), 0.13f), Blue);
                break;
            case "Algeria":
                Field(p, White);
                p.Fill(Box(Left, Top, 0.5f, Bottom), Green);
                // The cutting disc is smaller and shifted right. It reaches x 0.67, past the red
                // disc's edge at 0.65, so the crescent opens to the right and is 0.08 thick at its
                // left.
                p.Fill(FlatShape.Circle(new Vector2(0.5f, 0.5f), 0.15f).Without(FlatShape.Circle(new Vector2(0.55f, 0.5f), 0.12f)), Red);
                p.Fill(FlatShape.Circle(new Vector2(0.6f, 0.5f), 0.045f), Red);
                break;
            case "Bahrain":
                Field(p, Red);
                // The outline runs from the top left corner down a zigzag and back along the left
                // edge. Each of the five teeth is 0.12 high: the first goes from (0.3, 0.2) to its
                // tip at (0.4, 0.26), and the next starts at (0.3, 0.32).
                var teeth = new List<Vector2> { new(Left, Top) };
                for (var i = 0; i < 5; i++)
                {
                    var y = Top + (Bottom - Top) * i / 5f;
                    teeth.Add(new(0.3f, y));
                    teeth.Add(new(0.4f, y + (Bottom - Top) / 10f));
                }
                teeth.Add(new(0.3f, Bottom));
                teeth.Add(new(Left, Bottom));
                p.Fill(FlatShape.Polygon(teeth.ToArray()), White);
                break;
            default: // Cambodia: blue, a wide red band and the white temple on it.
                // The shares give a red band from 0.35 to 0.65, which holds the whole temple, 0.36
                // to 0.62.
                Horizontal(p, Blue, Red, Blue, 0.25f, 0.5f, 0.25f);
                p.Fill(FlatShape.Polygon(new(0.34f, 0.62f), new(0.4f, 0.46f), new(0.45f, 0.5f), new(0.5f, 0.36f),
                    new(0.55f, 0.5f), new(0.6f, 0.46f), new(0.66f, 0.62f)), White);
                break;
        }
        // A half-transparent frame 0.015 wide, made by cutting a smaller box from the full one. It
        // comes last so the stripes do not cover it.
        p.Outlined(Box(Left, Top, Right, Bottom).Without(Box(Left + 0.015f, Top + 0.015f, Right - 0.015f, Bottom - 0.015f)), Color.FromHex("#555566").WithAlpha(0.5f));
        return p.ToSprite("Emoji " + name).Texture;
    }

    static Texture Astronaut()
    {
        var p = new FlatPainter(Size, "Emoji astronaut");
        // The collar goes first, since the helmet overlaps its top edge between 0.66 and 0.72.
        p.Outlined(FlatShape.RoundBox(new Vector2(0.5f, 0.82f), new Vector2(0.3f, 0.16f), 0.12f), Color.FromHex("#ECEFF4"));
        p.Outlined(FlatShape.Circle(new Vector2(0.5f, 0.42f), 0.3f), Color.FromHex("#F5F7FA"));
        p.Fill(FlatShape.RoundBox(new Vector2(0.5f, 0.44f), new Vector2(0.2f, 0.14f), 0.12f), Color.FromHex("#24335E"));
        p.Fill(FlatShape.Ellipse(new Vector2(0.43f, 0.39f), new Vector2(0.06f, 0.03f), -20f), Color.FromHex("#8FB8FF"));
        p.Fill(FlatShape.Circle(new Vector2(0.5f, 0.8f), 0.05f), Color.FromHex("#D7263D"));
        return p.ToSprite("Emoji astronaut").Texture;
    }

    /// <summary>
    /// Turns two corners into the centre and half extents that RoundBox takes: the whole flag
    /// becomes centre (0.5, 0.5) and half size (0.46, 0.3). Pass the smaller coordinates first, or
    /// the half extents turn negative.
    /// </summary>
    static FlatShape Box(float x0, float y0, float x1, float y1) =>
        FlatShape.RoundBox(new Vector2((x0 + x1) / 2, (y0 + y1) / 2), new Vector2((x1 - x0) / 2, (y1 - y0) / 2), 0.005f);

    static void Field(FlatPainter p, Color c) => p.Fill(Box(Left, Top, Right, Bottom), c);

    static void Band(FlatPainter p, float y0, float y1, Color c) => p.Fill(Box(Left, y0, Right, y1), c);

    static void Vertical(FlatPainter p, Color a, Color b, Color c)
    {
        var w = (Right - Left) / 3;
        p.Fill(Box(Left, Top, Left + w, Bottom), a).Fill(Box(Left + w, Top, Left + 2 * w, Bottom), b).Fill(Box(Left + 2 * w, Top, Right, Bottom), c);
    }

    /// <summary>
    /// Two equal bands: the zero share makes the longer overload skip its third fill, so the
    /// repeated colour is only a filler.
    /// </summary>
    static void Horizontal(FlatPainter p, Color a, Color b) => Horizontal(p, a, b, b, 0.5f, 0.5f, 0f);

    /// <summary>
    /// The shares are fractions of the flag's height and should add up to 1. The third only decides
    /// whether the last band is drawn, as that band runs to Bottom whatever its value.
    /// </summary>
    static void Horizontal(FlatPainter p, Color a, Color b, Color c, float ha, float hb, float hc)
    {
        var h = Bottom - Top;
        var y1 = Top + h * ha;
        var y2 = y1 + h * hb;
        p.Fill(Box(Left, Top, Right, y1), a).Fill(Box(Left, y1, Right, y2), b);
        if (hc > 0) p.Fill(Box(Left, y2, Right, Bottom), c);
    }

    /// <summary>A Nordic cross, with an inner cross of <paramref name="inner"/> when given.</summary>
    static void Cross(FlatPainter p, Color field, Color cross, Color? inner)
    {
        Field(p, field);
        // The upright sits left of the middle, at 0.38. Arms are 0.14 thick and the inner cross
        // half that, leaving 0.035 of the outer colour on either side.
        const float x = 0.38f, y = 0.5f, half = 0.07f;
        p.Fill(Box(x - half, Top, x + half, Bottom), cross).Fill(Box(Left, y - half, Right, y + half), cross);
        if (inner is { } c) p.Fill(Box(x - half / 2, Top, x + half / 2, Bottom), c).Fill(Box(Left, y - half / 2, Right, y + half / 2), c);
    }

    /// <summary>Two triangles' outlines, the six-pointed star.</summary>
    static void Star(FlatPainter p, Vector2 c, float r, Color colour)
    {
        // Angles run clockwise from the top; the cosine is negated because y grows downwards.
        // At(0) is r straight above the centre. Each triangle repeats its first point to close the
        // line.
        Vector2 At(float degrees) => c + r * new Vector2(MathF.Sin(degrees * MathF.PI / 180f), -MathF.Cos(degrees * MathF.PI / 180f));
        const float line = 0.018f;
        p.Fill(FlatShape.Stroke(line, At(0), At(120), At(240), At(0)), colour);
        p.Fill(FlatShape.Stroke(line, At(60), At(180), At(300), At(60)), colour);
    }
}
