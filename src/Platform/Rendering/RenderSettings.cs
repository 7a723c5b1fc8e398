using System.Numerics;

namespace Playroom.Platform.Rendering;

/// <summary>Scene-wide lighting: one directional sun and an ambient term; scenes set these when they build.</summary>
public static class RenderSettings
{
    public static Vector3 SunDirection { get; set; } = Vector3.Normalize(new Vector3(-0.4f, -1f, -0.6f));
    public static Color SunColor { get; set; } = new(1f, 0.97f, 0.9f);
    public static Color Ambient { get; set; } = new(0.42f, 0.44f, 0.5f);
    public static Texture? Sky { get; set; }
    public static float SkyExposure { get; set; } = 1f;

    public static void Reset()
    {
        SunDirection = Vector3.Normalize(new Vector3(-0.4f, -1f, -0.6f));
        SunColor = new Color(1f, 0.97f, 0.9f);
        Ambient = new Color(0.42f, 0.44f, 0.5f);
        Sky = null;
        SkyExposure = 1f;
    }
}
