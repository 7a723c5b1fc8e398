using System.Numerics;
using Playroom.Platform.Rendering;

namespace Playroom.Platform.Particles;

/// <summary>
/// The vertex data of one system's billboards, made once a frame and drawn by every camera: four
/// corners per particle, each with the particle's centre, its corner offset (already sized), its
/// texture corner and its colour. The camera-facing turn is done on the GPU from the offsets, so
/// two eye cameras share one batch. The arrays are kept and regrown, not made each frame.
/// </summary>
public sealed class ParticleBatch
{
    static readonly Vector2[] CornerSigns = { new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f) };
    static readonly Vector2[] CornerUvs = { new(0, 1), new(1, 1), new(1, 0), new(0, 0) };

    public Vector3[] Centers { get; private set; } = Array.Empty<Vector3>();
    public Vector2[] Offsets { get; private set; } = Array.Empty<Vector2>();
    public Vector2[] Uvs { get; private set; } = Array.Empty<Vector2>();
    /// <summary>RGBA bytes, four per vertex.</summary>
    public byte[] Colors { get; private set; } = Array.Empty<byte>();
    public int QuadCount { get; private set; }
    public int VertexCount => QuadCount * 4;

    /// <summary>Two counter-clockwise triangles per quad over vertices 4q..4q+3.</summary>
    public static int[] QuadIndices(int quads)
    {
        var idx = new int[quads * 6];
        for (var q = 0; q < quads; q++)
        {
            int v = q * 4, i = q * 6;
            idx[i] = v; idx[i + 1] = v + 1; idx[i + 2] = v + 2;
            idx[i + 3] = v; idx[i + 4] = v + 2; idx[i + 5] = v + 3;
        }
        return idx;
    }

    /// <summary>Lays out the emitter's visible particles, each colour multiplied by <paramref name="tint"/> (white when none).</summary>
    public void Fill(ParticleEmitter emitter, Color? tint = null)
    {
        var t = tint ?? Color.White;
        var n = emitter.Count;
        Reserve(n);
        var particles = emitter.Particles;
        var quads = 0;
        for (var i = 0; i < n; i++)
        {
            ref readonly var p = ref particles[i];
            var size = emitter.SizeOf(p);
            var c = emitter.ColorOf(p) * t;
            if (size <= 0 || c.A <= 0) continue; // nothing to see
            byte r = c.R8, g = c.G8, b = c.B8, a = c.A8;
            var v = quads * 4;
            for (var k = 0; k < 4; k++)
            {
                Centers[v + k] = p.Position;
                Offsets[v + k] = CornerSigns[k] * size;
                Uvs[v + k] = CornerUvs[k];
                var ci = (v + k) * 4;
                Colors[ci] = r; Colors[ci + 1] = g; Colors[ci + 2] = b; Colors[ci + 3] = a;
            }
            quads++;
        }
        QuadCount = quads;
    }

    void Reserve(int quads)
    {
        if (Centers.Length >= quads * 4) return;
        var capacity = Math.Max(quads, Centers.Length / 4 * 2) * 4;
        Centers = new Vector3[capacity];
        Offsets = new Vector2[capacity];
        Uvs = new Vector2[capacity];
        Colors = new byte[capacity * 4];
    }
}
