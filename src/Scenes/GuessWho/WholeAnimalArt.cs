/*
 * Paints four animals in full figure, each method placing shapes by fractions of a square picture,
 * with y growing downwards, on the painter it is given. Whatever is painted later covers what came
 * before, so the statements run from the back of the animal to the front and end with the face.
 * Giraffe and Dino join their main parts into one outlined shape, while Kangaroo and Hedgehog
 * outline part after part and let each overlap the last. Moving a part therefore means checking
 * what it hides and what is clipped to it.
 */
using Playroom.Platform.Rendering;
using Playroom.Scenes.Art;
using static Playroom.Scenes.GuessWho.AnimalFaces;

namespace Playroom.Scenes.GuessWho;

/// <summary>The animals a child knows by their shape, drawn whole and side on, facing right.</summary>
public static class WholeAnimalArt
{
    public static void Giraffe(FlatPainter p)
    {
        var yellow = Color.FromHex("#F2C14E");
        var brown = Color.FromHex("#B8652A");
        var hoof = Color.FromHex("#5A3B2A");
        // Tail and tuft go first, so the body's outline closes over the root of the tail.
        p.Fill(FlatShape.Stroke(0.008f, V(0.24f, 0.58f), V(0.19f, 0.74f)), brown);
        p.Fill(FlatShape.Ellipse(V(0.19f, 0.77f), V(0.018f, 0.035f)), hoof);
        var legs = FlatShape.All(
            FlatShape.Capsule(V(0.3f, 0.62f), V(0.3f, 0.92f), 0.028f),
            FlatShape.Capsule(V(0.38f, 0.64f), V(0.39f, 0.92f), 0.028f),
            FlatShape.Capsule(V(0.5f, 0.64f), V(0.5f, 0.92f), 0.028f),
            FlatShape.Capsule(V(0.57f, 0.62f), V(0.59f, 0.92f), 0.028f));
        var body = FlatShape.Ellipse(V(0.44f, 0.59f), V(0.2f, 0.11f), -6f);
        var neck = FlatShape.Polygon(V(0.5f, 0.6f), V(0.63f, 0.56f), V(0.74f, 0.22f), V(0.65f, 0.19f)).Grow(0.02f);
        var head = FlatShape.Ellipse(V(0.73f, 0.17f), V(0.09f, 0.06f), 18f);
        // The coat leaves out the head: the head joins it for the outline, but the spots are
        // clipped to the coat alone and cannot stray onto the face.
        var coat = FlatShape.All(legs, body, neck);
        p.Outlined(coat.Union(head), yellow);
        var spots = new List<FlatShape>();
        // Each spot's tilt comes from its own x times 300, for example 93 degrees at 0.31 and 120
        // at 0.4, so the spots look irregular yet come out the same on every drawing.
        foreach (var (x, y, r) in new[] { (0.31f, 0.56f, 0.035f), (0.4f, 0.53f, 0.04f), (0.49f, 0.58f, 0.035f), (0.36f, 0.63f, 0.03f), (0.27f, 0.62f, 0.025f),
                     (0.58f, 0.52f, 0.03f), (0.62f, 0.42f, 0.028f), (0.65f, 0.33f, 0.026f), (0.69f, 0.26f, 0.02f), (0.58f, 0.6f, 0.025f) })
            spots.Add(FlatShape.Ellipse(V(x, y), V(r, r * 0.85f), x * 300f));
        p.Fill(FlatShape.All(spots.ToArray()).Within(coat), brown);
        p.Fill(FlatShape.All(
            FlatShape.RoundBox(V(0.3f, 0.91f), V(0.03f, 0.02f), 0.008f), FlatShape.RoundBox(V(0.39f, 0.91f), V(0.03f, 0.02f), 0.008f),
            FlatShape.RoundBox(V(0.5f, 0.91f), V(0.03f, 0.02f), 0.008f), FlatShape.RoundBox(V(0.59f, 0.91f), V(0.03f, 0.02f), 0.008f)), hoof);
        p.Fill(FlatShape.Stroke(0.02f, V(0.62f, 0.22f), V(0.56f, 0.36f)), brown);
        // The horns are outlined after the head and stand on it; the dark knobs follow, as they
        // cover the horns' upper ends.
        p.Outlined(FlatShape.Capsule(V(0.69f, 0.12f), V(0.68f, 0.06f), 0.011f).Union(FlatShape.Capsule(V(0.73f, 0.11f), V(0.73f, 0.05f), 0.011f)), yellow);
        p.Fill(FlatShape.Circle(V(0.68f, 0.055f), 0.02f).Union(FlatShape.Circle(V(0.73f, 0.045f), 0.02f)), hoof);
        p.Outlined(FlatShape.Ellipse(V(0.65f, 0.13f), V(0.04f, 0.018f), -20f), yellow);
        // The muzzle is a separate, darker patch over the front of the head, so the nostril has to
        // come after it.
        p.Outlined(FlatShape.Ellipse(V(0.8f, 0.2f), V(0.05f, 0.04f), 18f), Color.FromHex("#E9B36A"));
        p.Fill(FlatShape.Circle(V(0.825f, 0.195f), 0.008f), hoof);
        Eye(p, V(0.73f, 0.155f), 0.018f);
        p.Fill(FlatShape.Ellipse(V(0.76f, 0.2f), V(0.018f, 0.011f)), Blush);
    }

