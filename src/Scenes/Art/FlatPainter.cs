using System.Numerics;
using Playroom.Platform.Rendering;
using Playroom.Platform.Ui;

namespace Playroom.Scenes.Art;

/// <summary>
/// Paints flat shapes, back to front, onto a clear square picture with a one-pixel soft edge: the
/// flat, round-cornered look of a children's picture book. Each shape touches only the pixels of
/// its box, so a picture of many small parts stays quick to draw.
/// </summary>
public sealed class FlatPainter
{
    readonly int size;

    public FlatPainter(int size, string name)
    {
        this.size = size;
        Texture = new Texture(size, size) { Name = name };
    }

    public Texture Texture { get; }

    /// <summary>How thick outlines are drawn, in picture units.</summary>
    public float Line { get; set; } = 0.011f;

    public FlatPainter Fill(FlatShape shape, Color color)
    {
        int x0 = Math.Max(0, (int)MathF.Floor(shape.Min.X * size) - 1), y0 = Math.Max(0, (int)MathF.Floor(shape.Min.Y * size) - 1);
        int x1 = Math.Min(size - 1, (int)MathF.Ceiling(shape.Max.X * size) + 1), y1 = Math.Min(size - 1, (int)MathF.Ceiling(shape.Max.Y * size) + 1);
        // Blocks far from the edge are wholly in or out, so one distance speaks for all their pixels.
        const int block = 4;
        var reach = block * 0.71f * 1.5f + 1f;
        for (var by = y0; by <= y1; by += block)
            for (var bx = x0; bx <= x1; bx += block)
            {
                int ex = Math.Min(bx + block - 1, x1), ey = Math.Min(by + block - 1, y1);
                var centre = shape.Distance(new Vector2((bx + ex + 1) * 0.5f / size, (by + ey + 1) * 0.5f / size)) * size;
                if (centre > reach) continue;
                for (var y = by; y <= ey; y++)
                    for (var x = bx; x <= ex; x++)
                    {
                        var d = centre < -reach ? -1f : shape.Distance(new Vector2((x + 0.5f) / size, (y + 0.5f) / size)) * size;
                        Blend(x, y, Math.Clamp(0.5f - d, 0f, 1f) * color.A, color);
                    }
            }
        return this;
    }

    /// <summary>Fills the whole picture from <paramref name="top"/> to <paramref name="bottom"/>, for pictures that stand on a coloured ground.</summary>
    public FlatPainter Gradient(Color top, Color bottom)
    {
        for (var y = 0; y < size; y++)
        {
            var color = Color.Lerp(top, bottom, y / (size - 1f));
            for (var x = 0; x < size; x++) Blend(x, y, color.A, color);
        }
        return this;
    }

    void Blend(int x, int y, float cover, Color color)
    {
        if (cover <= 0f) return;
        var pixels = Texture.Pixels;
        var i = (y * size + x) * 4;
        var below = pixels[i + 3] / 255f;
        var alpha = cover + below * (1f - cover);
        pixels[i] = ToByte((color.R * cover + pixels[i] / 255f * below * (1f - cover)) / alpha);
        pixels[i + 1] = ToByte((color.G * cover + pixels[i + 1] / 255f * below * (1f - cover)) / alpha);
        pixels[i + 2] = ToByte((color.B * cover + pixels[i + 2] / 255f * below * (1f - cover)) / alpha);
        pixels[i + 3] = ToByte(alpha);
    }

    /// <summary>The shape with a darker rim of <see cref="Line"/> around it.</summary>
    public FlatPainter Outlined(FlatShape shape, Color color) => Fill(shape.Grow(Line), Darker(color)).Fill(shape, color);

    public Sprite ToSprite(string name)
    {
        Texture.Changed();
        return new Sprite(Texture, name: name);
    }

    public static Color Darker(Color c, float amount = 0.42f) => Color.Lerp(c, new Color(0.16f, 0.1f, 0.18f), amount).WithAlpha(c.A);

    static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
