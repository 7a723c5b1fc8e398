/*
 * Builds the camel around a chain of three pivots, Neck, Neck2 and Head, each a child of the one
 * before, so a turn low in the chain carries everything above it. The idle clip moves only the
 * upper neck, the tail and the breath. The action clip keys all three links on one timetable that
 * ends at 2.3 s in the pose it started from.
 */
using static Playroom.Scenes.Ar.Animals.AnimalParts;

namespace Playroom.Scenes.Ar.Animals;

/// <summary>A Bactrian camel of Asia's deserts: two woolly humps, long legs, a neck that dips forward and rises to the head; it nods and chews.</summary>
public static class Camel
{
    public static void Build(AnimalRig r)
    {
        const string sand = "#C9A063", wool = "#9C7440", dark = "#5B4127";
        Legs(r, r.Palette[sand], 0.8f, 0.3f, -0.32f, 0.13f, 0.1f, dark);
        r.Ball("Trunk", r.Body, sand, V(0, 1.0f, 0), V(0.46f, 0.42f, 0.95f));
        r.Ball("Hump Front", r.Body, wool, V(0, 1.24f, 0.17f), V(0.28f, 0.34f, 0.3f));
        r.Ball("Hump Back", r.Body, wool, V(0, 1.24f, -0.2f), V(0.28f, 0.32f, 0.3f));
        var neck = r.Pivot("Neck", r.Body, V(0, 1.04f, 0.4f), V(65, 0, 0));
        r.Rod("Neck Rod", neck, sand, V(0, 0.2f, 0), V(0.15f, 0.44f, 0.17f));
        r.Ball("Neck Wool", neck, wool, V(0, 0.14f, -0.06f), V(0.13f, 0.3f, 0.13f));
        // The -65 undoes the 65 of the neck below, so this half stands upright. Its base sits 0.4
        // along the tilted neck, at about y = 1.04 + 0.4 cos 65° = 1.21.
        var upper = r.Pivot("Neck2", neck, V(0, 0.4f, 0), V(-65, 0, 0));
        r.Rod("Neck Rod", upper, sand, V(0, 0.14f, 0), V(0.13f, 0.3f, 0.14f));
        var head = r.Pivot("Head", upper, V(0, 0.3f, 0.02f));
        r.Ball("Skull", head, sand, V(0, 0, 0.07f), V(0.17f, 0.16f, 0.34f));
        r.Ball("Lips", head, "#B48A52", V(0, -0.04f, 0.21f), V(0.12f, 0.09f, 0.1f));
        Ears(r, head, AnimalShapes.Ball, sand, V(0.06f, 0.08f, -0.06f), V(0.05f, 0.07f, 0.03f));
        Eyes(r, head, V(0.075f, 0.04f, 0.07f), 0.035f);
        var tail = Tail(r, r.Body, wool, V(0, 1.05f, -0.46f), 0.35f, 0.035f, V(15, 0, 0), dark);

        Sway(r, upper, V(-65, 0, 0), V(-60, 5, 0), 3f);
        Sway(r, tail, V(15, 0, -12), V(15, 0, 12), 1.8f, 2);
        Breathe(r, 3f);
        Turns(r, neck, (0, V(65, 0, 0)), (0.5f, V(40, 0, 0)), (1.8f, V(40, 0, 0)), (2.3f, V(65, 0, 0)));
        // Each key is the neck's angle with its sign turned, at the same time, which keeps the
        // upper neck upright while the head rises by about 0.14. Change both sets of keys
        // together.
        Turns(r, upper, (0, V(-65, 0, 0)), (0.5f, V(-40, 0, 0)), (1.8f, V(-40, 0, 0)), (2.3f, V(-65, 0, 0)));
        Turns(r, head, (0, V(0)), (0.5f, V(-15, 0, 0)), (0.75f, V(5, 0, 0)), (1.0f, V(-15, 0, 0)), (1.25f, V(5, 0, 0)),
            (1.8f, V(0)), (2.3f, V(0)));
    }
}
