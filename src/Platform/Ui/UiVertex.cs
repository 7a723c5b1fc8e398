using System.Numerics;

namespace Playroom.Platform.Ui;

/// <summary>A corner of a UI triangle: a position in the element's local space and a texture coordinate (v down).</summary>
public readonly record struct UiVertex(Vector2 Position, Vector2 Uv);
