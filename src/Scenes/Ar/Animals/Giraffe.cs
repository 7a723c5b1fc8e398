/*
 * Builds the giraffe with a patterned coat on its legs, trunk, neck and skull, and plain palette
 * colours on the rest. The head is a child of the neck and its turns are set against the neck's,
 * so the two must be tuned as a pair in both clips. The action straightens the neck, nibbles with
 * the head while the neck is held, and returns to rest at 2.1 s.
 */
using Playroom.Scenes.Art;
using static Playroom.Scenes.Ar.Animals.AnimalParts;

namespace Playroom.Scenes.Ar.Animals;

/// <summary>A giraffe in its patched coat: long legs, a long neck with a dark mane, horns with dark knobs; it stretches up to nibble.</summary>
public static class Giraffe
{
    public static void Build(AnimalRig r)
    {
        // The picture is handed over as a function, so it is drawn only when the palette calls for
        // it. Coated parts go through Part, since Ball and Rod take a hex colour instead of a
        // material.
        var coat = r.Palette.Coat("Giraffe", () => GiraffeTexture.Generate(128, 5));
        const string mane = "#7A4418", muzzle = "#E8C48A";
        Legs(r, coat, 1.0f, 0.3f, -0.3f, 0.12f, 0.1f, "#3B2412");
        r.Part("Trunk", r.Body, AnimalShapes.Ball, coat, V(0, 1.15f, 0), V(0.42f, 0.46f, 0.95f), V(-8, 0, 0));
        var neck = r.Pivot("Neck", r.Body, V(0, 1.28f, 0.36f), V(25, 0, 0));
        r.Part("Neck Rod", neck, AnimalShapes.Rod, coat, V(0, 0.45f, 0), V(0.14f, 0.95f, 0.15f));
        r.Box("Mane", neck, mane, V(0, 0.45f, -0.075f), V(0.035f, 0.88f, 0.04f));
        var head = r.Pivot("Head", neck, V(0, 0.95f, 0), V(-25, 0, 0));
        r.Part("Skull", head, AnimalShapes.Ball, coat, V(0, 0, 0.06f), V(0.19f, 0.2f, 0.36f));
        r.Ball("Muzzle", head, muzzle, V(0, -0.03f, 0.2f), V(0.13f, 0.12f, 0.15f));
        foreach (var s in new[] { -1f, 1f })
        {
            r.Rod("Horn", head, mane, V(0.045f * s, 0.12f, -0.04f), V(0.03f, 0.13f, 0.03f));
            r.Bead("Horn Knob", head, "#3B2412", V(0.045f * s, 0.19f, -0.04f), V(0.045f));
        }
        Ears(r, head, AnimalShapes.Cone, muzzle, V(0.08f, 0.06f, -0.06f), V(0.05f, 0.11f, 0.025f), V(0, 0, -75), V(0.04f, 0, 0));
        Eyes(r, head, V(0.08f, 0.04f, 0.08f), 0.04f);
        var tail = Tail(r, r.Body, mane, V(0, 1.22f, -0.46f), 0.5f, 0.03f, V(12, 0, 0), "#3B2412");

        Sway(r, neck, V(25, 0, 0), V(22, 5, 0), 3.2f);
        Sway(r, head, V(-25, 0, 0), V(-20, -4, 0), 3.2f);
        Sway(r, tail, V(12, 0, -12), V(12, 0, 12), 1.6f, 2);
        // Going from 25 to 4 degrees lifts the head's pivot from about 1.28 + 0.95 cos 25° = 2.14
        // to 2.23. The head's own -30 and -22 then leave the nose 26 and 18 degrees above level.
        Turns(r, neck, (0, V(25, 0, 0)), (0.6f, V(4, 0, 0)), (1.5f, V(4, 0, 0)), (2.1f, V(25, 0, 0)));
        Turns(r, head, (0, V(-25, 0, 0)), (0.6f, V(-30, 0, 0)), (0.8f, V(-22, 0, 0)), (1.0f, V(-30, 0, 0)), (1.2f, V(-22, 0, 0)),
            (1.5f, V(-30, 0, 0)), (2.1f, V(-25, 0, 0)));
    }
}
