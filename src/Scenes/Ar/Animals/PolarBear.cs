using static Playroom.Scenes.Ar.Animals.AnimalParts;

namespace Playroom.Scenes.Ar.Animals;

/// <summary>A polar bear: creamy white, heavy legs, a long neck and small ears; it rears up on its hind legs.</summary>
public static class PolarBear
{
    public static void Build(AnimalRig r)
    {
        const string fur = "#F2EFE4", shade = "#DEDACB";
        var legs = Legs(r, r.Palette[fur], 0.36f, 0.32f, -0.32f, 0.16f, 0.17f, shade);
        r.Ball("Trunk", r.Body, fur, V(0, 0.54f, -0.02f), V(0.52f, 0.52f, 1.05f));
        r.Ball("Shoulders", r.Body, fur, V(0, 0.6f, 0.3f), V(0.42f, 0.42f, 0.4f));
        var head = r.Pivot("Head", r.Body, V(0, 0.62f, 0.58f), V(12, 0, 0));
        r.Ball("Skull", head, fur, V(0, 0, 0.04f), V(0.28f, 0.27f, 0.38f));
        r.Ball("Snout", head, shade, V(0, -0.04f, 0.22f), V(0.15f, 0.13f, 0.15f));
        r.Bead("Nose", head, AnimalParts.Black, V(0, -0.01f, 0.3f), V(0.07f, 0.05f, 0.05f));
        Ears(r, head, AnimalShapes.Ball, fur, V(0.1f, 0.12f, -0.06f), V(0.08f, 0.08f, 0.05f));
        Eyes(r, head, V(0.085f, 0.05f, 0.15f), 0.04f);
        r.Bead("Tail", r.Body, fur, V(0, 0.62f, -0.55f), V(0.09f));

        Sway(r, head, V(12, -6, 0), V(8, 6, 0), 3.2f);
        Breathe(r, 3f);
        // Rearing turns the body about the back feet, so they stay on the ground while the front rises.
        Turns(r, r.Body, (0, V(0)), (0.6f, V(-50, 0, 0)), (1.6f, V(-50, 0, 0)), (2.2f, V(0)));
        Moves(r, r.Body, (0, V(0)), (0.6f, V(0, 0.25f, -0.1f)), (1.6f, V(0, 0.25f, -0.1f)), (2.2f, V(0)));
        foreach (var back in new[] { legs[2], legs[3] })
            Turns(r, back, (0, V(0)), (0.6f, V(50, 0, 0)), (1.6f, V(50, 0, 0)), (2.2f, V(0)));
        foreach (var front in new[] { legs[0], legs[1] })
            Turns(r, front, (0, V(0)), (0.6f, V(-20, 0, 0)), (1.0f, V(10, 0, 0)), (1.6f, V(-20, 0, 0)), (2.2f, V(0)));
        Turns(r, head, (0, V(12, 0, 0)), (0.6f, V(40, 0, 0)), (1.6f, V(40, 0, 0)), (2.2f, V(12, 0, 0)));
    }
}
