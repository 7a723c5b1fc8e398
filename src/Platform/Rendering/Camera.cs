using System.Numerics;
using Playroom.Platform.Hosting;
using Playroom.Platform.Maths;
using Playroom.Platform.Scenes;

namespace Playroom.Platform.Rendering;

/// <summary>A perspective camera looking along its object's forward (-Z). Cameras draw in ascending depth.</summary>
public sealed class Camera : Behaviour
{
    public float FieldOfView { get; set; } = 60f;
    public float NearClip { get; set; } = 0.1f;
    public float FarClip { get; set; } = 1000f;
    public Color Background { get; set; } = new(0.19f, 0.3f, 0.47f);
    public CameraClear Clear { get; set; } = CameraClear.Skybox;
    public float Depth { get; set; }
    /// <summary>Bit per layer; objects on layers outside the mask are not drawn.</summary>
    public int CullingMask { get; set; } = ~0;
    /// <summary>Part of the window this camera draws to, in 0..1 of its width and height (y down).</summary>
    public Rect Viewport { get; set; } = new(0, 0, 1, 1);
    /// <summary>Draws into this texture instead of the window when set.</summary>
    public RenderTarget? Target { get; set; }

    public static IReadOnlyList<Camera> AllEnabled => DrawLists.Current.Cameras;

    /// <summary>The enabled camera tagged "MainCamera", else the first enabled one.</summary>
    public static Camera? Main
    {
        get
        {
            var enabled = DrawLists.Current.Cameras;
            foreach (var c in enabled) if (c.SceneObject.Tag == "MainCamera") return c;
            return enabled.Count > 0 ? enabled[0] : null;
        }
    }

    protected internal override void OnEnable() => Engine.Current.DrawLists.Cameras.Add(this);
    protected internal override void OnDisable() => Engine.Current.DrawLists.Cameras.Remove(this);

    public bool Draws(int layer) => (CullingMask & (1 << layer)) != 0;

    public Rect PixelRect
    {
        get
        {
            float w = Target?.Width ?? Screen.Width, h = Target?.Height ?? Screen.Height;
            return new Rect(Viewport.X * w, Viewport.Y * h, Viewport.Width * w, Viewport.Height * h);
        }
    }

    public float Aspect => PixelRect.Height > 0 ? PixelRect.Width / PixelRect.Height : 1f;

    public Matrix4x4 View => Transform.WorldToLocal;

    public Matrix4x4 Projection =>
        Matrix4x4.CreatePerspectiveFieldOfView(FieldOfView * MathF.PI / 180f, Aspect, NearClip, FarClip);

    /// <summary>Window pixels (y down) of a world point; z is the distance in front of the camera (negative behind).</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var view = Vector3.Transform(world, View);
        var clip = Vector4.Transform(new Vector4(view, 1), Projection);
        var r = PixelRect;
        if (MathF.Abs(clip.W) < 1e-9f) return new Vector3(float.NaN, float.NaN, -view.Z);
        var ndc = new Vector2(clip.X / clip.W, clip.Y / clip.W);
        return new Vector3(r.X + (ndc.X + 1) / 2 * r.Width, r.Y + (1 - ndc.Y) / 2 * r.Height, -view.Z);
    }

    /// <summary>The ray from the camera through a window pixel (y down).</summary>
    public Ray ScreenPointToRay(Vector2 pixel)
    {
        var r = PixelRect;
        var ndcX = (pixel.X - r.X) / r.Width * 2 - 1;
        var ndcY = 1 - (pixel.Y - r.Y) / r.Height * 2;
        var tan = MathF.Tan(FieldOfView * MathF.PI / 360f);
        var local = new Vector3(ndcX * tan * Aspect, ndcY * tan, -1);
        var dir = Vector3.Normalize(Transform.TransformDirection(local));
        return new Ray(Transform.Position, dir);
    }
}
