/*
 * Paints ten animal heads from flat shapes on the painter the caller passes in. Coordinates and
 * sizes are fractions of the picture, with y growing downwards and x = 0.5 as the line that Pair
 * and Eyes mirror about. Later shapes cover earlier ones, so the order of calls is the depth: ears
 * or mane first, then the head, then markings and features. Markings that would spill over an edge
 * are cut with Within. The methods keep nothing between calls, so they can run in any order on
 * separate painters.
 */
using Playroom.Platform.Rendering;
using Playroom.Scenes.Art;
using static Playroom.Scenes.GuessWho.AnimalFaces;

namespace Playroom.Scenes.GuessWho;

/// <summary>The animals a child knows by their faces, drawn face on: round heads, ears, muzzles and marks.</summary>
public static class PortraitAnimalArt
{
    public static void Lion(FlatPainter p)
    {
        var mane = Color.FromHex("#C8662A");
        var face = Color.FromHex("#F6BE45");
        // The core disc fills the middle, and the tufts added to this list give the mane its
        // scalloped rim.
        var manes = new List<FlatShape> { FlatShape.Circle(V(0.5f, 0.5f), 0.33f) };
        for (var k = 0; k < 14; k++)
        {
            // Dividing by 14f keeps the fraction; an integer division would give 0 for all k.
            // Tufts sit about 0.147 apart on the ring and are 0.2 wide, so neighbours overlap
            // without gaps, and the mane reaches 0.43 from the centre.
            var a = k / 14f * MathF.Tau;
            manes.Add(FlatShape.Circle(V(0.5f + 0.33f * MathF.Cos(a), 0.5f + 0.33f * MathF.Sin(a)), 0.1f));
        }
        // Joining the circles first gives the mane one outer outline instead of a line round every
        // tuft.
        p.Outlined(FlatShape.All(manes.ToArray()), mane);
        RoundEars(p, V(0.31f, 0.3f), 0.075f, face, 0.04f, Color.FromHex("#E08A3C"));
        // Drawn after the ears, so the head hides their inner edge and they seem to grow from
        // behind it.
        p.Outlined(FlatShape.Circle(V(0.5f, 0.53f), 0.245f), face);
        p.Fill(Pair(FlatShape.Ellipse(V(0.45f, 0.63f), V(0.07f, 0.055f))), Color.FromHex("#FFE9BF"));
        Eyes(p, V(0.41f, 0.47f), 0.032f);
        Cheeks(p, V(0.34f, 0.58f), V(0.04f, 0.025f));
        Nose(p, V(0.5f, 0.58f), 0.035f, Color.FromHex("#7A3E2A"));
        Muzzle(p, V(0.5f, 0.62f), 0.022f);
    }

    public static void Tiger(FlatPainter p)
    {
        var orange = Color.FromHex("#F28C28");
        var face = FlatShape.Ellipse(V(0.5f, 0.53f), V(0.32f, 0.28f));
        RoundEars(p, V(0.27f, 0.29f), 0.09f, orange, 0.05f, White);
        p.Outlined(face, orange);
        p.Fill(Pair(FlatShape.Ellipse(V(0.38f, 0.65f), V(0.13f, 0.09f))).Within(face), White);
        // The side stripes start outside the head on purpose: its left edge is at x = 0.18 and two
        // of them begin at 0.15 and 0.16. Within(face) trims them to the curve, so they appear to
        // wrap round the head.
        var stripes = FlatShape.All(
            FlatShape.Capsule(V(0.5f, 0.24f), V(0.5f, 0.34f), 0.02f),
            Pair(FlatShape.Capsule(V(0.43f, 0.26f), V(0.44f, 0.32f), 0.016f)),
            Pair(FlatShape.Stroke(0.018f, V(0.15f, 0.44f), V(0.27f, 0.47f), V(0.31f, 0.5f))),
            Pair(FlatShape.Stroke(0.016f, V(0.16f, 0.55f), V(0.28f, 0.56f))),
            Pair(FlatShape.Stroke(0.014f, V(0.2f, 0.65f), V(0.27f, 0.64f))));
        p.Fill(stripes.Within(face), Ink);
        Eyes(p, V(0.4f, 0.46f), 0.033f);
        // This patch goes on after the stripes and before the nose and mouth, which need a pale
        // ground.
        p.Fill(FlatShape.Ellipse(V(0.5f, 0.72f), V(0.06f, 0.035f)), White);
        Nose(p, V(0.5f, 0.59f), 0.038f, Color.FromHex("#E8737A"));
        Muzzle(p, V(0.5f, 0.63f), 0.024f);
    }

