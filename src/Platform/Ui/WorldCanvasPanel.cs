using System.Numerics;
using Playroom.Platform.Rendering;
using Playroom.Platform.Scenes;

namespace Playroom.Platform.Ui;

/// <summary>
/// Shows a <see cref="CanvasRenderMode.World"/> canvas on a flat panel in the 3D scene: a rectangle of
/// <see cref="Size"/> in its object's local XY plane, centred on it, its front facing local +Z (so a
/// panel ahead of a camera that looks down -Z faces it). A slides board, a reticle, a fact panel.
/// </summary>
public sealed class WorldCanvasPanel : Behaviour
{
    public Canvas? Canvas { get; set; }
    /// <summary>Width and height in world units.</summary>
    public Vector2 Size { get; set; } = new(1, 0.75f);
    /// <summary>Turns the panel each frame to face the main camera (fact panels that follow the viewer).</summary>
    public bool FaceCamera { get; set; }
    /// <summary>Multiplies the picture's colours (its alpha fades the panel).</summary>
    public Color Tint { get; set; } = Color.White;

    public static IReadOnlyList<WorldCanvasPanel> AllEnabled => DrawLists.Current.WorldPanels;

    protected internal override void OnEnable() => Hosting.Engine.Current.DrawLists.WorldPanels.Add(this);
    protected internal override void OnDisable() => Hosting.Engine.Current.DrawLists.WorldPanels.Remove(this);

    protected internal override void LateUpdate()
    {
        if (!FaceCamera || Camera.Main is not { } cam) return;
        // The front is +Z: point -Z away from the camera, and the front looks at it.
        var away = Transform.Position * 2 - cam.Transform.Position;
        Transform.LookAt(away, cam.Transform.Up);
    }

    /// <summary>
    /// Where <paramref name="ray"/> meets the front of the panel, as a pixel of its canvas's picture
    /// (y down), and how far along the ray; false when it misses, passes behind, or there is no canvas.
    /// </summary>
    public bool RaycastPixel(Ray ray, out Vector2 pixel, out float distance)
    {
        pixel = default; distance = 0;
        if (Canvas is null || Size.X <= 0 || Size.Y <= 0) return false;
        var toLocal = Transform.WorldToLocal;
        var o = Vector3.Transform(ray.Origin, toLocal);
        var d = Vector3.TransformNormal(ray.Direction, toLocal);
        if (d.Z >= -1e-9f || o.Z <= 0) return false; // parallel, going away, or starting behind the front
        var t = -o.Z / d.Z;
        var p = o + d * t;
        var u = p.X / Size.X + 0.5f;
        var v = 0.5f - p.Y / Size.Y;
        if (u < 0 || u > 1 || v < 0 || v > 1) return false;
        var surface = Canvas.SurfaceSize;
        pixel = new Vector2(u * surface.X, v * surface.Y);
        distance = t * ray.Direction.Length(); // the local direction is the world one mapped, so t is the same point
        return true;
    }
}