    public static void Kangaroo(FlatPainter p)
    {
        var fur = Color.FromHex("#C98B52");
        var light = Color.FromHex("#EFC99A");
        // The tail is two strokes that share the point (0.28, 0.84), thick near the body and thin
        // towards the tip. Move that point in both or the tail breaks.
        p.Outlined(FlatShape.Stroke(0.045f, V(0.42f, 0.76f), V(0.28f, 0.84f)).Union(FlatShape.Stroke(0.028f, V(0.28f, 0.84f), V(0.12f, 0.9f))), fur);
        p.Outlined(FlatShape.Capsule(V(0.44f, 0.88f), V(0.66f, 0.9f), 0.028f), fur);
        p.Outlined(FlatShape.Ellipse(V(0.5f, 0.6f), V(0.14f, 0.21f), 12f), fur);
        // The haunch is outlined on its own over the torso, which keeps its contour visible as a
        // separate thigh.
        p.Outlined(FlatShape.Ellipse(V(0.46f, 0.74f), V(0.1f, 0.12f), -10f), fur);
        p.Fill(FlatShape.Ellipse(V(0.56f, 0.63f), V(0.07f, 0.14f), 12f), light);
        // The box begins at y 0.69, just below the ring's centre at 0.68, so only the lower arc is
        // left and reads as the pouch's edge.
        p.Fill(FlatShape.Ring(V(0.56f, 0.68f), 0.055f, 0.006f).Within(FlatShape.RoundBox(V(0.56f, 0.73f), V(0.07f, 0.04f), 0f)), FlatPainter.Darker(light, 0.35f));
        p.Outlined(FlatShape.Stroke(0.016f, V(0.58f, 0.52f), V(0.65f, 0.57f), V(0.67f, 0.6f)), fur);
        // The ears reach down to about y 0.29 and the head begins near 0.27, so drawing the head
        // afterwards hides their bases.
        p.Outlined(FlatShape.Ellipse(V(0.53f, 0.22f), V(0.026f, 0.075f), -14f).Union(FlatShape.Ellipse(V(0.585f, 0.21f), V(0.026f, 0.075f), 8f)), fur);
        p.Fill(FlatShape.Ellipse(V(0.585f, 0.22f), V(0.012f, 0.05f), 8f), Color.FromHex("#F2A7B8"));
        p.Outlined(FlatShape.Ellipse(V(0.58f, 0.34f), V(0.09f, 0.075f), 10f).Union(FlatShape.Ellipse(V(0.67f, 0.37f), V(0.065f, 0.045f), 12f)), fur);
        Eye(p, V(0.6f, 0.32f), 0.02f);
        p.Fill(FlatShape.Circle(V(0.725f, 0.37f), 0.014f), Ink);
        p.Fill(FlatShape.Ellipse(V(0.63f, 0.38f), V(0.02f, 0.012f)), Blush);
        Smile(p, V(0.685f, 0.37f), 0.025f, 0.006f);
    }

