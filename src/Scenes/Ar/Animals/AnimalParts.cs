using System.Numerics;
using Playroom.Platform.Rendering;
using Playroom.Platform.Scenes;

namespace Playroom.Scenes.Ar.Animals;

/// <summary>
/// The parts most animals share, built the same way for each: legs hung from hip pivots (so clips
/// swing them), a pair of eyes, a pair of ears, a tail hung from its root. Pairs are given for the
/// right side (+X) and mirrored to the left.
/// </summary>
public static class AnimalParts
{
    public const string Black = "#141414";

    /// <summary>Short for a vector, so part tables read as tables.</summary>
    public static Vector3 V(float x, float y, float z) => new(x, y, z);

    public static Vector3 V(float size) => new(size);

    /// <summary>
    /// Four legs "LegFL", "LegFR", "LegBL", "LegBR": pivots at the hips, each a rod down to the ground
    /// with an optional hoof or paw. Returns the pivots in that order.
    /// </summary>
    public static SceneObject[] Legs(AnimalRig r, Material material, float hipY, float frontZ, float backZ, float halfWidth, float thickness,
        string? footHex = null)
    {
        var legs = new SceneObject[4];
        var i = 0;
        foreach (var (name, z) in new[] { ("F", frontZ), ("B", backZ) })
            foreach (var (side, x) in new[] { ("L", -halfWidth), ("R", halfWidth) })
            {
                var hip = r.Pivot("Leg" + name + side, r.Body, new Vector3(x, hipY, z));
                r.Part("Leg", hip, AnimalShapes.Rod, material, new Vector3(0, -hipY / 2f, 0), new Vector3(thickness, hipY, thickness));
                if (footHex is not null)
                    r.Bead("Foot", hip, footHex, new Vector3(0, -hipY + thickness * 0.25f, thickness * 0.1f), new Vector3(thickness * 1.15f, thickness * 0.5f, thickness * 1.3f));
                legs[i++] = hip;
            }
        return legs;
    }

    /// <summary>Two eyes "EyeL" and "EyeR"; with a white, a white ball behind a smaller dark pupil.</summary>
    public static void Eyes(AnimalRig r, SceneObject head, Vector3 right, float size, string? white = null)
    {
        foreach (var s in new[] { -1f, 1f })
        {
            var at = new Vector3(right.X * s, right.Y, right.Z);
            var side = s < 0 ? "L" : "R";
            if (white is null)
            {
                r.Bead("Eye" + side, head, Black, at, new Vector3(size));
                continue;
            }
            r.Bead("Eye" + side, head, white, at, new Vector3(size));
            var outward = Vector3.Normalize(new Vector3(right.X * s, 0, right.Z + 0.001f)) * size * 0.3f;
            r.Bead("Pupil" + side, head, Black, at + outward, new Vector3(size * 0.55f));
        }
    }

    /// <summary>Two ears "EarL" and "EarR" of the given shape: pivots (so clips can flap them) each holding one part.</summary>
    public static (SceneObject Left, SceneObject Right) Ears(AnimalRig r, SceneObject head, Mesh mesh, string hex,
        Vector3 right, Vector3 size, Vector3 euler = default, Vector3 offset = default)
    {
        SceneObject Ear(float s)
        {
            var pivot = r.Pivot(s < 0 ? "EarL" : "EarR", head, new Vector3(right.X * s, right.Y, right.Z));
            r.Part("Ear", pivot, mesh, r.Palette[hex], new Vector3(offset.X * s, offset.Y, offset.Z), size, new Vector3(euler.X, euler.Y * s, euler.Z * s));
            return pivot;
        }
        return (Ear(-1), Ear(1));
    }

    /// <summary>
    /// A tail "Tail": a pivot at its root, turned by <paramref name="euler"/>, holding a rod hanging
    /// down from it and, with a tuft colour, a tuft at its end.
    /// </summary>
    public static SceneObject Tail(AnimalRig r, SceneObject parent, string hex, Vector3 root, float length, float thickness, Vector3 euler,
        string? tuftHex = null)
    {
        var pivot = r.Pivot("Tail", parent, root, euler);
        r.Rod("Tail Rod", pivot, hex, new Vector3(0, -length / 2f, 0), new Vector3(thickness, length, thickness));
        if (tuftHex is not null)
            r.Bead("Tuft", pivot, tuftHex, new Vector3(0, -length, 0), new Vector3(thickness * 2.4f, thickness * 3.5f, thickness * 2.4f));
        return pivot;
    }

    /// <summary>Idle keys that swing a part between two turns and back over <paramref name="period"/> seconds.</summary>
    public static void Sway(AnimalRig r, SceneObject part, Vector3 from, Vector3 to, float period, int beats = 1)
    {
        var track = r.IdleTrack(part);
        for (var i = 0; i <= beats * 2; i++)
            track.TurnKey(period * i / (beats * 2), i % 2 == 0 ? from : to);
    }

    /// <summary>Action keys: a part turns through the given poses at the given times (seconds).</summary>
    public static void Turns(AnimalRig r, SceneObject part, params (float Time, Vector3 Euler)[] keys)
    {
        var track = r.ActionTrack(part);
        foreach (var (t, e) in keys) track.TurnKey(t, e);
    }

    /// <summary>Action keys: a part moves through the given places at the given times (seconds).</summary>
    public static void Moves(AnimalRig r, SceneObject part, params (float Time, Vector3 At)[] keys)
    {
        var track = r.ActionTrack(part);
        foreach (var (t, p) in keys) track.MoveKey(t, p);
    }

    /// <summary>The idle breath: the body swells a little and back.</summary>
    public static void Breathe(AnimalRig r, float period = 2.4f, float amount = 0.02f) =>
        r.IdleTrack(r.Body).ScaleKey(0, Vector3.One).ScaleKey(period / 2, new Vector3(1 + amount, 1 + amount * 1.5f, 1 + amount)).ScaleKey(period, Vector3.One);
}
