namespace Playroom.Platform.Ui;

/// <summary>
/// A run's font size as base size × <see cref="Factor"/> + <see cref="Offset"/>, so a label that shrinks
/// its base size (auto-size) shrinks relative sizes with it while absolute ones stay.
/// </summary>
public readonly record struct RunSize(float Factor, float Offset)
{
    public static readonly RunSize Inherit = new(1, 0);

    public static RunSize Absolute(float size) => new(0, size);

    public float Resolve(float baseSize) => Math.Max(0, baseSize * Factor + Offset);
}