    public static void Panda(FlatPainter p)
    {
        var black = Color.FromHex("#2F2B36");
        p.Outlined(Pair(FlatShape.Circle(V(0.28f, 0.27f), 0.1f)), black);
        p.Outlined(FlatShape.Ellipse(V(0.5f, 0.53f), V(0.32f, 0.29f)), Color.FromHex("#FBFAF7"));
        // The two patches are written out with opposite tilts, 35 and -35 degrees, about centres
        // 0.11 either side of the middle.
        p.Fill(FlatShape.Ellipse(V(0.39f, 0.5f), V(0.075f, 0.105f), 35f).Union(FlatShape.Ellipse(V(0.61f, 0.5f), V(0.075f, 0.105f), -35f)), black);
        // Ink eyes would vanish on the black patches, so a white disc of 0.032 goes under each eye
        // of 0.02 and leaves a pale rim.
        p.Fill(Pair(FlatShape.Circle(V(0.4f, 0.49f), 0.032f)), White);
        Eyes(p, V(0.405f, 0.49f), 0.02f);
        Cheeks(p, V(0.3f, 0.62f), V(0.045f, 0.028f));
        p.Fill(FlatShape.Ellipse(V(0.5f, 0.61f), V(0.05f, 0.033f)), black);
        Muzzle(p, V(0.5f, 0.655f), 0.022f);
    }

    public static void Bear(FlatPainter p)
    {
        var brown = Color.FromHex("#9A6233");
        var light = Color.FromHex("#E2B47E");
        RoundEars(p, V(0.28f, 0.28f), 0.1f, brown, 0.055f, light);
        // The ear centres lie about 0.34 from the head's centre and the head's radius is 0.3, so
        // this disc covers the inner part of both ears.
        p.Outlined(FlatShape.Circle(V(0.5f, 0.54f), 0.3f), brown);
        p.Outlined(FlatShape.Ellipse(V(0.5f, 0.64f), V(0.13f, 0.1f)), light);
        Eyes(p, V(0.4f, 0.47f), 0.032f);
        Cheeks(p, V(0.31f, 0.6f), V(0.045f, 0.028f));
        p.Fill(FlatShape.Ellipse(V(0.5f, 0.6f), V(0.05f, 0.035f)), Ink);
        Muzzle(p, V(0.5f, 0.65f), 0.024f);
    }

    public static void Monkey(FlatPainter p)
    {
        var brown = Color.FromHex("#8B5A2B");
        var skin = Color.FromHex("#F3CDA4");
        RoundEars(p, V(0.19f, 0.5f), 0.1f, brown, 0.058f, skin);
        // The tuft's base at y = 0.22 lies just inside the head circle, so the union has no seam
        // and one outline runs round both.
        p.Outlined(FlatShape.Circle(V(0.5f, 0.5f), 0.3f).Union(FlatShape.Polygon(V(0.44f, 0.22f), V(0.5f, 0.13f), V(0.56f, 0.22f))), brown);
        // Two discs round the eyes and a wide ellipse for the mouth overlap into a single mask;
        // outlining them one by one would draw lines across the face.
        var mask = FlatShape.All(FlatShape.Circle(V(0.42f, 0.47f), 0.12f), FlatShape.Circle(V(0.58f, 0.47f), 0.12f), FlatShape.Ellipse(V(0.5f, 0.62f), V(0.19f, 0.13f)));
        p.Outlined(mask, skin);
        Eyes(p, V(0.43f, 0.47f), 0.033f);
        p.Fill(Pair(FlatShape.Circle(V(0.475f, 0.57f), 0.011f)), FlatPainter.Darker(skin, 0.6f));
        Cheeks(p, V(0.37f, 0.62f), V(0.04f, 0.025f));
        Smile(p, V(0.5f, 0.6f), 0.08f, 0.011f);
    }

