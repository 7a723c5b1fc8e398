/*
 * Builds a zebra from two banded coats, one for the trunk and skull, the other for the legs and
 * neck. The head's pivot hangs from the neck's, so their angles add up: 35 and 20 pitch the head
 * 55 at rest. In the kick, body, back legs and neck are keyed over the same 1.2 and return to
 * their built poses.
 */
using Playroom.Platform.Rendering;
using static Playroom.Scenes.Ar.Animals.AnimalParts;

namespace Playroom.Scenes.Ar.Animals;

/// <summary>A zebra: a horse's shape in black and white bands, a short upright mane; it kicks up its back legs.</summary>
public static class Zebra
{
    public static void Build(AnimalRig r)
    {
        var body = r.Palette.Coat("Zebra", () => CoatTextures.Bands(14, 0.1f));
        var legs = r.Palette.Coat("Zebra Legs", () => CoatTextures.Bands(9, 0f));
        Legs(r, legs, 0.55f, 0.3f, -0.3f, 0.11f, 0.085f, AnimalParts.Black);
        // The ball's poles point along the body, so the bands run round it as a zebra's stripes do.
        r.Part("Trunk", r.Body, AnimalShapes.Ball, body, V(0, 0.76f, 0), V(0.4f, 0.92f, 0.44f), V(90, 0, 0));
        var neck = r.Pivot("Neck", r.Body, V(0, 0.86f, 0.36f), V(35, 0, 0));
        r.Part("Neck Rod", neck, AnimalShapes.Rod, legs, V(0, 0.22f, 0), V(0.15f, 0.46f, 0.2f));
        r.Box("Mane", neck, AnimalParts.Black, V(0, 0.24f, -0.1f), V(0.04f, 0.46f, 0.07f));
        var head = r.Pivot("Head", neck, V(0, 0.44f, 0.02f), V(20, 0, 0));
        r.Part("Skull", head, AnimalShapes.Ball, body, V(0, 0.02f, 0.1f), V(0.17f, 0.2f, 0.4f), V(90, 0, 0));
        r.Bead("Muzzle", head, "#2A2A2A", V(0, -0.01f, 0.29f), V(0.12f, 0.12f, 0.1f));
        Ears(r, head, AnimalShapes.Cone, "#F2F2F2", V(0.05f, 0.11f, -0.03f), V(0.05f, 0.12f, 0.03f), V(-10, 0, -20));
        Eyes(r, head, V(0.075f, 0.05f, 0.06f), 0.035f);
        var tail = Tail(r, r.Body, "#F2F2F2", V(0, 0.84f, -0.44f), 0.4f, 0.03f, V(20, 0, 0), AnimalParts.Black);
        // Legs must have run before this lookup, which depends on the names it gives the back
        // legs. The ! only silences the compiler, so a renamed leg shows up at run time.
        var legBL = r.Body.Transform.Find("LegBL")!.SceneObject;
        var legBR = r.Body.Transform.Find("LegBR")!.SceneObject;

        Sway(r, neck, V(35, 0, 0), V(45, 3, 0), 2.8f);
        Sway(r, tail, V(20, 0, -15), V(20, 0, 15), 1.4f, 2);
        Turns(r, r.Body, (0, V(0)), (0.3f, V(14, 0, 0)), (0.6f, V(14, 0, 0)), (0.9f, V(0)), (1.2f, V(0)));
        Moves(r, r.Body, (0, V(0)), (0.3f, V(0, 0.12f, 0.05f)), (0.6f, V(0, 0.12f, 0.05f)), (0.9f, V(0)), (1.2f, V(0)));
        // The legs turn with the body as well, so at the top of the kick they stand at 14 - 55 =
        // -41.
        foreach (var leg in new[] { legBL, legBR })
            Turns(r, leg, (0, V(0)), (0.3f, V(-55, 0, 0)), (0.6f, V(-55, 0, 0)), (0.9f, V(0)), (1.2f, V(0)));
        // While the body is pitched 14, a neck angle of 20 adds up to 34, so the neck nearly keeps
        // its resting 35.
        Turns(r, neck, (0, V(35, 0, 0)), (0.3f, V(20, 0, 0)), (0.9f, V(20, 0, 0)), (1.2f, V(35, 0, 0)));
    }
}
