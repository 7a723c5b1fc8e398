using System.Numerics;
using Raylib_cs;

namespace Playroom.Platform.Backend;

/// <summary>
/// Feeds textured, tinted geometry in window pixels to raylib's batch. Everything goes in as quads: the
/// batch forgets the bound texture whenever the primitive kind changes, and raylib's own drawing uses quads.
/// Solid colours are drawn with an opaque texel of whatever texture is bound when it has one (font atlases
/// do), so a panel and its caption stay in one draw call instead of switching textures for each.
/// </summary>
internal static class UiGeometryWriter
{
    static uint bound;
    static Vector2? boundSolid;

    /// <summary>Forget the binding at the start of a frame: raylib starts over with its default texture.</summary>
    public static void Reset()
    {
        bound = 0;
        boundSolid = null;
    }

    /// <summary>Binds a texture, with the texture coordinate of an opaque white texel in it if it has one.</summary>
    public static void Bind(uint texture, Vector2? solidTexel)
    {
        bound = texture;
        boundSolid = solidTexel;
    }

    /// <summary>Keeps the bound texture when it can draw a solid colour, else binds the white default; returns the texel to use.</summary>
    public static Vector2 BindSolid()
    {
        if (bound != 0 && boundSolid is { } uv) return uv;
        Bind(Rlgl.GetTextureIdDefault(), new Vector2(0.5f, 0.5f));
        return boundSolid!.Value;
    }

    /// <summary>A triangle, as a quad whose last corner repeats.</summary>
    public static void Triangle(Color tint, Vector2 a, Vector2 ua, Vector2 b, Vector2 ub, Vector2 c, Vector2 uc)
    {
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(bound);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        Rlgl.TexCoord2f(ua.X, ua.Y); Rlgl.Vertex2f(a.X, a.Y);
        Rlgl.TexCoord2f(ub.X, ub.Y); Rlgl.Vertex2f(b.X, b.Y);
        Rlgl.TexCoord2f(uc.X, uc.Y); Rlgl.Vertex2f(c.X, c.Y);
        Rlgl.TexCoord2f(uc.X, uc.Y); Rlgl.Vertex2f(c.X, c.Y);
        Rlgl.End();
        FrameRecorder.Current?.Quad(bound, tint, a, ua, b, ub, c, uc, c, uc);
    }

    /// <summary>A quad from its top-left, top-right, bottom-right and bottom-left corners, with the texture rectangle (u0,v0)-(u1,v1).</summary>
    public static void Quad(Color tint, Vector2 tl, Vector2 tr, Vector2 br, Vector2 bl, Vector2 uv0, Vector2 uv1)
    {
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(bound);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        Rlgl.TexCoord2f(uv0.X, uv0.Y); Rlgl.Vertex2f(tl.X, tl.Y);
        Rlgl.TexCoord2f(uv0.X, uv1.Y); Rlgl.Vertex2f(bl.X, bl.Y);
        Rlgl.TexCoord2f(uv1.X, uv1.Y); Rlgl.Vertex2f(br.X, br.Y);
        Rlgl.TexCoord2f(uv1.X, uv0.Y); Rlgl.Vertex2f(tr.X, tr.Y);
        Rlgl.End();
        FrameRecorder.Current?.Quad(bound, tint, tl, uv0, bl, new Vector2(uv0.X, uv1.Y), br, uv1, tr, new Vector2(uv1.X, uv0.Y));
    }
}
