using Playroom.Platform.Maths;
using Playroom.Platform.Rendering;

namespace Playroom.Platform.Ui;

/// <summary>Numbered sprites that texts place inline with <c>&lt;sprite=N&gt;</c>.</summary>
public sealed class SpriteSheet
{
    readonly List<Sprite> sprites;

    public SpriteSheet(IEnumerable<Sprite> sprites, string name = "")
    {
        ArgumentNullException.ThrowIfNull(sprites);
        this.sprites = sprites.ToList();
        Name = name;
    }

    public string Name { get; }
    public IReadOnlyList<Sprite> Sprites => sprites;
    public int Count => sprites.Count;

    /// <summary>The sprite with this number, or none when the sheet has no such sprite.</summary>
    public Sprite? Get(int index) => index >= 0 && index < sprites.Count ? sprites[index] : null;

    /// <summary>Cuts a texture into equal cells, numbered row by row from the top-left.</summary>
    public static SpriteSheet FromGrid(Texture texture, int columns, int rows, int? count = null, string name = "")
    {
        ArgumentNullException.ThrowIfNull(texture);
        if (columns <= 0 || rows <= 0) throw new ArgumentOutOfRangeException(nameof(columns), "a grid needs at least one column and one row");
        var n = Math.Min(count ?? columns * rows, columns * rows);
        float w = texture.Width / columns, h = texture.Height / rows;
        var list = new List<Sprite>(n);
        for (var i = 0; i < n; i++)
            list.Add(new Sprite(texture, new Rect(i % columns * w, i / columns * h, w, h), $"{name}{i}"));
        return new SpriteSheet(list, name);
    }
}
