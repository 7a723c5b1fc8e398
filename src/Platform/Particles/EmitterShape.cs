namespace Playroom.Platform.Particles;

public enum EmitterShape
{
    Point,
    /// <summary>Anywhere inside a sphere of the emitter's radius, moving outwards.</summary>
    Sphere,
    /// <summary>Anywhere inside a box of the emitter's size, moving along the emitter's direction.</summary>
    Box,
}
