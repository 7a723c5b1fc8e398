namespace Playroom.Platform.Rendering;

/// <summary>How a mesh is shaded: colour, optional texture, named float properties and a render queue.</summary>
public sealed class Material
{
    public const int QueueOpaque = 2000;
    public const int QueueTransparent = 3000;

    readonly Dictionary<string, float> floats = new();
    readonly Dictionary<string, Color> colors = new();

    public string Name { get; set; } = "";
    public Color Color { get; set; } = Color.White;
    public Texture? Texture { get; set; }
    /// <summary>Drawn in ascending queue order; from <see cref="QueueTransparent"/> on, back to front with blending.</summary>
    public int RenderQueue { get; set; } = QueueOpaque;
    /// <summary>Ignores the scene light (glowing screens, skies, stars).</summary>
    public bool Unlit { get; set; }
    public bool DoubleSided { get; set; }

    public Material() { }
    public Material(Color color) => Color = color;
    public Material(Texture texture) => Texture = texture;

    public bool IsTransparent => RenderQueue >= QueueTransparent || Color.A < 0.999f;

    public void SetFloat(string name, float value) => floats[name] = value;
    public float GetFloat(string name, float fallback = 0f) => floats.TryGetValue(name, out var v) ? v : fallback;
    public bool HasFloat(string name) => floats.ContainsKey(name);
    public void SetColor(string name, Color value) => colors[name] = value;
    public Color GetColor(string name) => colors.TryGetValue(name, out var v) ? v : Color.White;

    /// <summary>A hash of everything the material draws with, to tell whether a drawn picture is out of date.</summary>
    internal int Fingerprint()
    {
        var h = HashCode.Combine(Color, Texture, Texture?.Version ?? 0, RenderQueue, Unlit, DoubleSided);
        foreach (var (k, v) in floats) h = HashCode.Combine(h, k, v);
        foreach (var (k, v) in colors) h = HashCode.Combine(h, k, v);
        return h;
    }

    public Material Clone()
    {
        var m = new Material { Name = Name, Color = Color, Texture = Texture, RenderQueue = RenderQueue, Unlit = Unlit, DoubleSided = DoubleSided };
        foreach (var (k, v) in floats) m.floats[k] = v;
        foreach (var (k, v) in colors) m.colors[k] = v;
        return m;
    }
}
