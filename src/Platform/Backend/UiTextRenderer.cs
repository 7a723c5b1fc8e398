/*
 * Turns a label's layout into quads for UiGeometryWriter. Draw walks the placed runs and hands
 * text to DrawRun and inline pictures to DrawSprite, while DrawCaret places an input field's caret
 * from the same layout. They compute in pixels at the canvas scale, y down from the label's
 * top-left corner, and TextFrame.At applies the label's own scale and turn last. The texture
 * binding in UiGeometryWriter is shared state, so each of them binds before it emits a quad.
 */
using System.Numerics;
using Raylib_cs;
using Playroom.Platform.Ui;
using CoreColor = Playroom.Platform.Rendering.Color;
using RColor = Raylib_cs.Color;

namespace Playroom.Platform.Backend;

/// <summary>
/// Draws a label's laid-out runs glyph by glyph from the font atlases, and its inline sprites. When the
/// label is neither scaled nor turned, runs start on whole pixels, so glyphs drawn at their raster size
/// stay sharp; otherwise glyph quads follow the label's transform.
/// </summary>
internal sealed class UiTextRenderer
{
    /// <summary>
    /// Sideways shift per pixel above the baseline: a corner 20 pixels above it moves 4 to the
    /// right, one 5 pixels below moves 1 to the left.
    /// </summary>
    const float Slant = 0.2f;

    readonly FontCache fonts;
    readonly GpuResources gpu;
    readonly UiTextMeasurer measurer;

    public UiTextRenderer(FontCache fonts, GpuResources gpu, UiTextMeasurer measurer)
    {
        this.fonts = fonts;
        this.gpu = gpu;
        this.measurer = measurer;
    }

    /// <summary>Maps text space (canvas units from the rectangle's top-left, y down) to window pixels.</summary>
    readonly struct TextFrame
    {
        public TextFrame(RectTransform rt)
        {
            var r = rt.Rect;
            // The rectangle's y axis points up, so its top edge is YMax and a step down in text
            // space subtracts from y.
            Origin = rt.LocalToScreen(new Vector2(r.X, r.YMax));
            // Right and Down are the window-pixel steps for one canvas unit, so they carry the
            // label's scale and turn. With Scale 2 and an upright, unscaled label, Right is (2,
            // 0), and At((10, 0)) gives Origin + (2, 0) * 5, which is 10 pixels to the right.
            Right = rt.LocalToScreen(new Vector2(r.X + 1, r.YMax)) - Origin;
            Down = rt.LocalToScreen(new Vector2(r.X, r.YMax - 1)) - Origin;
            Scale = rt.ScaleFactor;
            // Upright and unscaled: one canvas unit is Scale pixels along x and y.
            Crisp = MathF.Abs(Right.X - Scale) < 1e-3f && MathF.Abs(Right.Y) < 1e-3f && MathF.Abs(Down.X) < 1e-3f && MathF.Abs(Down.Y - Scale) < 1e-3f;
        }

        public Vector2 Origin { get; }
        public Vector2 Right { get; }
        public Vector2 Down { get; }
        public float Scale { get; }
        public bool Crisp { get; }

        /// <summary>A point of text space, given in pixels at the canvas scale (before the label's own scale and turn).</summary>
        public Vector2 At(Vector2 pixels) => Origin + Right * (pixels.X / Scale) + Down * (pixels.Y / Scale);
    }

    public void Draw(Label label, float alpha)
    {
        var layout = label.Layout;
        if (layout.Runs.Count == 0) return;
        var frame = new TextFrame(label.Rect);
        var baseTint = label.Color * label.StateTint;
        foreach (var run in layout.Runs)
        {
            if (run.IsSpace) continue;
            var colour = (run.Color ?? label.Color) * label.StateTint;
            colour = colour with { A = colour.A * alpha };
            if (run.IsSprite)
            {
                // Sprites take their opacity from the label's colour, not the run's, and come
                // before the transparency test below, so a run colour with zero alpha does not
                // hide them.
                if (label.SpriteSheet?.Get(run.Sprite) is { } sprite)
                    DrawSprite(sprite, run, frame, baseTint.A * alpha, layout.PixelsPerUnit);
                continue;
            }
            if (colour.A <= 0) continue;
            DrawRun(layout.Plain.AsSpan(run.Start, run.Length), run, frame, ToRl(colour));
        }
    }

    public void DrawCaret(InputField field, float alpha)
    {
        if (field.TextComponent is not { } label || !label.IsActiveAndEnabled) return;
        var layout = label.Layout;
        // Uses the measurer that shares its fonts with drawing, so the caret lands between the
        // glyphs as drawn.
        var place = TextLayout.LocateCaret(layout, field.CaretPosition, measurer);
        var frame = new TextFrame(label.Rect);
        var x = place.X * frame.Scale;
        var top = place.Top * frame.Scale;
        var bottom = (place.Top + place.Height) * frame.Scale;
        if (frame.Crisp)
        {
            // Rounds the window position, then takes the origin off again because At adds it back:
            // origin 10.3 and x 5.4 make 15.7, rounded to 16, so x becomes 5.7.
            x = MathF.Round(frame.Origin.X + x) - frame.Origin.X;
            top = MathF.Round(frame.Origin.Y + top) - frame.Origin.Y;
            bottom = MathF.Round(frame.Origin.Y + bottom) - frame.Origin.Y;
        }
        // The width is not multiplied by the canvas scale, and is at least 1 so that a thin caret
        // does not vanish.
        var w = Math.Max(1f, field.CaretWidth);
        var c = field.CaretColor;
        var tint = ToRl(c with { A = c.A * alpha });
        // Must precede the quad, as it may change the bound texture; passing the one texel for
        // both corners gives a flat colour.
        var texel = UiGeometryWriter.BindSolid();
        UiGeometryWriter.Quad(tint,
            frame.At(new Vector2(x, top)), frame.At(new Vector2(x + w, top)),
            frame.At(new Vector2(x + w, bottom)), frame.At(new Vector2(x, bottom)), texel, texel);
    }

