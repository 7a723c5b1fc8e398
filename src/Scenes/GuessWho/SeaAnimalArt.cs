/*
 * Paints eight sea animals as flat pictures, each method working on the painter it is given and
 * keeping nothing between calls. Coordinates are fractions of a square picture, with y growing
 * downwards, so a smaller y is higher up. The order of the calls is the layering: silhouettes go
 * down first, then markings, then the face, and a later shape covers an earlier one. Markings that
 * would spill over an edge are cut with Within to the shape they lie on. Eyes, cheeks and smiles
 * come from AnimalFaces, while Bubbles and Hexagon below serve this class alone.
 */
using Playroom.Platform.Rendering;
using Playroom.Scenes.Art;
using static Playroom.Scenes.GuessWho.AnimalFaces;

namespace Playroom.Scenes.GuessWho;

/// <summary>The sea animals: smooth bodies, fins and flukes, shells and claws, in the blues and corals of the sea.</summary>
public static class SeaAnimalArt
{
    public static void Dolphin(FlatPainter p)
    {
        var blue = Color.FromHex("#5DA9E9");
        // Back fin, flipper and tail. The third point of the tail polygon, at x 0.12, lies inside
        // the line between the two tips at 0.07 and makes the notch.
        var fins = FlatShape.All(
            FlatShape.Polygon(V(0.4f, 0.43f), V(0.52f, 0.41f), V(0.38f, 0.26f)).Grow(0.015f),
            FlatShape.Polygon(V(0.5f, 0.58f), V(0.6f, 0.58f), V(0.45f, 0.72f)).Grow(0.012f),
            FlatShape.Polygon(V(0.22f, 0.55f), V(0.07f, 0.42f), V(0.12f, 0.56f), V(0.07f, 0.7f)).Grow(0.015f));
        var body = FlatShape.Ellipse(V(0.48f, 0.52f), V(0.31f, 0.12f), -8f).Union(FlatShape.Ellipse(V(0.81f, 0.47f), V(0.075f, 0.035f), -6f));
        // Fins and body are joined before outlining, so the contour runs round the whole animal
        // and not across the places where they meet.
        p.Outlined(fins.Union(body), blue);
        // The belly ellipse hangs lower than the body, so Within(body) trims it to the body's own
        // lower edge.
        p.Fill(FlatShape.Ellipse(V(0.55f, 0.6f), V(0.28f, 0.07f), -8f).Within(body), Color.FromHex("#D6ECFF"));
        Eye(p, V(0.7f, 0.47f), 0.022f);
        p.Fill(FlatShape.Ellipse(V(0.72f, 0.53f), V(0.025f, 0.014f)), Blush);
        Smile(p, V(0.8f, 0.47f), 0.05f, 0.006f);
        Bubbles(p, V(0.88f, 0.3f));
    }

