/*
 * Builds the elephant and gives it a trunk of three nested pivots, so that the turns add up from
 * the head to the tip and the trunk can curl. The idle clip sways the ears, the trunk's first and
 * last links and the tail. The action clip lifts the trunk and the head together by 0.5 s, holds
 * them until 1.6 s and is back at rest at 2.2 s, while the ears flap twice.
 */
using static Playroom.Scenes.Ar.Animals.AnimalParts;

namespace Playroom.Scenes.Ar.Animals;

/// <summary>An African elephant: thick legs, big flapping ears, white tusks and a long trunk that it lifts to trumpet.</summary>
public static class Elephant
{
    public static void Build(AnimalRig r)
    {
        const string grey = "#8F9096", dark = "#6E6F75", ivory = "#F4EEDC";
        Legs(r, r.Palette[grey], 0.55f, 0.3f, -0.3f, 0.21f, 0.25f, dark);
        r.Ball("Trunk Body", r.Body, grey, V(0, 0.88f, 0), V(0.8f, 0.75f, 1.15f));
        var head = r.Pivot("Head", r.Body, V(0, 1.02f, 0.58f));
        r.Ball("Skull", head, grey, V(0, 0, 0), V(0.52f, 0.56f, 0.48f));
        // The offset of -0.2 in Z hangs each ear behind its pivot, so it flaps about its front
        // edge. Ears mirrors the offset and the 15 degree turn for the left side.
        var (earL, earR) = Ears(r, head, AnimalShapes.Ball, dark, V(0.22f, 0.05f, -0.02f), V(0.05f, 0.6f, 0.48f), V(0, 15, 0), V(0.03f, -0.05f, -0.2f));
        Eyes(r, head, V(0.19f, 0.08f, 0.17f), 0.05f);
        foreach (var s in new[] { -1f, 1f })
            r.Cone("Tusk", head, ivory, V(0.11f * s, -0.17f, 0.2f), V(0.055f, 0.24f, 0.055f), V(110, 0, 0));
        var t1 = r.Pivot("Trunk", head, V(0, -0.08f, 0.22f), V(-8, 0, 0));
        r.Rod("Trunk Rod", t1, grey, V(0, -0.15f, 0), V(0.17f, 0.32f, 0.17f));
        // The pivot sits at -0.3 while the rod above reaches down to -0.31, and this small overlap
        // keeps the joint closed as it bends. The next link does the same.
        var t2 = r.Pivot("Trunk2", t1, V(0, -0.3f, 0), V(4, 0, 0));
        r.Rod("Trunk Rod", t2, grey, V(0, -0.14f, 0), V(0.13f, 0.3f, 0.13f));
        var t3 = r.Pivot("Trunk3", t2, V(0, -0.28f, 0), V(-25, 0, 0));
        r.Rod("Trunk Rod", t3, grey, V(0, -0.1f, 0), V(0.1f, 0.22f, 0.1f));
        var tail = Tail(r, r.Body, grey, V(0, 0.98f, -0.57f), 0.4f, 0.04f, V(10, 0, 0), "#3A3A3A");

        Sway(r, earL, V(0, 0, 0), V(0, -14, 0), 2.6f);
        Sway(r, earR, V(0, 0, 0), V(0, 14, 0), 2.6f);
        Sway(r, t1, V(-8, 0, 0), V(-16, 0, 6), 2.6f);
        Sway(r, t3, V(-25, 0, 0), V(-40, 0, 0), 2.6f);
        Sway(r, tail, V(10, 0, -10), V(10, 0, 10), 1.3f, 2);
        Breathe(r);
        Turns(r, t1, (0, V(-8, 0, 0)), (0.5f, V(-125, 0, 0)), (1.6f, V(-125, 0, 0)), (2.2f, V(-8, 0, 0)));
        // Turns add up along the chain: at 0.5 s the head's -12, the first link's -125 and this
        // -40 make -177, so the middle link points almost straight up. The last link's -40 then
        // curls the tip back over the head.
        Turns(r, t2, (0, V(4, 0, 0)), (0.5f, V(-40, 0, 0)), (1.6f, V(-40, 0, 0)), (2.2f, V(4, 0, 0)));
        Turns(r, t3, (0, V(-25, 0, 0)), (0.5f, V(-40, 0, 0)), (1.0f, V(-55, 0, 0)), (1.6f, V(-40, 0, 0)), (2.2f, V(-25, 0, 0)));
        Turns(r, head, (0, V(0)), (0.5f, V(-12, 0, 0)), (1.6f, V(-12, 0, 0)), (2.2f, V(0)));
        Turns(r, earL, (0, V(0)), (0.4f, V(0, -45, 0)), (0.8f, V(0, -10, 0)), (1.2f, V(0, -45, 0)), (2.2f, V(0)));
        Turns(r, earR, (0, V(0)), (0.4f, V(0, 45, 0)), (0.8f, V(0, 10, 0)), (1.2f, V(0, 45, 0)), (2.2f, V(0)));
    }
}
