using System.Numerics;
using Playroom.Platform.Hosting;

namespace Playroom.Platform.Rendering;

/// <summary>
/// Scene-wide lighting: one directional sun and an ambient term; scenes set these when they build.
/// The values are the running engine's (<see cref="SceneLighting"/>), so a new engine starts lit by the defaults.
/// </summary>
public static class RenderSettings
{
    static readonly SceneLighting Defaults = new();

    // Reads with no engine running see the defaults; a write needs an engine to keep it.
    static SceneLighting Read => Engine.IsRunning ? Lighting : Defaults;
    static SceneLighting Lighting => Engine.Current.Session.Get<SceneLighting>();

    public static Vector3 SunDirection { get => Read.SunDirection; set => Lighting.SunDirection = value; }
    public static Color SunColor { get => Read.SunColor; set => Lighting.SunColor = value; }
    public static Color Ambient { get => Read.Ambient; set => Lighting.Ambient = value; }
    public static Texture? Sky { get => Read.Sky; set => Lighting.Sky = value; }
    public static float SkyExposure { get => Read.SkyExposure; set => Lighting.SkyExposure = value; }

    /// <summary>Back to the defaults, for a scene that builds its lighting from scratch.</summary>
    public static void Reset()
    {
        var fresh = new SceneLighting();
        SunDirection = fresh.SunDirection;
        SunColor = fresh.SunColor;
        Ambient = fresh.Ambient;
        Sky = fresh.Sky;
        SkyExposure = fresh.SkyExposure;
    }
}
