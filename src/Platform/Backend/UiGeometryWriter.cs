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
    static HashCode probe;

    /// <summary>
    /// While set, nothing is drawn: what would be drawn (textures, tints, corners, clips) only goes
    /// into <see cref="ProbeHash"/> and <see cref="ProbeQuads"/>, so a canvas can tell whether its
    /// picture would come out as it did last time, or empty.
    /// </summary>
    public static bool Probing { get; private set; }
    public static int ProbeQuads { get; private set; }
    public static int ProbeHash => probe.ToHashCode();

    public static void BeginProbe()
    {
        Probing = true;
        probe = new HashCode();
        ProbeQuads = 0;
    }

    public static void EndProbe() => Probing = false;

    /// <summary>Something besides geometry that changes the picture (a clip, a texture's contents).</summary>
    public static void Note<T>(T value) => probe.Add(value);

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
        if (Probing)
        {
            Probe(tint, a, ua, b, ub);
            probe.Add(c); probe.Add(uc);
            return;
        }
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
        if (Probing)
        {
            Probe(tint, tl, uv0, br, uv1);
            probe.Add(tr); probe.Add(bl);
            return;
        }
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

    static void Probe(Color tint, Vector2 a, Vector2 ua, Vector2 b, Vector2 ub)
    {
        ProbeQuads++;
        probe.Add(bound);
        probe.Add(boundSolid);
        probe.Add(((uint)tint.R << 24) | ((uint)tint.G << 16) | ((uint)tint.B << 8) | tint.A);
        probe.Add(a); probe.Add(ua); probe.Add(b); probe.Add(ub);
    }
}
