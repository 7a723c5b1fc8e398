/*
 * Builds an upright penguin whose flippers and head hang from pivots on the body, so each can turn
 * about its own joint while the body carries them all. The waddle and the head's sway are both
 * given a length of 2. The flap, hop and head tilt form a second set of tracks that all run from 0
 * to 0.9 and end at rest.
 */
using static Playroom.Scenes.Ar.Animals.AnimalParts;

namespace Playroom.Scenes.Ar.Animals;

/// <summary>A penguin standing upright: black back and head, white belly, orange beak and feet; it waddles, and flaps its flippers and hops.</summary>
public static class Penguin
{
    public static void Build(AnimalRig r)
    {
        const string back = "#1D2129", white = "#F6F6F4", orange = "#F28C24";
        foreach (var s in new[] { -1f, 1f })
            r.Ball("Foot", r.Body, orange, V(0.08f * s, 0.02f, 0.07f), V(0.1f, 0.04f, 0.15f));
        r.Ball("Trunk", r.Body, back, V(0, 0.34f, 0), V(0.36f, 0.6f, 0.34f));
        // With sizes as full widths, the belly's front lies at 0.075 + 0.115 = 0.19 and the
        // trunk's at 0.17, so white shows in front only.
        r.Ball("Belly", r.Body, white, V(0, 0.31f, 0.075f), V(0.29f, 0.5f, 0.23f));
        var flippers = new[] { -1f, 1f }.Select(s =>
        {
            var wing = r.Pivot(s < 0 ? "WingL" : "WingR", r.Body, V(0.17f * s, 0.5f, 0));
            r.Ball("Flipper", wing, back, V(0.01f * s, -0.14f, 0), V(0.05f, 0.3f, 0.12f), V(0, 0, 10 * s));
            return wing;
        }).ToArray();
        var head = r.Pivot("Head", r.Body, V(0, 0.66f, 0));
        r.Ball("Skull", head, back, V(0), V(0.25f, 0.23f, 0.23f));
        foreach (var s in new[] { -1f, 1f })
            r.Ball("Cheek", head, white, V(0.06f * s, -0.01f, 0.07f), V(0.09f, 0.1f, 0.08f));
        Eyes(r, head, V(0.06f, 0.02f, 0.1f), 0.04f, white);
        r.Cone("Beak", head, orange, V(0, -0.02f, 0.15f), V(0.06f, 0.12f, 0.045f), V(90, 0, 0));

        // The waddle: side to side on the spot.
        r.IdleTrack(r.Body).TurnKey(0, V(0)).TurnKey(0.5f, V(0, 0, 6)).TurnKey(1f, V(0)).TurnKey(1.5f, V(0, 0, -6)).TurnKey(2f, V(0));
        Sway(r, head, V(0), V(0, 15, 0), 2f);
        // Two beats, out to 70 at 0.15 and 0.45. The other flipper needs the opposite signs to
        // mirror it.
        Turns(r, flippers[0], (0, V(0)), (0.15f, V(0, 0, -70)), (0.3f, V(0, 0, -10)), (0.45f, V(0, 0, -70)), (0.6f, V(0, 0, -10)), (0.9f, V(0)));
        Turns(r, flippers[1], (0, V(0)), (0.15f, V(0, 0, 70)), (0.3f, V(0, 0, 10)), (0.45f, V(0, 0, 70)), (0.6f, V(0, 0, 10)), (0.9f, V(0)));
        Moves(r, r.Body, (0, V(0)), (0.2f, V(0, 0.15f, 0)), (0.4f, V(0)), (0.6f, V(0, 0.15f, 0)), (0.8f, V(0)), (0.9f, V(0)));
        // Both keys are zero on purpose: they hold the body, which the waddle tilts, upright
        // during the hops.
        Turns(r, r.Body, (0, V(0)), (0.9f, V(0)));
        Turns(r, head, (0, V(0)), (0.2f, V(-20, 0, 0)), (0.7f, V(-20, 0, 0)), (0.9f, V(0)));
    }
}
