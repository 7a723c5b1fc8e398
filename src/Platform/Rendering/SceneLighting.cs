using System.Numerics;

namespace Playroom.Platform.Rendering;

/// <summary>One engine's lighting, as <see cref="RenderSettings"/> shows it: each engine starts from the defaults.</summary>
public sealed class SceneLighting
{
    public Vector3 SunDirection { get; set; } = Vector3.Normalize(new Vector3(-0.4f, -1f, -0.6f));
    public Color SunColor { get; set; } = new(1f, 0.97f, 0.9f);
    public Color Ambient { get; set; } = new(0.42f, 0.44f, 0.5f);
    public Texture? Sky { get; set; }
    public float SkyExposure { get; set; } = 1f;
}