    public static void Fox(FlatPainter p)
    {
        var orange = Color.FromHex("#EE7A2B");
        var dark = Color.FromHex("#4A2E2A");
        var ear = FlatShape.Polygon(V(0.2f, 0.4f), V(0.25f, 0.1f), V(0.44f, 0.3f)).Grow(0.015f);
        p.Outlined(Pair(ear), orange);
        p.Fill(Pair(FlatShape.Polygon(V(0.25f, 0.33f), V(0.27f, 0.18f), V(0.37f, 0.29f)).Grow(0.008f)), dark);
        // Growing the triangle by 0.06 pushes its sides out and rounds its corners, so the chin
        // ends near y = 0.86 and not at 0.8.
        var face = FlatShape.Polygon(V(0.16f, 0.38f), V(0.84f, 0.38f), V(0.5f, 0.8f)).Grow(0.06f);
        p.Outlined(face, orange);
        // The left half of the white bib is cut to the face and mirrored. Its inner edge runs from
        // x = 0.47 to 0.5, which leaves a thin orange wedge down the snout that closes towards the
        // chin, where the nose covers it.
        p.Fill(Pair(FlatShape.Polygon(V(0.05f, 0.5f), V(0.47f, 0.6f), V(0.5f, 0.95f), V(0.05f, 0.95f))).Within(face), White);
        Eyes(p, V(0.39f, 0.5f), 0.031f);
        Cheeks(p, V(0.3f, 0.6f), V(0.04f, 0.024f));
        p.Fill(FlatShape.Ellipse(V(0.5f, 0.79f), V(0.045f, 0.033f)), Ink);
        Smile(p, V(0.5f, 0.79f), 0.045f);
    }

    public static void Koala(FlatPainter p)
    {
        var grey = Color.FromHex("#9AA3AE");
        RoundEars(p, V(0.22f, 0.33f), 0.15f, grey, 0.09f, Color.FromHex("#F4EAF0"));
        p.Outlined(FlatShape.Ellipse(V(0.5f, 0.56f), V(0.28f, 0.26f)), grey);
        Eyes(p, V(0.39f, 0.51f), 0.027f);
        Cheeks(p, V(0.32f, 0.64f), V(0.04f, 0.025f));
        p.Fill(FlatShape.Ellipse(V(0.5f, 0.61f), V(0.065f, 0.1f)), Color.FromHex("#3A3442"));
        p.Fill(FlatShape.Circle(V(0.48f, 0.57f), 0.016f), White.WithAlpha(0.6f));
        // The mouth starts at y = 0.7 and the nose ends at 0.71, so the smile has to be painted
        // after the nose to stay whole.
        Smile(p, V(0.5f, 0.7f), 0.03f);
    }

    public static void Hippo(FlatPainter p)
    {
        var purple = Color.FromHex("#9C8FC0");
        var light = Color.FromHex("#B9ADD9");
        p.Outlined(Pair(FlatShape.Ellipse(V(0.32f, 0.27f), V(0.055f, 0.045f))), purple);
        p.Fill(Pair(FlatShape.Ellipse(V(0.32f, 0.27f), V(0.028f, 0.022f))), Color.FromHex("#F2A7B8"));
        p.Outlined(FlatShape.Ellipse(V(0.5f, 0.43f), V(0.22f, 0.18f)), purple);
        // The eye bumps come after the head, so their outlines show on top of it, and the eyes
        // below reuse the same centres.
        p.Outlined(Pair(FlatShape.Circle(V(0.41f, 0.34f), 0.055f)), purple);
        // The snout spans y = 0.45 to 0.83 and hides the lower part of the head, which ends at
        // 0.61.
        p.Outlined(FlatShape.Ellipse(V(0.5f, 0.64f), V(0.31f, 0.19f)), light);
        Eyes(p, V(0.41f, 0.34f), 0.028f);
        p.Fill(Pair(FlatShape.Ellipse(V(0.41f, 0.58f), V(0.032f, 0.024f), -20f)), FlatPainter.Darker(light, 0.5f));
        Cheeks(p, V(0.27f, 0.66f), V(0.05f, 0.03f));
        Smile(p, V(0.5f, 0.62f), 0.13f, 0.01f);
        // The teeth begin at y = 0.745, where the smile's curve passes at about 0.742, so they
        // hang from the mouth line. Moving the smile means moving them too.
        p.Fill(Pair(FlatShape.RoundBox(V(0.455f, 0.765f), V(0.022f, 0.02f), 0.006f)), White);
    }