    public static void Whale(FlatPainter p)
    {
        var blue = Color.FromHex("#3F6FC4");
        var light = Color.FromHex("#C3D8F4");
        var tail = FlatShape.Stroke(0.05f, V(0.2f, 0.6f), V(0.12f, 0.44f)).Union(FlatShape.Polygon(V(0.12f, 0.46f), V(0.02f, 0.32f), V(0.12f, 0.38f), V(0.22f, 0.3f)).Grow(0.015f));
        var body = FlatShape.Ellipse(V(0.52f, 0.6f), V(0.35f, 0.2f)).Union(FlatShape.Ellipse(V(0.3f, 0.62f), V(0.14f, 0.1f)));
        p.Outlined(tail.Union(body), blue);
        // Kept already cut to the body, because the grooves are cut to this shape in turn.
        var belly = FlatShape.Ellipse(V(0.57f, 0.74f), V(0.28f, 0.09f)).Within(body);
        p.Fill(belly, light);
        // The lower groove runs to x 0.8, but at that height the body ends near 0.73, so clipping
        // to the belly is what stops it at the skin.
        var grooves = FlatShape.All(FlatShape.Capsule(V(0.45f, 0.72f), V(0.78f, 0.72f), 0.005f), FlatShape.Capsule(V(0.42f, 0.76f), V(0.8f, 0.76f), 0.005f));
        p.Fill(grooves.Within(belly), FlatPainter.Darker(light, 0.25f));
        // The flipper has an outline of its own and comes after the belly, so it reads as lying in
        // front of it.
        p.Outlined(FlatShape.Ellipse(V(0.55f, 0.74f), V(0.08f, 0.035f), 30f), blue);
        Eye(p, V(0.72f, 0.58f), 0.026f);
        p.Fill(FlatShape.Ellipse(V(0.74f, 0.64f), V(0.03f, 0.017f)), Blush);
        Smile(p, V(0.8f, 0.6f), 0.07f, 0.008f);
        var spout = Color.FromHex("#8ED3FF");
        // The jet starts at y 0.4, the top of the body (0.6 - 0.2), and the drops are placed
        // evenly on both sides of its x of 0.6.
        p.Fill(FlatShape.Capsule(V(0.6f, 0.4f), V(0.6f, 0.24f), 0.014f), spout);
        p.Fill(FlatShape.All(FlatShape.Circle(V(0.54f, 0.22f), 0.025f), FlatShape.Circle(V(0.66f, 0.22f), 0.025f), FlatShape.Circle(V(0.6f, 0.17f), 0.03f), FlatShape.Circle(V(0.5f, 0.28f), 0.016f), FlatShape.Circle(V(0.7f, 0.28f), 0.016f)), spout);
    }

    public static void Octopus(FlatPainter p)
    {
        var purple = Color.FromHex("#B065C8");
        var tentacles = new List<FlatShape>();
        // Suckers are only collected in the loop and painted after the arms, or the arms' fill
        // would cover them.
        var suckers = new List<System.Numerics.Vector2>();
        for (var k = 0; k < 8; k++)
        {
            // Each arm leaves from under the head and sweeps outwards, the outer ones curling up higher.
            var x = 0.325f + k * 0.05f;
            // Signed spread of the arm: roots run from x 0.325 to 0.675, so this goes from about
            // -0.26 to 0.26. No root falls on 0.5, so the sign below is never zero and each tip
            // bends to its own side.
            var s = (x - 0.5f) * 1.5f;
            var side = MathF.Sign(s);
            var p1 = V(x + s * 0.3f, 0.64f);
            var p2 = V(x + s * 0.75f, 0.76f - MathF.Abs(s) * 0.2f);
            // The outermost arm ends at y 0.86 - 0.13 = 0.73 and an inner one at about 0.84, which
            // gives the fan its raised sides. The left outer tip, with the last bend added, lands
            // near x 0.02, so a larger factor would push it out of the picture.
            var p3 = V(x + s * 1.05f, 0.86f - MathF.Abs(s) * 0.5f);
            tentacles.Add(FlatShape.Stroke(0.03f, V(x, 0.5f), p1, p2, p3, p3 + V(side * 0.03f, -0.04f)));
            suckers.Add((p1 + p2) * 0.5f);
            suckers.Add(p2);
        }
        // The low, wide second ellipse spans x 0.3 to 0.7 and hides the arm roots at y 0.5.
        var head = FlatShape.Ellipse(V(0.5f, 0.38f), V(0.23f, 0.23f)).Union(FlatShape.Ellipse(V(0.5f, 0.52f), V(0.2f, 0.07f)));
        p.Outlined(FlatShape.All(tentacles.ToArray()).Union(head), purple);
        foreach (var at in suckers) p.Fill(FlatShape.Circle(at, 0.01f), Color.FromHex("#F4C3F0"));
        p.Fill(FlatShape.All(FlatShape.Circle(V(0.4f, 0.25f), 0.03f), FlatShape.Circle(V(0.6f, 0.23f), 0.022f), FlatShape.Circle(V(0.52f, 0.19f), 0.018f)), Color.FromHex("#C98BDB"));
        // White rounds of radius 0.05 go under the 0.032 eyes, leaving a pale rim.
        p.Fill(Pair(FlatShape.Circle(V(0.42f, 0.4f), 0.05f)), White);
        Eyes(p, V(0.425f, 0.405f), 0.032f);
        Cheeks(p, V(0.35f, 0.48f), V(0.035f, 0.02f));
        Smile(p, V(0.5f, 0.46f), 0.04f, 0.008f);
        Bubbles(p, V(0.8f, 0.18f));
    }

