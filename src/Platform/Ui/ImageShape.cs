using System.Numerics;
using Playroom.Platform.Maths;

namespace Playroom.Platform.Ui;

/// <summary>Everything that decides an image's triangles, so the geometry can be built without a scene.</summary>
public readonly record struct ImageShape(
    Rect Rect,
    Vector2 Pivot,
    Rect Uv,
    Vector2 SpriteSize,
    ImageType Type = ImageType.Simple,
    FillMethod FillMethod = FillMethod.Horizontal,
    int FillOrigin = 0,
    float FillAmount = 1,
    bool FillClockwise = true,
    bool PreserveAspect = false);