    public static void Elephant(FlatPainter p)
    {
        var grey = Color.FromHex("#8FA7C4");
        p.Outlined(Pair(FlatShape.Ellipse(V(0.23f, 0.47f), V(0.19f, 0.23f), -10f)), grey);
        p.Fill(Pair(FlatShape.Ellipse(V(0.25f, 0.48f), V(0.12f, 0.16f), -10f)), Color.FromHex("#EDBBC8"));
        // The tusks get their outline by hand: the same stroke, grown by the line width and
        // darker, goes underneath the white one. Both come before the head, which hides their
        // upper ends.
        p.Fill(Pair(FlatShape.Stroke(0.018f, V(0.42f, 0.6f), V(0.38f, 0.67f))).Grow(p.Line), FlatPainter.Darker(White));
        p.Fill(Pair(FlatShape.Stroke(0.018f, V(0.42f, 0.6f), V(0.38f, 0.67f))), White);
        // Two strokes that share the point (0.5, 0.66) make the trunk thinner towards its tip,
        // from 0.06 to 0.045.
        var trunk = FlatShape.Stroke(0.06f, V(0.5f, 0.5f), V(0.5f, 0.66f)).Union(FlatShape.Stroke(0.045f, V(0.5f, 0.66f), V(0.53f, 0.77f), V(0.6f, 0.81f)));
        // Head and trunk are one shape here, so no outline cuts across the place where they join.
        p.Outlined(FlatShape.Circle(V(0.5f, 0.43f), 0.21f).Union(trunk), grey);
        var rings = FlatShape.All(
            FlatShape.Capsule(V(0.46f, 0.64f), V(0.54f, 0.64f), 0.006f),
            FlatShape.Capsule(V(0.48f, 0.7f), V(0.56f, 0.69f), 0.006f),
            FlatShape.Capsule(V(0.52f, 0.75f), V(0.58f, 0.73f), 0.006f));
        // The creases are cut to the trunk alone, because some of their ends reach past its sides.
        p.Fill(rings.Within(trunk), FlatPainter.Darker(grey, 0.3f));
        Eyes(p, V(0.42f, 0.41f), 0.03f);
        Cheeks(p, V(0.37f, 0.5f), V(0.04f, 0.025f));
    }

    public static void Zebra(FlatPainter p)
    {
        var black = Color.FromHex("#2F2B36");
        var ear = FlatShape.Ellipse(V(0.34f, 0.17f), V(0.05f, 0.1f), -25f);
        p.Outlined(Pair(ear), White);
        p.Fill(Pair(FlatShape.Circle(V(0.31f, 0.09f), 0.05f).Within(ear)), black);
        // The mane is painted before the head, which covers its base and leaves only the tuft
        // standing between the ears.
        p.Outlined(FlatShape.Polygon(V(0.43f, 0.2f), V(0.47f, 0.06f), V(0.53f, 0.06f), V(0.57f, 0.2f)).Grow(0.02f), black);
        var head = FlatShape.Ellipse(V(0.5f, 0.45f), V(0.2f, 0.3f));
        p.Outlined(head, White);
        var stripes = new List<FlatShape>();
        // Each height gives a left stripe and its mirror image, both sloping down towards the
        // middle: y = 0.27 runs from (0.24, 0.24) to (0.38, 0.28) and from (0.76, 0.24) to (0.62,
        // 0.28). The outer ends lie beyond the head and are trimmed when the stripes are filled.
        foreach (var y in new[] { 0.27f, 0.35f, 0.43f, 0.52f, 0.6f })
            stripes.Add(FlatShape.Stroke(0.02f, V(0.24f, y - 0.03f), V(0.38f, y + 0.01f)).Union(FlatShape.Stroke(0.02f, V(0.76f, y - 0.03f), V(0.62f, y + 0.01f))));
        stripes.Add(FlatShape.Stroke(0.018f, V(0.5f, 0.17f), V(0.5f, 0.3f)));
        p.Fill(FlatShape.All(stripes.ToArray()).Within(head), black);
        p.Outlined(FlatShape.Ellipse(V(0.5f, 0.72f), V(0.16f, 0.12f)), Color.FromHex("#6A6470"));
        p.Fill(Pair(FlatShape.Ellipse(V(0.44f, 0.73f), V(0.025f, 0.033f), 15f)), black);
        // A stripe ends right beside the eye, so a white disc separates the two dark shapes.
        p.Fill(Pair(FlatShape.Circle(V(0.4f, 0.46f), 0.045f)), White);
        Eyes(p, V(0.4f, 0.46f), 0.03f);
        // The muzzle is dark, so the smile is white instead of the default ink.
        Smile(p, V(0.5f, 0.75f), 0.06f, 0.007f, White);
    }
}