    public static void Shark(FlatPainter p)
    {
        var grey = Color.FromHex("#8AA0B8");
        var fins = FlatShape.All(
            FlatShape.Polygon(V(0.4f, 0.45f), V(0.56f, 0.45f), V(0.42f, 0.24f)).Grow(0.012f),
            FlatShape.Polygon(V(0.22f, 0.55f), V(0.06f, 0.34f), V(0.12f, 0.55f), V(0.07f, 0.72f)).Grow(0.012f),
            FlatShape.Polygon(V(0.5f, 0.6f), V(0.61f, 0.6f), V(0.47f, 0.76f)).Grow(0.012f));
        // The second ellipse pushes the snout forward, from the main body's end at x 0.83 to about
        // 0.91.
        var body = FlatShape.Ellipse(V(0.5f, 0.55f), V(0.33f, 0.12f)).Union(FlatShape.Ellipse(V(0.77f, 0.53f), V(0.14f, 0.085f), -4f));
        p.Outlined(fins.Union(body), grey);
        p.Fill(FlatShape.Ellipse(V(0.58f, 0.63f), V(0.3f, 0.06f)).Within(body), White);
        // Three gill slits, 0.03 apart and leaning the same way, in a darker shade of the body
        // colour so that they follow it if it changes.
        p.Fill(FlatShape.All(
            FlatShape.Stroke(0.006f, V(0.64f, 0.5f), V(0.63f, 0.56f)), FlatShape.Stroke(0.006f, V(0.67f, 0.5f), V(0.66f, 0.56f)), FlatShape.Stroke(0.006f, V(0.7f, 0.5f), V(0.69f, 0.56f))), FlatPainter.Darker(grey, 0.35f));
        Eye(p, V(0.77f, 0.5f), 0.022f);
        p.Fill(FlatShape.Ellipse(V(0.8f, 0.56f), V(0.025f, 0.013f)), Blush);
        Smile(p, V(0.85f, 0.53f), 0.05f, 0.007f);
        // The teeth come after the smile so that they lie over its line, points downwards.
        p.Fill(FlatShape.All(FlatShape.Polygon(V(0.83f, 0.577f), V(0.85f, 0.578f), V(0.84f, 0.6f)), FlatShape.Polygon(V(0.86f, 0.575f), V(0.88f, 0.57f), V(0.875f, 0.592f))), White);
    }

    public static void Turtle(FlatPainter p)
    {
        var skin = Color.FromHex("#8BCB72");
        var shell = Color.FromHex("#3E8E55");
        // Flippers, tail, neck and head go down before the shell, which then hides their inner
        // ends.
        p.Outlined(FlatShape.All(
            FlatShape.Ellipse(V(0.32f, 0.72f), V(0.08f, 0.05f), 20f), FlatShape.Ellipse(V(0.68f, 0.73f), V(0.08f, 0.05f), -20f),
            FlatShape.Polygon(V(0.2f, 0.63f), V(0.12f, 0.68f), V(0.22f, 0.68f)).Grow(0.01f),
            FlatShape.Stroke(0.05f, V(0.74f, 0.63f), V(0.82f, 0.55f)), FlatShape.Ellipse(V(0.86f, 0.52f), V(0.085f, 0.07f))), skin);
        // The box spans y 0.34 to 0.66 and the ellipse 0.38 to 0.92, so only the upper part is
        // left: a dome with a flat base at 0.66.
        var dome = FlatShape.Ellipse(V(0.48f, 0.65f), V(0.3f, 0.27f)).Within(FlatShape.RoundBox(V(0.48f, 0.5f), V(0.4f, 0.16f), 0f));
        p.Outlined(dome, shell);
        var plates = new List<FlatShape>();
        foreach (var (x, y) in new[] { (0.48f, 0.48f), (0.34f, 0.55f), (0.62f, 0.55f), (0.41f, 0.42f), (0.55f, 0.42f) })
            plates.Add(Hexagon(V(x, y), 0.05f));
        // The dome is shrunk by 0.02 for the clipping, so the upper plates, which reach its edge,
        // leave a band of plain shell inside the outline.
        p.Fill(FlatShape.All(plates.ToArray()).Within(dome.Grow(-0.02f)), Color.FromHex("#6DB77A"));
        // This strip is centred on y 0.665 and covers the dome's flat cut, so it must follow the
        // shell.
        p.Outlined(FlatShape.RoundBox(V(0.48f, 0.665f), V(0.32f, 0.025f), 0.025f), Color.FromHex("#D8C07A"));
        Eye(p, V(0.88f, 0.5f), 0.02f);
        p.Fill(FlatShape.Ellipse(V(0.87f, 0.56f), V(0.02f, 0.012f)), Blush);
        Smile(p, V(0.9f, 0.53f), 0.03f, 0.006f);
    }

