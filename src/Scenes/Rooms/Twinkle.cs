using Playroom.Platform.Rendering;
using Playroom.Platform.Scenes;
using Playroom.Platform.Time;

namespace Playroom.Scenes.Rooms;

/// <summary>
/// Breathes a material between two colours: stars twinkling, a beacon blinking, a lamp glowing.
/// It changes the material itself, so every part that shares it twinkles together; a sky gets a
/// few materials with different phases rather than one behaviour per star.
/// </summary>
public sealed class Twinkle : Behaviour
{
    public Material? material;
    public Color bright = Color.White;
    public Color dim = Color.Gray;
    public float period = 2f;
    public float phase;
    /// <summary>Above 1 the light rests dim and flashes briefly; a beacon on a tower uses a large value.</summary>
    public float sharpness = 1f;

    protected override void Update()
    {
        if (material is null) return;
        var wave = 0.5f + 0.5f * MathF.Sin((Clock.Time + phase) / MathF.Max(period, 0.01f) * MathF.Tau);
        var t = MathF.Pow(wave, MathF.Max(sharpness, 0.01f));
        material.Color = Color.Lerp(dim, bright, t);
    }
}
