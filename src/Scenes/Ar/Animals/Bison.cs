/*
 * Builds the bison's tree of nodes first and keys its idle and action clips second. Parts that
 * stay still hang from Body, while the head, the tail and the legs hang from pivots that the clips
 * turn. A track is named by its node's path at the moment of keying, so a pivot must have its
 * final name and parent before it is keyed.
 */
using static Playroom.Scenes.Ar.Animals.AnimalParts;

namespace Playroom.Scenes.Ar.Animals;

/// <summary>A European bison: a huge shaggy dark hump over the shoulders, a low bearded head with short horns; it paws the ground and tosses its head.</summary>
public static class Bison
{
    public static void Build(AnimalRig r)
    {
        const string brown = "#5A3D27", shag = "#35231A", horn = "#CFC6B2";
        var legs = Legs(r, r.Palette[brown], 0.44f, 0.32f, -0.34f, 0.15f, 0.12f, "#1E1610");
        r.Ball("Hind", r.Body, brown, V(0, 0.7f, -0.18f), V(0.52f, 0.56f, 0.78f));
        r.Ball("Hump", r.Body, shag, V(0, 0.86f, 0.22f), V(0.68f, 0.86f, 0.66f));
        var head = r.Pivot("Head", r.Body, V(0, 0.62f, 0.56f), V(20, 0, 0));
        r.Ball("Skull", head, shag, V(0, 0, 0.02f), V(0.36f, 0.38f, 0.34f));
        r.Ball("Muzzle", head, "#2A1C14", V(0, -0.09f, 0.16f), V(0.22f, 0.17f, 0.15f));
        r.Ball("Beard", head, shag, V(0, -0.22f, 0.05f), V(0.17f, 0.22f, 0.15f));
        foreach (var s in new[] { -1f, 1f })
            r.Cone("Horn", head, horn, V(0.19f * s, 0.12f, 0f), V(0.06f, 0.17f, 0.06f), V(0, 0, -55 * s));
        Eyes(r, head, V(0.15f, 0.05f, 0.13f), 0.04f);
        var tail = Tail(r, r.Body, brown, V(0, 0.82f, -0.56f), 0.36f, 0.035f, V(10, 0, 0), shag);

        Sway(r, head, V(20, 0, 0), V(24, 8, 0), 3.4f);
        Sway(r, tail, V(10, 0, -12), V(10, 0, 12), 1.5f, 2);
        Breathe(r, 3f);
        // Legs returns FL, FR, BL, BR, so index 1 is the right front leg. At -35 the hoof reaches
        // forward and at 20 it scrapes back, twice over, until it is planted at 1.25 s.
        Turns(r, legs[1], (0, V(0)), (0.25f, V(-35, 0, 0)), (0.5f, V(20, 0, 0)), (0.75f, V(-35, 0, 0)), (1.0f, V(20, 0, 0)), (1.25f, V(0)), (2f, V(0)));
        Turns(r, head, (0, V(20, 0, 0)), (1.25f, V(30, 0, 0)), (1.55f, V(-15, 0, 0)), (2f, V(20, 0, 0)));
    }
}
