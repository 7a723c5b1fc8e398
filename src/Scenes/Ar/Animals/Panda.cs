/*
 * Assembles a sitting panda from simple shapes, then gives it motion. Shapes that must move
 * together hang from a pivot, so turning the head carries the whole face, and the bamboo travels
 * with the arm that lifts it. The motions come last because they need the pivots built before
 * them, and the head and arm tracks start from the angles those pivots were built with.
 */
using static Playroom.Scenes.Ar.Animals.AnimalParts;

namespace Playroom.Scenes.Ar.Animals;

/// <summary>A giant panda sitting with a bamboo stick: white with black legs, arms, shoulders, ears and eye patches; it takes a bite.</summary>
public static class Panda
{
    public static void Build(AnimalRig r)
    {
        const string white = "#F4F3EE", black = "#1C1C1C", bamboo = "#6AAE3A";
        r.Ball("Trunk", r.Body, white, V(0, 0.36f, 0), V(0.62f, 0.66f, 0.56f));
        r.Ball("Shoulders", r.Body, black, V(0, 0.58f, -0.01f), V(0.6f, 0.24f, 0.52f));
        foreach (var s in new[] { -1f, 1f })
            r.Ball("Hind Leg", r.Body, black, V(0.2f * s, 0.13f, 0.2f), V(0.22f, 0.22f, 0.36f));
        // ToArray runs the lambda at once, so one arm is built per side and can be indexed: 0 is
        // ArmL (s = -1), 1 is ArmR, which holds the stick.
        var arms = new[] { -1f, 1f }.Select(s =>
        {
            var arm = r.Pivot(s < 0 ? "ArmL" : "ArmR", r.Body, V(0.26f * s, 0.58f, 0.08f), V(-30, 0, 0));
            r.Ball("Arm", arm, black, V(0, -0.15f, 0), V(0.17f, 0.36f, 0.17f));
            return arm;
        }).ToArray();
        var stick = r.Pivot("Bamboo", arms[1], V(-0.02f, -0.3f, 0.04f), V(60, 0, 0));
        r.Rod("Stick", stick, bamboo, V(0, 0.1f, 0), V(0.04f, 0.6f, 0.04f));
        r.Cone("Leaf", stick, "#4E8F2A", V(0.05f, 0.38f, 0), V(0.07f, 0.18f, 0.02f), V(0, 0, -35));
        var head = r.Pivot("Head", r.Body, V(0, 0.88f, 0.04f));
        r.Ball("Skull", head, white, V(0), V(0.48f, 0.42f, 0.42f));
        Ears(r, head, AnimalShapes.Ball, black, V(0.17f, 0.18f, -0.02f), V(0.15f, 0.15f, 0.07f));
        foreach (var s in new[] { -1f, 1f })
            r.Ball("Eye Patch", head, black, V(0.1f * s, 0.03f, 0.18f), V(0.12f, 0.15f, 0.06f), V(0, 0, 28 * s));
        Eyes(r, head, V(0.1f, 0.045f, 0.21f), 0.04f, white);
        r.Ball("Snout", head, white, V(0, -0.08f, 0.18f), V(0.18f, 0.13f, 0.14f));
        r.Bead("Nose", head, black, V(0, -0.04f, 0.25f), V(0.07f, 0.05f, 0.05f));

        Sway(r, head, V(0), V(4, 8, 0), 3f);
        Sway(r, arms[1], V(-30, 0, 0), V(-40, 0, 0), 3f);
        Breathe(r, 3f);
        Turns(r, arms[1], (0, V(-30, 0, 0)), (0.5f, V(-105, 0, 0)), (1.4f, V(-105, 0, 0)), (1.9f, V(-30, 0, 0)));
        // Both nods, to 14 at 0.7 and 1.1, fall while the arm is held up at -105 from 0.5 to 1.4.
        // Arm and head are back at their built angles together at 1.9.
        Turns(r, head, (0, V(0)), (0.5f, V(8, 0, 0)), (0.7f, V(14, 0, 0)), (0.9f, V(8, 0, 0)), (1.1f, V(14, 0, 0)), (1.4f, V(8, 0, 0)), (1.9f, V(0)));
    }
}
