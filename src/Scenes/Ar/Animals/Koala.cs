/*
 * Builds the koala sitting on a branch that belongs to its own Body, so the branch swells with the
 * breath as the animal does. The arms are pivots and the held leaf is a child of the right one, so
 * a single turn of that arm brings the leaf up. The action raises the arm while the head bends
 * down to it, and both are back at rest at 2 s.
 */
using static Playroom.Scenes.Ar.Animals.AnimalParts;

namespace Playroom.Scenes.Ar.Animals;

/// <summary>A koala on a gum-tree branch: round grey fluffy ears with white insides, a big dark nose; it nibbles a eucalyptus leaf.</summary>
public static class Koala
{
    public static void Build(AnimalRig r)
    {
        const string grey = "#9C9EA3", light = "#EDEDED", nose = "#2A2A2E", bark = "#7B5A3C", leaf = "#5E9E6E";
        r.Rod("Branch", r.Body, bark, V(0, 0.08f, 0), V(0.11f, 0.8f, 0.11f), V(90, 0, 0));
        r.Rod("Stump", r.Body, bark, V(0, 0.0f, -0.3f), V(0.13f, 0.18f, 0.13f));
        r.Cone("Leaf", r.Body, leaf, V(0.0f, 0.18f, 0.36f), V(0.1f, 0.2f, 0.03f), V(0, 0, -30));
        r.Ball("Trunk", r.Body, grey, V(0, 0.36f, 0), V(0.42f, 0.46f, 0.4f));
        r.Ball("Belly", r.Body, light, V(0, 0.33f, 0.11f), V(0.28f, 0.33f, 0.2f));
        foreach (var s in new[] { -1f, 1f })
            r.Ball("Hind Leg", r.Body, grey, V(0.16f * s, 0.18f, 0.08f), V(0.14f, 0.16f, 0.24f));
        // Select runs its body anew on each pass, so ToArray is needed to build the two arms just
        // once. The order -1, 1 makes index 1 the right arm, and the two names differ because
        // clips find a node by its path.
        var arms = new[] { -1f, 1f }.Select(s =>
        {
            var arm = r.Pivot(s < 0 ? "ArmL" : "ArmR", r.Body, V(0.18f * s, 0.44f, 0.06f), V(-20, 0, 0));
            r.Ball("Arm", arm, grey, V(0, -0.12f, 0.02f), V(0.11f, 0.28f, 0.11f));
            return arm;
        }).ToArray();
        var held = r.Pivot("Gum Leaf", arms[1], V(0, -0.25f, 0.04f));
        r.Cone("Leaf", held, leaf, V(0, 0.04f, 0.02f), V(0.08f, 0.16f, 0.025f), V(70, 0, 0));
        var head = r.Pivot("Head", r.Body, V(0, 0.7f, 0.03f));
        r.Ball("Skull", head, grey, V(0), V(0.38f, 0.33f, 0.32f));
        foreach (var s in new[] { -1f, 1f })
        {
            r.Ball("Ear", head, grey, V(0.2f * s, 0.11f, -0.02f), V(0.21f, 0.21f, 0.08f));
            // The fluff's front lies at 0.015 + 0.025 = 0.04 and the grey ear's at 0.02, so the
            // white shows from the front and stays hidden from behind.
            r.Ball("Ear Fluff", head, light, V(0.2f * s, 0.11f, 0.015f), V(0.14f, 0.14f, 0.05f));
        }
        r.Ball("Nose", head, nose, V(0, -0.03f, 0.16f), V(0.1f, 0.14f, 0.08f));
        Eyes(r, head, V(0.085f, 0.04f, 0.135f), 0.04f);

        Sway(r, head, V(0), V(-4, 12, 0), 3.4f);
        Breathe(r, 3.4f);
        // The turn from -20 to -95 swings the arm forward until it is about level, lifting the
        // leaf's pivot from about y = 0.22 to 0.50.
        Turns(r, arms[1], (0, V(-20, 0, 0)), (0.5f, V(-95, 0, 0)), (1.5f, V(-95, 0, 0)), (2.0f, V(-20, 0, 0)));
        Turns(r, head, (0, V(0)), (0.5f, V(10, 0, 0)), (0.75f, V(16, 0, 0)), (1.0f, V(10, 0, 0)), (1.25f, V(16, 0, 0)), (1.5f, V(10, 0, 0)), (2.0f, V(0)));
    }
}
