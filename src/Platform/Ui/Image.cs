using Playroom.Platform.Rendering;

namespace Playroom.Platform.Ui;

/// <summary>A rectangle filled with a colour or a texture.</summary>
public sealed class Image : Graphic
{
    public Texture? Texture { get; set; }
}
