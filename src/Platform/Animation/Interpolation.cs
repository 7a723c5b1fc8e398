namespace Playroom.Platform.Animation;

/// <summary>How a curve moves between two keys.</summary>
public enum Interpolation
{
    /// <summary>Holds each key's value until the next key.</summary>
    Step,
    Linear,
    /// <summary>Eases out of each key and into the next (smoothstep), for doors and hatches that settle.</summary>
    Smooth,
}