    public static void Hedgehog(FlatPainter p)
    {
        var spikes = Color.FromHex("#6D4C3D");
        var face = Color.FromHex("#EBCB9B");
        var points = new List<System.Numerics.Vector2>();
        // Twenty-three points run from the left over the top to the right, from 180 to about 346
        // degrees; with y downwards the negative sine lifts them. Even points lie on the back's
        // ellipse and odd ones 1.18 times as far out, so they become the spikes. Both ends are
        // even, so the row starts and stops in a valley.
        for (var k = 0; k <= 22; k++)
        {
            var a = MathF.PI * (1f + k / 22f * 0.92f);
            var r = k % 2 == 0 ? 1f : 1.18f;
            points.Add(V(0.45f + 0.3f * r * MathF.Cos(a), 0.66f + 0.26f * r * MathF.Sin(a)));
        }
        // These two points close the underside from right to left. They carry on round the
        // outline, so swapping them would make it cross itself.
        points.Add(V(0.62f, 0.72f));
        points.Add(V(0.2f, 0.78f));
        p.Outlined(FlatShape.Polygon(points.ToArray()).Grow(0.01f), spikes);
        p.Outlined(FlatShape.Ellipse(V(0.33f, 0.82f), V(0.05f, 0.03f)).Union(FlatShape.Ellipse(V(0.55f, 0.82f), V(0.05f, 0.03f))), face);
        // Cheek and snout are joined so that no line divides them, and they cover the front of the
        // spikes.
        p.Outlined(FlatShape.Ellipse(V(0.6f, 0.67f), V(0.17f, 0.14f)).Union(FlatShape.Polygon(V(0.66f, 0.58f), V(0.88f, 0.68f), V(0.66f, 0.78f)).Grow(0.02f)), face);
        p.Outlined(FlatShape.Circle(V(0.56f, 0.54f), 0.03f), face);
        // The nose sits over the snout's tip at x 0.88.
        p.Fill(FlatShape.Circle(V(0.89f, 0.68f), 0.028f), Ink);
        Eye(p, V(0.69f, 0.62f), 0.022f);
        p.Fill(FlatShape.Ellipse(V(0.7f, 0.7f), V(0.025f, 0.015f)), Blush);
        Smile(p, V(0.78f, 0.7f), 0.03f, 0.006f);
    }

    public static void Dino(FlatPainter p)
    {
        var green = Color.FromHex("#6CC36A");
        var light = Color.FromHex("#C4EBA4");
        var dark = Color.FromHex("#3F9A4E");
        var legs = FlatShape.All(
            FlatShape.Capsule(V(0.3f, 0.64f), V(0.3f, 0.86f), 0.045f), FlatShape.Capsule(V(0.38f, 0.66f), V(0.38f, 0.87f), 0.045f),
            FlatShape.Capsule(V(0.53f, 0.66f), V(0.53f, 0.87f), 0.045f), FlatShape.Capsule(V(0.6f, 0.64f), V(0.61f, 0.86f), 0.045f));
        // Tail and neck each taper in two strokes that meet at a shared point, (0.18, 0.66) for
        // the tail and (0.67, 0.4) for the neck.
        var tail = FlatShape.Stroke(0.05f, V(0.3f, 0.6f), V(0.18f, 0.66f)).Union(FlatShape.Stroke(0.028f, V(0.18f, 0.66f), V(0.06f, 0.64f)));
        var neck = FlatShape.Stroke(0.055f, V(0.58f, 0.55f), V(0.67f, 0.4f)).Union(FlatShape.Stroke(0.042f, V(0.67f, 0.4f), V(0.72f, 0.26f)));
        var head = FlatShape.Ellipse(V(0.77f, 0.22f), V(0.08f, 0.055f), 8f);
        var body = FlatShape.Ellipse(V(0.45f, 0.58f), V(0.21f, 0.14f));
        // Used twice: for the single outline and to clip the spots, one of which lies on the neck,
        // outside the body ellipse.
        var whole = FlatShape.All(legs, tail, neck, head, body);
        p.Outlined(whole, green);
        // Clipped to the body and not to the whole, so the light belly does not run down the legs.
        p.Fill(FlatShape.Ellipse(V(0.47f, 0.67f), V(0.16f, 0.06f)).Within(body), light);
        var spots = FlatShape.All(FlatShape.Circle(V(0.38f, 0.5f), 0.03f), FlatShape.Circle(V(0.47f, 0.47f), 0.025f), FlatShape.Circle(V(0.55f, 0.52f), 0.02f), FlatShape.Circle(V(0.3f, 0.55f), 0.02f), FlatShape.Circle(V(0.65f, 0.41f), 0.015f));
        p.Fill(spots.Within(whole), dark);
        // The feet are painted after the outline and rest on the leg ends, so their positions must
        // follow the legs'.
        p.Fill(FlatShape.All(FlatShape.RoundBox(V(0.3f, 0.87f), V(0.045f, 0.015f), 0.01f), FlatShape.RoundBox(V(0.38f, 0.88f), V(0.045f, 0.015f), 0.01f), FlatShape.RoundBox(V(0.53f, 0.88f), V(0.045f, 0.015f), 0.01f), FlatShape.RoundBox(V(0.61f, 0.87f), V(0.045f, 0.015f), 0.01f)), dark);
        Eye(p, V(0.77f, 0.2f), 0.02f);
        p.Fill(FlatShape.Circle(V(0.83f, 0.2f), 0.007f), dark);
        p.Fill(FlatShape.Ellipse(V(0.79f, 0.245f), V(0.02f, 0.012f)), Blush);
        Smile(p, V(0.8f, 0.22f), 0.035f, 0.006f);
    }
}