    public static void Crab(FlatPainter p)
    {
        var red = Color.FromHex("#E8503A");
        // Only the left legs are written out here; Pair adds their partners, so a change to one
        // side carries over to the other.
        var legs = Pair(FlatShape.All(
            FlatShape.Stroke(0.018f, V(0.36f, 0.62f), V(0.22f, 0.66f), V(0.16f, 0.76f)),
            FlatShape.Stroke(0.018f, V(0.38f, 0.66f), V(0.26f, 0.74f), V(0.22f, 0.83f)),
            FlatShape.Stroke(0.018f, V(0.41f, 0.69f), V(0.33f, 0.79f), V(0.31f, 0.87f))));
        var arms = Pair(FlatShape.Stroke(0.022f, V(0.36f, 0.56f), V(0.26f, 0.46f), V(0.22f, 0.38f)));
        // The wedge starts at the circle's centre and its far corners lie beyond the rim, so the
        // cut goes right through and opens the pincer upwards.
        var claw = FlatShape.Circle(V(0.2f, 0.3f), 0.085f).Without(FlatShape.Polygon(V(0.2f, 0.3f), V(0.1f, 0.16f), V(0.26f, 0.16f)));
        var stalks = Pair(FlatShape.Capsule(V(0.44f, 0.5f), V(0.42f, 0.38f), 0.012f));
        p.Outlined(FlatShape.All(legs, arms, Pair(claw), stalks, FlatShape.Ellipse(V(0.5f, 0.61f), V(0.22f, 0.14f))), red);
        // The eyeballs are outlined after the body and sit over the stalks' upper ends at y 0.38.
        p.Outlined(Pair(FlatShape.Circle(V(0.42f, 0.35f), 0.04f)), White);
        Eyes(p, V(0.425f, 0.355f), 0.022f);
        Cheeks(p, V(0.38f, 0.63f), V(0.035f, 0.02f));
        Smile(p, V(0.5f, 0.6f), 0.06f, 0.009f);
        Bubbles(p, V(0.82f, 0.2f));
    }

    public static void Penguin(FlatPainter p)
    {
        var navy = Color.FromHex("#2E3550");
        var orange = Color.FromHex("#FF9F1C");
        p.Outlined(Pair(FlatShape.Ellipse(V(0.43f, 0.88f), V(0.07f, 0.03f))), orange);
        // The wings come before the body, so their inner edges disappear behind it.
        p.Outlined(FlatShape.Ellipse(V(0.27f, 0.6f), V(0.05f, 0.15f), 18f).Union(FlatShape.Ellipse(V(0.73f, 0.6f), V(0.05f, 0.15f), -18f)), navy);
        var body = FlatShape.Ellipse(V(0.5f, 0.55f), V(0.23f, 0.32f));
        p.Outlined(body, navy);
        // Two circles on top of the belly ellipse make one white front with a rounded patch round
        // each eye.
        p.Fill(FlatShape.Ellipse(V(0.5f, 0.64f), V(0.16f, 0.23f)).Union(Pair(FlatShape.Circle(V(0.44f, 0.38f), 0.085f))).Within(body), White);
        Eyes(p, V(0.445f, 0.37f), 0.024f);
        Cheeks(p, V(0.39f, 0.44f), V(0.03f, 0.018f));
        p.Outlined(FlatShape.Polygon(V(0.46f, 0.42f), V(0.54f, 0.42f), V(0.5f, 0.47f)).Grow(0.01f), orange);
    }

