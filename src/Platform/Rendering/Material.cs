namespace Playroom.Platform.Rendering;

/// <summary>
/// How a mesh is shaded: colour, optional texture (a picture or a camera's render target) with an
/// offset and scale, named float and colour properties that reach the shader as uniforms of the
/// same name, and a render queue. The built-in shader reads <see cref="Fade"/>, <see cref="Glow"/>
/// and <see cref="GlowColor"/>; a material with its own <see cref="Shader"/> reads what it declares.
/// </summary>
public sealed class Material
{
    /// <summary>Depth-only materials draw first, so what lies behind them is hidden before it is drawn.</summary>
    public const int QueueDepthOnly = 1900;
    public const int QueueOpaque = 2000;
    public const int QueueTransparent = 3000;

    /// <summary>Multiplies the alpha: 1 shows the mesh, 0 hides it (fades in and out).</summary>
    public const string Fade = "fade";
    /// <summary>How much of <see cref="GlowColor"/> is added, unlit (the "hologram" glow).</summary>
    public const string Glow = "glow";
    public const string GlowColor = "glowColor";

    readonly Dictionary<string, float> floats = new();
    readonly Dictionary<string, Color> colors = new();
    readonly Dictionary<string, Texture> textures = new();

    public string Name { get; set; } = "";
    public Color Color { get; set; } = Color.White;
    public Texture? Texture { get; set; }
    /// <summary>Drawn in ascending queue order; from <see cref="QueueTransparent"/> on, back to front with blending.</summary>
    public int RenderQueue { get; set; } = QueueOpaque;
    /// <summary>Ignores the scene light (glowing screens, skies, stars).</summary>
    public bool Unlit { get; set; }
    public bool DoubleSided { get; set; }
    /// <summary>Shows what a camera drew into this target instead of <see cref="Texture"/> (a screen in the scene).</summary>
    public RenderTarget? TargetTexture { get; set; }
    /// <summary>Added to the texture coordinates after the scale; animate it to scroll a texture.</summary>
    public System.Numerics.Vector2 TextureOffset { get; set; }
    public System.Numerics.Vector2 TextureScale { get; set; } = System.Numerics.Vector2.One;
    /// <summary>Writes depth but no colour: an invisible shape that hides what lies behind it (a see-through earth over a printed globe).</summary>
    public bool DepthOnly { get; set; }
    /// <summary>The material's own shader; null uses the built-in lit shader.</summary>
    public ShaderProgram? Shader { get; set; }

    /// <summary>A material that hides what is behind it and shows nothing itself.</summary>
    public static Material DepthMask() => new() { Name = "DepthMask", DepthOnly = true, RenderQueue = QueueDepthOnly };

    public Material() { }
    public Material(Color color) => Color = color;
    public Material(Texture texture) => Texture = texture;

    public bool IsTransparent => !DepthOnly && (RenderQueue >= QueueTransparent || Color.A < 0.999f || GetFloat(Fade, 1f) < 0.999f);

    public IReadOnlyDictionary<string, float> Floats => floats;
    public IReadOnlyDictionary<string, Color> Colors => colors;

    public void SetFloat(string name, float value) => floats[name] = value;
    public float GetFloat(string name, float fallback = 0f) => floats.TryGetValue(name, out var v) ? v : fallback;
    public bool HasFloat(string name) => floats.ContainsKey(name);
    public void SetColor(string name, Color value) => colors[name] = value;
    /// <summary>A further texture for a material's own shader: "texture1" or "texture2" (the main one is <see cref="Texture"/>).</summary>
    public void SetTexture(string name, Texture? value)
    {
        if (name is not ("texture1" or "texture2")) throw new ArgumentException("a shader's further textures are \"texture1\" and \"texture2\"", nameof(name));
        if (value is null) textures.Remove(name);
        else textures[name] = value;
    }
    public Texture? GetTexture(string name) => textures.GetValueOrDefault(name);
    public IReadOnlyDictionary<string, Texture> Textures => textures;
    public Color GetColor(string name) => colors.TryGetValue(name, out var v) ? v : Color.White;

    /// <summary>A hash of everything the material draws with, to tell whether a drawn picture is out of date.</summary>
    internal int Fingerprint()
    {
        var h = HashCode.Combine(Color, Texture, Texture?.Version ?? 0, RenderQueue, Unlit, DoubleSided);
        h = HashCode.Combine(h, TargetTexture, TextureOffset, TextureScale, DepthOnly, Shader);
        foreach (var (k, v) in floats) h = HashCode.Combine(h, k, v);
        foreach (var (k, v) in colors) h = HashCode.Combine(h, k, v);
        foreach (var (k, v) in textures) h = HashCode.Combine(h, k, v, v.Version);
        return h;
    }

    public Material Clone()
    {
        var m = new Material
        {
            Name = Name, Color = Color, Texture = Texture, RenderQueue = RenderQueue, Unlit = Unlit, DoubleSided = DoubleSided,
            TargetTexture = TargetTexture, TextureOffset = TextureOffset, TextureScale = TextureScale, DepthOnly = DepthOnly, Shader = Shader,
        };
        foreach (var (k, v) in floats) m.floats[k] = v;
        foreach (var (k, v) in colors) m.colors[k] = v;
        foreach (var (k, v) in textures) m.textures[k] = v;
        return m;
    }
}
