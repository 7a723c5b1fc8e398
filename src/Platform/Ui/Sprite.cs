using System.Numerics;
using Playroom.Platform.Maths;
using Playroom.Platform.Rendering;

namespace Playroom.Platform.Ui;

/// <summary>A rectangle of a texture, in the texture's pixels from its top-left corner.</summary>
public sealed class Sprite
{
    public Sprite(Texture texture, Rect? rect = null, string name = "")
    {
        Texture = texture ?? throw new ArgumentNullException(nameof(texture));
        var r = rect ?? new Rect(0, 0, texture.Width, texture.Height);
        if (r.Width <= 0 || r.Height <= 0 || r.X < 0 || r.Y < 0 || r.XMax > texture.Width || r.YMax > texture.Height)
            throw new ArgumentOutOfRangeException(nameof(rect), $"sprite rectangle {r} lies outside the {texture.Width}x{texture.Height} texture");
        Rect = r;
        Name = name.Length > 0 ? name : texture.Name;
    }

    public Texture Texture { get; }
    public Rect Rect { get; }
    public string Name { get; set; }

    /// <summary>Size in pixels, which is also the size the sprite asks of a layout.</summary>
    public Vector2 Size => Rect.Size;

    /// <summary>The rectangle in texture coordinates (0..1, v down).</summary>
    public Rect Uv => new(Rect.X / Texture.Width, Rect.Y / Texture.Height, Rect.Width / Texture.Width, Rect.Height / Texture.Height);

    public override string ToString() => Name.Length > 0 ? Name : $"sprite {Rect}";
}
