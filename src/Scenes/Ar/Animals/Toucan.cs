/*
 * Builds the perch and the bird on the same body object, with pivots for the tail, wings, head and
 * beak. The beak's pivot hangs from the head's, so a head turn carries the bill, its line and its
 * tip along. Idle sways are set up first, then the flap, whose wing, body and head tracks all
 * start and end at rest over the same 0.9.
 */
using static Playroom.Scenes.Ar.Animals.AnimalParts;

namespace Playroom.Scenes.Ar.Animals;

/// <summary>A toco toucan on a perch: black with a white-yellow throat, a blue eye ring and a huge orange beak with a black tip; it flaps.</summary>
public static class Toucan
{
    public static void Build(AnimalRig r)
    {
        const string black = "#18181C", throat = "#FFF1B5", beak = "#FF8A1C", ring = "#3FA7F2", red = "#D62A2A", bark = "#7B5A3C";
        r.Rod("Post", r.Body, bark, V(0, 0.15f, 0), V(0.08f, 0.3f, 0.08f));
        // The rod's length runs along Y, so the quarter turn about Z lays the perch sideways, at
        // the height where the post ends (0.15 + 0.3 / 2 = 0.3).
        r.Rod("Perch", r.Body, bark, V(0, 0.3f, 0), V(0.06f, 0.42f, 0.06f), V(0, 0, 90));
        foreach (var s in new[] { -1f, 1f })
            r.Bead("Foot", r.Body, "#6A7A8A", V(0.05f * s, 0.33f, 0.02f), V(0.05f, 0.04f, 0.07f));
        r.Ball("Trunk", r.Body, black, V(0, 0.52f, -0.02f), V(0.24f, 0.4f, 0.26f), V(-15, 0, 0));
        r.Ball("Throat", r.Body, throat, V(0, 0.65f, 0.08f), V(0.17f, 0.18f, 0.12f));
        r.Bead("Under Tail", r.Body, red, V(0, 0.37f, -0.03f), V(0.1f, 0.06f, 0.1f));
        var tail = r.Pivot("Tail", r.Body, V(0, 0.38f, -0.1f), V(25, 0, 0));
        r.Box("Tail Feathers", tail, black, V(0, -0.13f, 0), V(0.11f, 0.27f, 0.035f));
        var wings = new[] { -1f, 1f }.Select(s =>
        {
            var wing = r.Pivot(s < 0 ? "WingL" : "WingR", r.Body, V(0.12f * s, 0.62f, -0.02f));
            r.Ball("Wing", wing, black, V(0.01f * s, -0.14f, -0.03f), V(0.06f, 0.32f, 0.2f), V(-15, 0, 0));
            return wing;
        }).ToArray();
        var head = r.Pivot("Head", r.Body, V(0, 0.78f, 0.03f));
        r.Ball("Skull", head, black, V(0), V(0.21f, 0.21f, 0.21f));
        foreach (var s in new[] { -1f, 1f })
            r.Bead("Eye Ring", head, ring, V(0.085f * s, 0.02f, 0.05f), V(0.07f, 0.07f, 0.05f));
        // The eye's centre is 0.02 further out and 0.01 further forward than the ring's, so the
        // ring shows round the eye instead of covering it.
        Eyes(r, head, V(0.105f, 0.02f, 0.06f), 0.035f);
        var bill = r.Pivot("Beak", head, V(0, 0, 0.08f), V(8, 0, 0));
        r.Ball("Bill", bill, beak, V(0, 0, 0.17f), V(0.1f, 0.13f, 0.38f));
        r.Box("Bill Line", bill, red, V(0, 0.058f, 0.14f), V(0.03f, 0.02f, 0.22f));
        r.Bead("Bill Tip", bill, black, V(0, -0.01f, 0.35f), V(0.06f, 0.07f, 0.07f));

        Sway(r, head, V(0), V(-5, 20, 0), 2.6f);
        // The sway starts from the 25 the tail pivot was built with. 1.3 times 2 equals the head's
        // 2.6, so change these figures together.
        Sway(r, tail, V(25, 0, 0), V(32, 0, 0), 1.3f, 2);
        // Three beats peak at 0.15, 0.45 and 0.75, easing to 10 between them; the other wing
        // mirrors the signs.
        Turns(r, wings[0], (0, V(0)), (0.15f, V(0, 0, -75)), (0.3f, V(0, 0, -10)), (0.45f, V(0, 0, -75)), (0.6f, V(0, 0, -10)),
            (0.75f, V(0, 0, -75)), (0.9f, V(0)));
        Turns(r, wings[1], (0, V(0)), (0.15f, V(0, 0, 75)), (0.3f, V(0, 0, 10)), (0.45f, V(0, 0, 75)), (0.6f, V(0, 0, 10)),
            (0.75f, V(0, 0, 75)), (0.9f, V(0)));
        Moves(r, r.Body, (0, V(0)), (0.3f, V(0, 0.08f, 0)), (0.6f, V(0, 0.12f, 0)), (0.9f, V(0)));
        Turns(r, head, (0, V(0)), (0.3f, V(-20, 0, 0)), (0.6f, V(-20, 0, 0)), (0.9f, V(0)));
    }
}
