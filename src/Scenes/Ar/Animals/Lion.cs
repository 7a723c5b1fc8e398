/*
 * Builds the lion with its whole face, mane and mouth under one Head pivot, so the roar's head
 * turns carry them all. The roar is made of three sets of keys, for head, mouth and tail, that
 * share the times 0.4, 1.3 and 1.8 s. Moving one of these times means moving it in all three.
 */
using static Playroom.Scenes.Ar.Animals.AnimalParts;

namespace Playroom.Scenes.Ar.Animals;

/// <summary>A lion with a big dark mane round its face, a tufted tail; it lifts its head and roars.</summary>
public static class Lion
{
    public static void Build(AnimalRig r)
    {
        const string tawny = "#D9A23F", mane = "#8A4B1D", light = "#F2D9A6";
        Legs(r, r.Palette[tawny], 0.42f, 0.28f, -0.3f, 0.13f, 0.13f, light);
        r.Ball("Trunk", r.Body, tawny, V(0, 0.58f, -0.02f), V(0.44f, 0.44f, 0.95f));
        var head = r.Pivot("Head", r.Body, V(0, 0.8f, 0.5f));
        // The mane is wider than the face, 0.64 against 0.38, but its front stops at 0.16 where
        // the face reaches 0.29, so it shows as a ring around it.
        r.Ball("Mane", head, mane, V(0, 0, -0.05f), V(0.64f, 0.64f, 0.42f));
        r.Ball("Face", head, tawny, V(0, -0.02f, 0.12f), V(0.38f, 0.38f, 0.34f));
        r.Ball("Muzzle", head, light, V(0, -0.09f, 0.27f), V(0.22f, 0.16f, 0.16f));
        r.Bead("Nose", head, "#5A3020", V(0, -0.04f, 0.35f), V(0.08f, 0.05f, 0.05f));
        var mouth = r.Bead("Mouth", head, "#6E1C1C", V(0, -0.16f, 0.29f), V(0.12f, 0.02f, 0.08f));
        Ears(r, head, AnimalShapes.Ball, tawny, V(0.14f, 0.17f, 0.1f), V(0.11f, 0.11f, 0.05f));
        Eyes(r, head, V(0.08f, 0.05f, 0.27f), 0.045f);
        var tail = Tail(r, r.Body, tawny, V(0, 0.68f, -0.46f), 0.4f, 0.035f, V(40, 0, 0), mane);

        Sway(r, tail, V(40, 0, -15), V(40, 0, 15), 2f, 2);
        Sway(r, head, V(0), V(3, 6, 0), 3f);
        Breathe(r);
        Turns(r, head, (0, V(0)), (0.4f, V(-25, 0, 0)), (0.7f, V(-25, 6, 0)), (1.0f, V(-25, -6, 0)), (1.3f, V(-25, 0, 0)), (1.8f, V(0)));
        // Scale keys set the mouth's whole size and are not factors of it, so the first and last
        // keys must repeat the size it was built with. The mouth has no children that would
        // stretch with it.
        r.ActionTrack(mouth).ScaleKey(0, V(0.12f, 0.02f, 0.08f)).ScaleKey(0.4f, V(0.15f, 0.13f, 0.1f))
            .ScaleKey(1.3f, V(0.15f, 0.13f, 0.1f)).ScaleKey(1.8f, V(0.12f, 0.02f, 0.08f));
        Turns(r, tail, (0, V(40, 0, 0)), (0.4f, V(-20, 0, 0)), (1.3f, V(-20, 0, 0)), (1.8f, V(40, 0, 0)));
    }
}
