using System.Numerics;
using Playroom.Platform.Rendering;
using Playroom.Scenes.Art;

namespace Playroom.Scenes.GuessWho;

/// <summary>The parts every drawn animal shares: shining eyes, a smile, blushing cheeks, a button nose.</summary>
public static class AnimalFaces
{
    public static readonly Color Ink = Color.FromHex("#2B2233");
    public static readonly Color Blush = Color.FromHex("#FF8FA3").WithAlpha(0.55f);
    public static readonly Color White = Color.FromHex("#FFFDF8");

    public static Vector2 V(float x, float y) => new(x, y);

    /// <summary>A dark round eye with a white glint to its upper left.</summary>
    public static void Eye(FlatPainter p, Vector2 c, float r)
    {
        p.Fill(FlatShape.Circle(c, r), Ink);
        p.Fill(FlatShape.Circle(c + new Vector2(-0.32f * r, -0.32f * r), 0.38f * r), White);
    }

    /// <summary>Two eyes placed alike about the picture's middle line.</summary>
    public static void Eyes(FlatPainter p, Vector2 left, float r)
    {
        Eye(p, left, r);
        Eye(p, new Vector2(1f - left.X, left.Y), r);
    }

    public static void Cheeks(FlatPainter p, Vector2 left, Vector2 radii)
    {
        p.Fill(FlatShape.Ellipse(left, radii), Blush);
        p.Fill(FlatShape.Ellipse(new Vector2(1f - left.X, left.Y), radii), Blush);
    }

    /// <summary>The lower half of a ring: a smile centred on <paramref name="c"/>.</summary>
    public static void Smile(FlatPainter p, Vector2 c, float r, float halfWidth = 0.008f, Color? color = null)
    {
        var lower = FlatShape.RoundBox(c + new Vector2(0, r * 0.75f), new Vector2(r * 1.3f, r * 0.75f), 0f);
        p.Fill(FlatShape.Ring(c, r, halfWidth).Within(lower), color ?? Ink);
    }

    /// <summary>The "w" mouth under a muzzle: two small smiles side by side.</summary>
    public static void Muzzle(FlatPainter p, Vector2 c, float r)
    {
        Smile(p, c + new Vector2(-r, 0), r);
        Smile(p, c + new Vector2(r, 0), r);
    }

    /// <summary>A soft downward triangle: the nose of cats, dogs and bears.</summary>
    public static void Nose(FlatPainter p, Vector2 c, float w, Color color)
    {
        var h = w * 0.8f;
        p.Fill(FlatShape.Polygon(c + new Vector2(-w, -h * 0.5f), c + new Vector2(w, -h * 0.5f), c + new Vector2(0, h * 0.5f)).Grow(w * 0.3f), color);
    }

    /// <summary>Two round ears with a paler inside, placed alike about the middle line.</summary>
    public static void RoundEars(FlatPainter p, Vector2 left, float r, Color fur, float innerR, Color inner)
    {
        p.Outlined(Pair(FlatShape.Circle(left, r)), fur);
        p.Fill(Pair(FlatShape.Circle(left, innerR)), inner);
    }

    /// <summary>The same shape on both sides of the picture's middle line.</summary>
    public static FlatShape Pair(FlatShape left) => left.Union(left.Mirrored());
}
