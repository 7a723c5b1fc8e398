using Playroom.App.Shell.Menu;
using Playroom.Platform.Packs;
using Playroom.Platform.Rendering;
using Playroom.Platform.Ui;

namespace Playroom.Scenes.Room;

/// <summary>
/// The facts' inline emoji, one picture per <see cref="Emoji"/> member in its order: the colour
/// emoji font's own picture where the system has the font, the flags and the astronaut painted
/// here, and, for any the font lacks, a small icon drawn in code (a coloured shape with a white
/// mark, from the member's number, so no two are alike).
/// </summary>
public static class EmojiSheet
{
    public const int Cell = 32;
    public const int Columns = 16;
    const int ShapeCount = 6;
    const int MarkCount = 5;

    static readonly Lazy<SpriteSheet> shared = new(Build);

    public static int Count => Enum.GetValues<Emoji>().Length;

    /// <summary>One sheet for the process: the label only reads it. It may be made ahead on another thread.</summary>
    public static SpriteSheet Shared => shared.Value;

    public static SpriteSheet Build() => Build(ColorEmojiFont.TryLoad());

    public static SpriteSheet Build(ColorEmojiFont? font)
    {
        var icons = Icons();
        var sprites = new List<Sprite>(Count);
        foreach (var emoji in Enum.GetValues<Emoji>())
        {
            var i = (int)emoji;
            var name = $"emoji {i}";
            if (EmojiPictures.Of(emoji) is { } painted) sprites.Add(new Sprite(painted, name: name));
            else if (FromFont(font, emoji) is { } picture) sprites.Add(new Sprite(picture, name: name));
            else sprites.Add(icons.Get(i)!);
        }
        return new SpriteSheet(sprites, "emoji ");
    }

    static Texture? FromFont(ColorEmojiFont? font, Emoji emoji)
    {
        if (font is null || !EmojiCodePoints.Of.TryGetValue(emoji, out var codePoint)) return null;
        var png = font.Png(codePoint);
        if (png is null || !PngHeader.TryReadSize(png, out var w, out var h)) return null;
        return Texture.FromEncoded(w, h, png);
    }

    /// <summary>The drawn stand-ins, one cell each.</summary>
    static SpriteSheet Icons()
    {
        var rows = (Count + Columns - 1) / Columns;
        var texture = new Texture(Columns * Cell, rows * Cell) { Name = "Emoji" };
        for (var i = 0; i < Count; i++) DrawIcon(texture, i % Columns * Cell, i / Columns * Cell, i);
        texture.Changed();
        return SpriteSheet.FromGrid(texture, Columns, rows, Count, "emoji ");
    }

    static void DrawIcon(Texture texture, int left, int top, int index)
    {
        // The golden-ratio step spreads the hues of neighbours far apart round the colour wheel.
        var body = FromHue(index * 0.618034f % 1f, index % 3 == 0 ? 0.95f : 0.8f);
        var shape = index % ShapeCount;
        var mark = index / ShapeCount % MarkCount;
        for (var y = 0; y < Cell; y++)
            for (var x = 0; x < Cell; x++)
            {
                float u = (x + 0.5f) / Cell * 2f - 1f, v = (y + 0.5f) / Cell * 2f - 1f;
                var colour = new Color(0, 0, 0, 0);
                if (InShape(shape, u, v)) colour = InMark(mark, u, v) ? Color.White : body;
                texture.SetPixel(left + x, top + y, colour);
            }
    }

    static bool InShape(int shape, float u, float v) => shape switch
    {
        0 => u * u + v * v <= 0.85f,
        1 => MathF.Abs(u) <= 0.8f && MathF.Abs(v) <= 0.8f,
        2 => MathF.Abs(u) + MathF.Abs(v) <= 0.95f,
        3 => v >= -0.8f && v <= 0.8f && MathF.Abs(u) <= (v + 0.8f) * 0.6f,
        4 => u * u + v * v <= 0.9f && u * u + v * v >= 0.2f,
        _ => MathF.Abs(u) <= 0.3f || MathF.Abs(v) <= 0.3f,
    };

    static bool InMark(int mark, float u, float v) => mark switch
    {
        0 => false,
        1 => u * u + v * v <= 0.06f,
        2 => MathF.Abs(v) <= 0.1f && MathF.Abs(u) <= 0.5f,
        3 => MathF.Abs(u) <= 0.1f && MathF.Abs(v) <= 0.5f,
        _ => (u - 0.3f) * (u - 0.3f) + (v + 0.3f) * (v + 0.3f) <= 0.04f,
    };

    static Color FromHue(float hue, float value)
    {
        float Channel(float offset)
        {
            var k = (offset + hue * 6f) % 6f;
            return value * (1f - 0.75f * MathF.Max(0f, MathF.Min(MathF.Min(k, 4f - k), 1f)));
        }
        return new Color(Channel(5f), Channel(3f), Channel(1f), 1f);
    }
}