    void DrawRun(ReadOnlySpan<char> text, in PlacedRun run, in TextFrame frame, RColor tint)
    {
        var s = frame.Scale;
        var face = fonts.Face(run.Size * s, run.Style, out var height);
        // Glyph offsets, sizes and advances are stored at the face's base size: a face of 32 drawn
        // 16 high has a scale of 0.5.
        var scale = height / face.BaseSize;
        var slant = fonts.SlantsByHand(run.Style) ? Slant : 0f;
        var penX = run.X * s;
        var baseline = run.Baseline * s;
        if (frame.Crisp)
        {
            penX = MathF.Round(frame.Origin.X + penX) - frame.Origin.X;
            baseline = MathF.Round(frame.Origin.Y + baseline) - frame.Origin.Y;
        }
        // The ascent is rounded by itself, so a baseline on a whole window pixel gives a line top
        // on one too.
        var lineTop = baseline - MathF.Round(face.Metrics.AscentRatio * height);
        var atlas = face.Font.Texture;
        var texW = (float)atlas.Width;
        var texH = (float)atlas.Height;
        var pad = face.Font.GlyphPadding;
        var space = face.GlyphIndex(' ');
        UiGeometryWriter.Bind(atlas.Id, face.SolidTexel);

        for (var k = 0; k < text.Length; k++)
        {
            int cp = text[k];
            if (char.IsHighSurrogate(text[k]) && k + 1 < text.Length && char.IsLowSurrogate(text[k + 1]))
            {
                cp = char.ConvertToUtf32(text[k], text[k + 1]);
                k++;
            }
            if (cp == '\t')
            {
                // Has to match the tab width in UiFontFace.Measure, or text after a tab would
                // drift from its measured place.
                penX += 4 * face.Advance(space) * scale;
                continue;
            }
            var i = face.GlyphIndex(cp);
            // Blanks, including the no-break space 0xA0, emit no quad but still advance the pen
            // below.
            if (cp != ' ' && cp != 0xA0)
            {
                var g = face.Glyph(i);
                var rec = face.Rec(i);
                var x0 = penX + (g.OffsetX - pad) * scale;
                var y0 = lineTop + (g.OffsetY - pad) * scale;
                // The quad and its texture rectangle both grow by the padding on each side, which
                // keeps the glyph's size: 10 texels with padding 4 become 18 in both.
                var w = (rec.Width + 2 * pad) * scale;
                var h = (rec.Height + 2 * pad) * scale;
                // Top and bottom edges shift by their own distance from the baseline, so the glyph
                // leans while its baseline stays put.
                var topShift = slant * (baseline - y0);
                var bottomShift = slant * (baseline - (y0 + h));
                var uv0 = new Vector2((rec.X - pad) / texW, (rec.Y - pad) / texH);
                var uv1 = new Vector2((rec.X + rec.Width + pad) / texW, (rec.Y + rec.Height + pad) / texH);
                UiGeometryWriter.Quad(tint,
                    frame.At(new Vector2(x0 + topShift, y0)), frame.At(new Vector2(x0 + w + topShift, y0)),
                    frame.At(new Vector2(x0 + w + bottomShift, y0 + h)), frame.At(new Vector2(x0 + bottomShift, y0 + h)),
                    uv0, uv1);
            }
            penX += face.Advance(i) * scale;
        }
    }

    void DrawSprite(Sprite sprite, in PlacedRun run, in TextFrame frame, float alpha, float ppu)
    {
        var s = frame.Scale;
        var width = run.Width * s;
        // Keeps the sprite's proportions: 64x32 in a run 20 pixels wide is 10 high. A sprite
        // without width falls back to the run's size, avoiding a division by zero.
        var height = sprite.Size.X > 0 ? width * sprite.Size.Y / sprite.Size.X : run.Size * s;
        var x = run.X * s;
        // The ascent is measured at ppu pixels per unit, so it is divided by ppu to get canvas
        // units before the frame's scale applies.
        var top = run.Baseline * s - measurer.Ascent(run.Size * ppu) * s / ppu;
        var uv = sprite.Uv;
        if (UiGeometryWriter.Probing) UiGeometryWriter.Note(sprite.Texture.Version);
        UiGeometryWriter.Bind(gpu.Get(sprite.Texture).Id, null);
        // White leaves the sprite's own colours untinted; only the opacity varies.
        UiGeometryWriter.Quad(new RColor((byte)255, (byte)255, (byte)255, ToByte(alpha)),
            frame.At(new Vector2(x, top)), frame.At(new Vector2(x + width, top)),
            frame.At(new Vector2(x + width, top + height)), frame.At(new Vector2(x, top + height)),
            new Vector2(uv.X, uv.Y), new Vector2(uv.XMax, uv.YMax));
    }

    static byte ToByte(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0, 255);

    static RColor ToRl(CoreColor c) => new(c.R8, c.G8, c.B8, c.A8);
}
