using Playroom.Platform.Rendering;

namespace Playroom.Scenes.Rooms;

/// <summary>The few kinds of surface the rooms are made of. Each room makes its palette once and shares it between parts.</summary>
public static class Paint
{
    /// <summary>An ordinary lit surface.</summary>
    public static Material Matte(string hex) => new(Color.FromHex(hex));

    /// <summary>A lit surface with a picture on it (the wall map, the floorboards, the beach ball).</summary>
    public static Material Printed(Texture texture) => new(texture);

    /// <summary>Something that gives light rather than takes it: bulbs, the sun, stars, windows at night.</summary>
    public static Material Glow(string hex) => new(Color.FromHex(hex)) { Unlit = true };

    /// <summary>A see-through glow for halos and beams; drawn after the solid parts and back to front.</summary>
    public static Material Haze(string hex, float alpha) => new(Color.FromHex(hex).WithAlpha(alpha)) { Unlit = true };

    /// <summary>
    /// A soft halo from a glow picture, tinted. Its colour is kept a hair below opaque so it is drawn
    /// with the see-through parts, back to front and without hiding what lies behind it.
    /// </summary>
    public static Material Halo(Texture glow, string hex, float strength = 1f) =>
        new(glow) { Color = Color.FromHex(hex).WithAlpha(Math.Min(strength, 0.99f)), Unlit = true };

    /// <summary>A backdrop picture that ignores the light, such as a painted sky.</summary>
    public static Material Backdrop(Texture texture) => new(texture) { Unlit = true, DoubleSided = true };
}
