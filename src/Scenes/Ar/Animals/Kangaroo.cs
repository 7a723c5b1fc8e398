/*
 * Builds the kangaroo with its thighs, feet and arms fixed straight to Body, so the hop is made by
 * moving Body as a whole and not by swinging legs. Only the ears, head and tail have pivots of
 * their own. The hop is keyed on Body and not on the root, because the root carries the pose that
 * places the animal in the scene.
 */
using static Playroom.Scenes.Ar.Animals.AnimalParts;

namespace Playroom.Scenes.Ar.Animals;

/// <summary>A kangaroo upright on big hind legs and long feet, a thick tail behind, a joey peeping from the pouch; it hops.</summary>
public static class Kangaroo
{
    public static void Build(AnimalRig r)
    {
        const string fur = "#B8773D", light = "#E6C493", dark = "#4A2E18";
        foreach (var s in new[] { -1f, 1f })
        {
            r.Ball("Thigh", r.Body, fur, V(0.13f * s, 0.28f, -0.04f), V(0.2f, 0.36f, 0.4f), V(20, 0, 0));
            r.Box("Foot", r.Body, fur, V(0.13f * s, 0.03f, 0.06f), V(0.08f, 0.06f, 0.38f));
        }
        r.Ball("Trunk", r.Body, fur, V(0, 0.6f, 0.02f), V(0.34f, 0.72f, 0.38f), V(18, 0, 0));
        r.Ball("Belly", r.Body, light, V(0, 0.56f, 0.12f), V(0.24f, 0.46f, 0.2f), V(18, 0, 0));
        r.Bead("Joey", r.Body, fur, V(0, 0.6f, 0.23f), V(0.1f, 0.1f, 0.1f));
        foreach (var s in new[] { -1f, 1f })
            r.Ball("Arm", r.Body, fur, V(0.1f * s, 0.72f, 0.2f), V(0.07f, 0.2f, 0.07f), V(35, 0, 0));
        var tail = r.Pivot("Tail", r.Body, V(0, 0.36f, -0.14f), V(62, 0, 0));
        // The cone is turned over so that its wide base meets the body and its point is the tail's
        // end, which is why the shared Tail helper, with its even rod, is not used.
        r.Part("Tail Rod", tail, AnimalShapes.Cone, r.Palette[fur], V(0, -0.32f, 0), V(0.14f, 0.66f, 0.14f), V(180, 0, 0));
        var head = r.Pivot("Head", r.Body, V(0, 1.02f, 0.14f));
        r.Ball("Skull", head, fur, V(0, 0, 0.04f), V(0.19f, 0.19f, 0.28f));
        r.Ball("Snout", head, light, V(0, -0.03f, 0.17f), V(0.11f, 0.1f, 0.14f));
        r.Bead("Nose", head, dark, V(0, -0.005f, 0.24f), V(0.05f, 0.035f, 0.035f));
        var (earL, earR) = Ears(r, head, AnimalShapes.Cone, fur, V(0.05f, 0.13f, -0.04f), V(0.07f, 0.2f, 0.035f), V(0, 0, -18));
        Eyes(r, head, V(0.07f, 0.04f, 0.1f), 0.035f);

        Sway(r, earL, V(0), V(0, 0, -10), 1.6f);
        // The ears have different periods, 1.6 and 2.1 s, so they twitch out of step.
        Sway(r, earR, V(0), V(0, 0, 10), 2.1f);
        Sway(r, head, V(0), V(6, 10, 0), 3f);
        Breathe(r, 2f);
        // Two hops: the body leaves the ground and lands, the tail swinging up to balance.
        Moves(r, r.Body, (0, V(0)), (0.18f, V(0, 0.4f, 0.12f)), (0.36f, V(0, 0, 0.24f)), (0.54f, V(0, 0.4f, 0.12f)), (0.72f, V(0)), (0.9f, V(0)));
        // Body leans 12 degrees forward at the top of each hop and is upright at each landing. The
        // first hop lands 0.24 ahead and the second comes back, so the clip ends where it began.
        Turns(r, r.Body, (0, V(0)), (0.18f, V(12, 0, 0)), (0.36f, V(0)), (0.54f, V(12, 0, 0)), (0.72f, V(0)));
        // At 62 the tip hangs about 0.36 - 0.65 cos 62° = 0.05 above the ground, and at 85 the
        // tail is nearly level.
        Turns(r, tail, (0, V(62, 0, 0)), (0.18f, V(85, 0, 0)), (0.36f, V(62, 0, 0)), (0.54f, V(85, 0, 0)), (0.72f, V(62, 0, 0)));
    }
}
