using System.Numerics;
using Raylib_cs;
using Playroom.Platform.Rendering;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;
using CoreColor = Playroom.Platform.Rendering.Color;
using CoreImage = Playroom.Platform.Ui.Image;
using RColor = Raylib_cs.Color;
using Rectangle = Raylib_cs.Rectangle;

namespace Playroom.Platform.Backend;

/// <summary>Draws every enabled canvas, lowest sorting order first, its elements in hierarchy order.</summary>
internal sealed class UiDrawer : IDisposable
{
    readonly GpuResources gpu;
    readonly FontCache fonts;

    public UiDrawer(GpuResources gpu, FontCache fonts)
    {
        this.gpu = gpu;
        this.fonts = fonts;
    }

    static RColor ToRl(CoreColor c) => new(c.R8, c.G8, c.B8, c.A8);

    public void Draw()
    {
        foreach (var canvas in Canvas.AllEnabled.Where(c => c.IsActiveAndEnabled).OrderBy(c => c.SortingOrder).ToArray())
            DrawTree(canvas.SceneObject, canvas.ScaleFactor);
    }

    void DrawTree(SceneObject o, float scale)
    {
        if (!o.ActiveSelf || o.IsDestroyed) return;
        foreach (var g in o.GetComponents<Graphic>())
        {
            if (!g.Enabled) continue;
            switch (g)
            {
                case CoreImage img: DrawImage(img); break;
                case Label label: DrawLabel(label, scale); break;
            }
        }
        var t = o.Transform;
        for (var i = 0; i < t.ChildCount; i++) DrawTree(t.GetChild(i).SceneObject, scale);
    }

    void DrawImage(CoreImage img)
    {
        var r = img.Rect.ScreenRect;
        var dest = new Rectangle(r.X, r.Y, r.Width, r.Height);
        if (img.Texture is null)
        {
            Raylib.DrawRectangleRec(dest, ToRl(img.Color));
            return;
        }
        var tex = gpu.Get(img.Texture);
        Raylib.DrawTexturePro(tex, new Rectangle(0, 0, tex.Width, tex.Height), dest, Vector2.Zero, 0, ToRl(img.Color));
    }

    void DrawLabel(Label label, float scale)
    {
        if (string.IsNullOrEmpty(label.Text)) return;
        var r = label.Rect.ScreenRect;
        var px = label.FontSize * scale;
        var font = fonts.Get(px);
        var lines = Wrap(label.Text, font, px, label.Wrap ? r.Width : float.MaxValue);
        var lineH = px * 1.2f;
        var total = lines.Count * lineH;
        var col = (int)label.Alignment % 3; var row = (int)label.Alignment / 3;
        var y = row switch { 0 => r.Y, 1 => r.Y + (r.Height - total) / 2, _ => r.YMax - total };
        foreach (var line in lines)
        {
            var w = Raylib.MeasureTextEx(font, line, px, 0).X;
            var x = col switch { 0 => r.X, 1 => r.X + (r.Width - w) / 2, _ => r.XMax - w };
            Raylib.DrawTextEx(font, line, new Vector2(MathF.Round(x), MathF.Round(y + (lineH - px) / 2)), px, 0, ToRl(label.Color));
            y += lineH;
        }
    }

    static List<string> Wrap(string text, Font font, float px, float width)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Split('\n'))
        {
            var current = "";
            foreach (var word in paragraph.Split(' '))
            {
                var candidate = current.Length == 0 ? word : current + " " + word;
                if (current.Length > 0 && Raylib.MeasureTextEx(font, candidate, px, 0).X > width)
                {
                    lines.Add(current);
                    current = word;
                }
                else current = candidate;
            }
            lines.Add(current);
        }
        return lines;
    }

    public void Dispose() { }
}
