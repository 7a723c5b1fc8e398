namespace Playroom.Platform.Rendering;

/// <summary>
/// An RGBA8 image the app can draw on and the back end uploads on first use. Rows go top to bottom.
/// Changing pixels bumps <see cref="Version"/> so the uploaded copy is refreshed.
/// </summary>
public sealed class Texture
{
    public int Width { get; }
    public int Height { get; }
    public byte[] Pixels { get; }
    public string Name { get; set; } = "";
    public int Version { get; private set; }
    /// <summary>Nearest-neighbour sampling for crisp pixel art; bilinear otherwise.</summary>
    public bool PointFilter { get; set; }
    /// <summary>Bytes of an encoded image (PNG/JPEG) the back end decodes instead of <see cref="Pixels"/>.</summary>
    public byte[]? Encoded { get; }

    public Texture(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "a texture needs a positive size");
        Width = width;
        Height = height;
        Pixels = new byte[width * height * 4];
    }

    Texture(int width, int height, byte[] encoded)
    {
        Width = width;
        Height = height;
        Pixels = Array.Empty<byte>();
        Encoded = encoded;
    }

    /// <summary>An encoded picture whose size is known (read from its header by the caller).</summary>
    public static Texture FromEncoded(int width, int height, byte[] bytes) => new(width, height, bytes);

    public static Texture Solid(Color c, int size = 4)
    {
        var t = new Texture(size, size);
        t.Fill(c);
        return t;
    }

    public void SetPixel(int x, int y, Color c)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) return;
        var i = (y * Width + x) * 4;
        Pixels[i] = c.R8; Pixels[i + 1] = c.G8; Pixels[i + 2] = c.B8; Pixels[i + 3] = c.A8;
    }

    public Color GetPixel(int x, int y)
    {
        x = Math.Clamp(x, 0, Width - 1);
        y = Math.Clamp(y, 0, Height - 1);
        var i = (y * Width + x) * 4;
        return Color.FromBytes(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    public void Fill(Color c)
    {
        for (var y = 0; y < Height; y++)
            for (var x = 0; x < Width; x++) SetPixel(x, y, c);
        Changed();
    }

    /// <summary>Call after writing pixels directly.</summary>
    public void Changed() => Version++;

    int opaqueVersion = -1;
    bool opaque;

    /// <summary>
    /// True when every pixel is fully opaque, so the texture hides whatever lies under it. An encoded
    /// picture is not decoded to find out and counts as not opaque.
    /// </summary>
    public bool IsOpaque
    {
        get
        {
            if (Encoded is not null) return false;
            if (opaqueVersion != Version)
            {
                opaque = true;
                for (var i = 3; i < Pixels.Length; i += 4)
                    if (Pixels[i] != 255) { opaque = false; break; }
                opaqueVersion = Version;
            }
            return opaque;
        }
    }
}
