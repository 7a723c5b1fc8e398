using System.Numerics;
using Raylib_cs;
using Playroom.Platform.Hosting;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;
using CoreColor = Playroom.Platform.Rendering.Color;
using CoreImage = Playroom.Platform.Ui.Image;
using RColor = Raylib_cs.Color;

namespace Playroom.Platform.Backend;

/// <summary>
/// Draws every enabled root canvas, lowest sorting order first, each tree in hierarchy order (an element,
/// then its children by sibling index). Canvas-group alphas multiply down the tree; rectangle masks
/// become nested scissor rectangles and circle masks a clipping shader. Nothing here allocates per frame:
/// triangles go straight into raylib's batch and text layouts come from the labels' caches.
/// </summary>
internal sealed class UiDrawer : IDisposable
{
    readonly GpuResources gpu;
    readonly UiTextMeasurer measurer;
    readonly UiTextRenderer text;
    readonly UiClipStack clips = new();
    readonly UiCircleClip circles;
    readonly List<Canvas> canvases = new();
    readonly List<UiVertex> vertices = new();

    public UiDrawer(GpuResources gpu, FontCache fonts)
    {
        this.gpu = gpu;
        measurer = new UiTextMeasurer(fonts);
        text = new UiTextRenderer(fonts, gpu, measurer);
        circles = new UiCircleClip(clips);
        // Labels lay out with the fonts they are drawn with while the window is open.
        TextMeasurer.Current = measurer;
    }

    // The element that hides the whole window, from which on the drawing starts; null: from the first.
    SceneObject? startAt;
    bool drawing;

    /// <summary>Draws the overlay canvases, from <paramref name="cover"/> on when an element hides the whole window: what lies under it never shows.</summary>
    public void Draw(SceneObject? cover)
    {
        if (!Engine.IsRunning) return;
        CanvasUpdater.Current.Refresh(false);
        Canvas.CollectDrawOrder(canvases);
        DrawCollected(cover);
    }

    /// <summary>Draws one canvas into whatever is bound (its own render target, for a canvas that is not an overlay).</summary>
    public void DrawOne(Canvas canvas)
    {
        if (!Engine.IsRunning) return;
        CanvasUpdater.Current.Refresh(false);
        canvases.Clear();
        canvases.Add(canvas);
        DrawCollected(null);
    }

    /// <summary>
    /// What <see cref="DrawOne"/> would draw for <paramref name="canvas"/>, as a hash of all of it and
    /// the number of quads, without drawing: a picture whose hash is unchanged need not be drawn again.
    /// </summary>
    public (int Hash, int Quads) Probe(Canvas canvas)
    {
        if (!Engine.IsRunning) return (0, 0);
        CanvasUpdater.Current.Refresh(false);
        UiGeometryWriter.BeginProbe();
        try
        {
            UiGeometryWriter.Reset();
            DrawTree(canvas.SceneObject, 1f);
            circles.Reset();
            clips.Reset();
            return (UiGeometryWriter.ProbeHash, UiGeometryWriter.ProbeQuads);
        }
        finally { UiGeometryWriter.EndProbe(); }
    }

    void DrawCollected(SceneObject? cover)
    {
        if (canvases.Count == 0) return;
        startAt = cover;
        drawing = cover is null;
        // Fans and quads come in either winding, and UI has no back faces.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        UiGeometryWriter.Reset();
        try
        {
            foreach (var c in canvases) DrawTree(c.SceneObject, 1f);
        }
        finally
        {
            // Whatever happened, the next frame starts with no mask, the default shader and culling on.
            Rlgl.DrawRenderBatchActive();
            circles.Reset();
            clips.Reset();
            Rlgl.SetTexture(0);
            Rlgl.EnableBackfaceCulling();
        }
    }

    void DrawTree(SceneObject o, float alpha)
    {
        if (!o.ActiveSelf || o.IsDestroyed || o.Transform is not RectTransform rt) return;
        if (o.GetComponent<CanvasGroup>() is { Enabled: true } group)
            alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;

        var clipped = false;
        var circled = false;
        if (o.GetComponent<RectMask>() is { Enabled: true })
        {
            clips.Push(rt.ScreenRect);
            clipped = true;
        }
        if (!clips.IsEmpty && o.GetComponent<CircleMask>() is { Enabled: true } mask)
        {
            var (centre, radius) = mask.ScreenCircle;
            circles.Push(centre, radius);
            circled = true;
        }

        if (!drawing && o == startAt) drawing = true;
        if (!clips.IsEmpty && !circles.IsEmpty)
        {
            if (drawing && alpha > 0 && o.GetComponent<Graphic>() is { Enabled: true } g)
            {
                switch (g)
                {
                    case CoreImage img: DrawImage(img, alpha); break;
                    case Label label: text.Draw(label, alpha); break;
                }
            }
            var t = o.Transform;
            for (var i = 0; i < t.ChildCount; i++) DrawTree(t.GetChild(i).SceneObject, alpha);
            if (drawing && alpha > 0 && o.GetComponent<InputField>() is { Enabled: true, CaretVisible: true } field) text.DrawCaret(field, alpha);
        }

        if (circled) circles.Pop();
        if (clipped) clips.Pop();
    }

    void DrawImage(CoreImage img, float alpha)
    {
        var c = img.Color * img.StateTint;
        c = c with { A = c.A * alpha };
        if (c.A <= 0) return;
        ImageGeometry.Build(img.Shape, vertices);
        if (vertices.Count == 0) return;
        Vector2? solid = null;
        var flip = false;
        if (img.TargetTexture is { } target)
        {
            // A render target's contents change without a sign: a picture showing one is always new.
            if (UiGeometryWriter.Probing) UiGeometryWriter.Note(Engine.Current.Clock.FrameCount);
            UiGeometryWriter.Bind(gpu.GetTarget(target).Texture.Id, null);
            flip = true; // render targets are stored bottom row first
        }
        else if (img.Sprite is { } sprite)
        {
            // Pixels changed in place keep the texture's id.
            if (UiGeometryWriter.Probing) UiGeometryWriter.Note(sprite.Texture.Version);
            UiGeometryWriter.Bind(gpu.Get(sprite.Texture).Id, null);
        }
        else solid = UiGeometryWriter.BindSolid();
        var tint = ToRl(c);
        var rt = img.Rect;
        for (var i = 0; i + 2 < vertices.Count; i += 3)
        {
            var a = vertices[i];
            var b = vertices[i + 1];
            var d = vertices[i + 2];
            UiGeometryWriter.Triangle(tint,
                rt.LocalToScreen(a.Position), solid ?? Uv(a.Uv, flip), rt.LocalToScreen(b.Position), solid ?? Uv(b.Uv, flip),
                rt.LocalToScreen(d.Position), solid ?? Uv(d.Uv, flip));
        }
    }

    static Vector2 Uv(Vector2 uv, bool flip) => flip ? new Vector2(uv.X, 1 - uv.Y) : uv;

    static RColor ToRl(CoreColor c) => new(c.R8, c.G8, c.B8, c.A8);

    public void Dispose()
    {
        circles.Dispose();
        if (TextMeasurer.Current == measurer) TextMeasurer.Current = ApproximateTextMeasurer.Instance;
    }
}