    public static void Clownfish(FlatPainter p)
    {
        var orange = Color.FromHex("#FF8A1F");
        // Fins stay a shape of their own because the tail stripe is clipped to them further down.
        var fins = FlatShape.All(
            FlatShape.Polygon(V(0.24f, 0.52f), V(0.07f, 0.36f), V(0.12f, 0.52f), V(0.07f, 0.68f)).Grow(0.02f),
            FlatShape.Polygon(V(0.36f, 0.4f), V(0.5f, 0.27f), V(0.62f, 0.38f)).Grow(0.02f),
            FlatShape.Polygon(V(0.42f, 0.64f), V(0.5f, 0.76f), V(0.56f, 0.65f)).Grow(0.015f));
        var body = FlatShape.Ellipse(V(0.5f, 0.52f), V(0.29f, 0.17f));
        p.Outlined(fins.Union(body), orange);
        // The bands run from y 0.32 to 0.72, past the body's 0.35 to 0.69, so that once clipped
        // their ends follow its curve.
        var bands = FlatShape.All(
            FlatShape.RoundBox(V(0.35f, 0.52f), V(0.03f, 0.2f), 0.02f),
            FlatShape.RoundBox(V(0.54f, 0.52f), V(0.035f, 0.2f), 0.02f),
            FlatShape.RoundBox(V(0.69f, 0.52f), V(0.025f, 0.2f), 0.02f));
        // The widened bands in ink must come first: the white ones then cover all but a 0.012
        // border at each side.
        p.Fill(bands.Grow(0.012f).Within(body), Ink);
        p.Fill(bands.Within(body), White);
        // A ring round the tail, clipped to the fins, leaves just the arcs that cross the tail
        // lobes.
        p.Fill(FlatShape.Ring(V(0.12f, 0.52f), 0.11f, 0.008f).Within(fins), Ink);
        Eye(p, V(0.72f, 0.47f), 0.026f);
        p.Fill(FlatShape.Ellipse(V(0.74f, 0.55f), V(0.022f, 0.013f)), Blush);
        Smile(p, V(0.77f, 0.52f), 0.03f, 0.007f);
        Bubbles(p, V(0.86f, 0.3f));
    }

    /// <summary>Three rising bubbles, smallest on top.</summary>
    static void Bubbles(FlatPainter p, System.Numerics.Vector2 at)
    {
        var rim = Color.FromHex("#7CC7F2");
        // Offsets from the lowest bubble; a negative dy moves up.
        foreach (var (dx, dy, r) in new[] { (0f, 0f, 0.028f), (0.03f, -0.07f, 0.02f), (-0.01f, -0.125f, 0.014f) })
        {
            p.Fill(FlatShape.Ring(at + V(dx, dy), r, 0.004f), rim);
            // The glint sits up and to the left by 0.35 of the radius, so it scales with the
            // bubble and stays inside its rim.
            p.Fill(FlatShape.Circle(at + V(dx - r * 0.35f, dy - r * 0.35f), r * 0.25f), White);
        }
    }

    /// <summary>
    /// Corners are 60 degrees apart starting at the right, so the plate is 2r wide and about 1.73r
    /// high before the small shrink, which widens the gaps between neighbours.
    /// </summary>
    static FlatShape Hexagon(System.Numerics.Vector2 c, float r)
    {
        var pts = new System.Numerics.Vector2[6];
        for (var k = 0; k < 6; k++) pts[k] = c + r * V(MathF.Cos(k * MathF.PI / 3f), MathF.Sin(k * MathF.PI / 3f));
        return FlatShape.Polygon(pts).Grow(-0.004f);
    }
}
