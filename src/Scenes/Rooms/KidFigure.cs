/*
 * Assembles a low-poly child as a tree of scene objects: a placed root, a "Figure" pivot beneath
 * it, and head, arms and mouth pivots beneath that. Build makes the root, legs and clothes, then
 * hands the pivots to Arm and Head, which hang their shapes in joint-local coordinates. A Look
 * only picks colours and two shape choices, so both kids share one skeleton. KidAnimations
 * addresses the pivots by paths such as "Figure/Head/Mouth", so their names and nesting must
 * change together with its tracks.
 */
using System.Numerics;
using Playroom.Platform.Rendering;
using Playroom.Platform.Scenes;

namespace Playroom.Scenes.Rooms;

/// <summary>
/// A child built from the rooms' shapes: a big round head with bright eyes, rosy cheeks and a smile,
/// a small body, arms that can wave and short legs. The parts the animations move are named pivots
/// ("Figure", "Head", "Arm Left", "Arm Right", "Mouth"), each turning about its joint.
/// </summary>
public static class KidFigure
{
    /// <summary>
    /// Colours are hex strings handed to Paint.Matte. Dress picks the frustum over shorts and shirt
    /// and bares the legs; Pigtails picks bunches over a single tuft.
    /// </summary>
    public sealed record Look(string Skin, string Hair, string Top, string Bottom, string Shoes, bool Dress, bool Pigtails);

    public static readonly Look Girl = new("#F7CDAE", "#D9652B", "#FF7FA8", "#FF7FA8", "#B0306A", Dress: true, Pigtails: true);
    public static readonly Look Boy = new("#D9A27A", "#4A2E1F", "#4FA3F7", "#3E5BA9", "#FF5A5A", Dress: false, Pigtails: false);

    /// <summary>
    /// Height of the neck joint above the figure's origin. Head parts are placed relative to it, so
    /// the eyes at 0.29 sit 1.19 above the ground.
    /// </summary>
    public const float HeadPivotY = 0.9f;

    /// <summary>
    /// Returns the outer root, standing with its soles at the height of `at`. The face is built
    /// towards +Z, so that is where a yaw of 0 degrees looks.
    /// </summary>
    public static SceneObject Build(string name, SceneObject parent, Look look, Vector3 at, float yaw)
    {
        var kid = Part.Group(name, parent, at, new Vector3(0, yaw, 0));
        // Kept separate from the root because the clips key this pivot's position and turn from
        // zero; keyed on the root, they would overwrite `at` and `yaw`.
        var figure = Part.Group("Figure", kid, Vector3.Zero);
        var skin = Paint.Matte(look.Skin);
        var top = Paint.Matte(look.Top);
        var bottom = Paint.Matte(look.Bottom);
        var shoes = Paint.Matte(look.Shoes);

        foreach (var x in new[] { -0.09f, 0.09f })
        {
            Part.Rod("Leg", figure, look.Dress ? skin : bottom, new Vector3(x, 0.22f, 0), new Vector3(0.11f, 0.4f, 0.11f));
            Part.Ball("Shoe", figure, shoes, new Vector3(x, 0.05f, 0.04f), new Vector3(0.15f, 0.1f, 0.24f));
        }
        if (look.Dress)
        {
            // A flared dress: the cut cone is narrow at the shoulders and wide at the hem.
            Part.Add("Dress", figure, Shapes.Frustum, top, new Vector3(0, 0.62f, 0), new Vector3(0.52f, 0.52f, 0.44f));
        }
        else
        {
            Part.Rod("Shorts", figure, bottom, new Vector3(0, 0.44f, 0), new Vector3(0.36f, 0.16f, 0.3f));
            Part.Rod("Shirt", figure, top, new Vector3(0, 0.66f, 0), new Vector3(0.38f, 0.36f, 0.32f));
            Part.Box("Shirt Star", figure, Paint.Matte("#FFE066"), new Vector3(0, 0.68f, 0.16f), new Vector3(0.1f, 0.1f, 0.02f), new Vector3(0, 0, 45));
        }
        Part.Ball("Shoulders", figure, top, new Vector3(0, 0.84f, 0), new Vector3(0.34f, 0.12f, 0.28f));
        Arm("Arm Left", figure, skin, top, -1);
        Arm("Arm Right", figure, skin, top, 1);
        Head(figure, look, skin);
        return kid;
    }

    /// <summary>
    /// `side` is -1 or 1 and mirrors both the shoulder's offset and its tilt.
    /// </summary>
    static void Arm(string name, SceneObject figure, Material skin, Material sleeve, int side)
    {
        // The 12 degree tilt equals the arms' rest angle in KidAnimations, so change both
        // together. The arm hangs down from this pivot: turned to 155 degrees in the wave, the
        // hand swings from below the shoulder to above it.
        var shoulder = Part.Group(name, figure, new Vector3(side * 0.2f, 0.82f, 0), new Vector3(0, 0, side * 12));
        Part.Ball("Sleeve", shoulder, sleeve, new Vector3(0, -0.06f, 0), new Vector3(0.13f, 0.16f, 0.13f));
        Part.Ball("Arm", shoulder, skin, new Vector3(0, -0.18f, 0), new Vector3(0.09f, 0.3f, 0.09f));
        Part.Ball("Hand", shoulder, skin, new Vector3(0, -0.34f, 0), new Vector3(0.11f));
    }

    static void Head(SceneObject figure, Look look, Material skin)
    {
        var head = Part.Group("Head", figure, new Vector3(0, HeadPivotY, 0));
        var hair = Paint.Matte(look.Hair);
        Part.Ball("Neck", head, skin, new Vector3(0, 0.02f, 0), new Vector3(0.12f, 0.1f, 0.12f));
        Part.Ball("Face", head, skin, new Vector3(0, 0.27f, 0), new Vector3(0.5f, 0.48f, 0.46f));
        Part.Ball("Ear", head, skin, new Vector3(-0.25f, 0.26f, 0), new Vector3(0.08f, 0.12f, 0.06f));
        Part.Ball("Ear", head, skin, new Vector3(0.25f, 0.26f, 0), new Vector3(0.08f, 0.12f, 0.06f));
        // Hair over the crown and down the back, leaving the face clear.
        Part.Ball("Hair Crown", head, hair, new Vector3(0, 0.38f, -0.03f), new Vector3(0.54f, 0.36f, 0.5f));
        Part.Ball("Hair Back", head, hair, new Vector3(0, 0.26f, -0.1f), new Vector3(0.52f, 0.42f, 0.32f));
        Part.Ball("Fringe", head, hair, new Vector3(-0.06f, 0.45f, 0.15f), new Vector3(0.34f, 0.1f, 0.16f), new Vector3(0, 0, 10));
        if (look.Pigtails)
        {
            foreach (var side in new[] { -1, 1 })
            {
                Part.Ball("Pigtail", head, hair, new Vector3(side * 0.3f, 0.3f, -0.06f), new Vector3(0.16f, 0.22f, 0.16f), new Vector3(0, 0, side * -25));
                Part.Ball("Hair Band", head, Paint.Matte("#FFE066"), new Vector3(side * 0.25f, 0.36f, -0.05f), new Vector3(0.07f));
            }
        }
        else
        {
            Part.Cone("Hair Tuft", head, hair, new Vector3(0.04f, 0.55f, 0.02f), new Vector3(0.1f, 0.12f, 0.08f), new Vector3(0, 0, -20));
        }

        var dark = Paint.Matte("#2E2233");
        var shine = Paint.Glow("#FFFFFF");
        foreach (var side in new[] { -1, 1 })
        {
            Part.Ball("Eye", head, dark, new Vector3(side * 0.09f, 0.29f, 0.205f), new Vector3(0.075f, 0.09f, 0.05f));
            // The 0.015 is not mirrored, so both highlights sit on the same side of their eyes, as
            // if lit by one lamp.
            Part.Ball("Eye Shine", head, shine, new Vector3(side * 0.09f + 0.015f, 0.305f, 0.228f), new Vector3(0.025f));
            Part.Ball("Cheek", head, Paint.Matte("#FF9BAF"), new Vector3(side * 0.15f, 0.2f, 0.18f), new Vector3(0.08f, 0.05f, 0.04f));
        }
        Part.Ball("Nose", head, Paint.Matte(look.Skin), new Vector3(0, 0.24f, 0.235f), new Vector3(0.05f, 0.04f, 0.04f));
        // The talk clip scales this pivot, leaving the smile's own size intact: at 3.2 the 0.045
        // height opens to 0.144 about the mouth's centre.
        var mouth = Part.Group("Mouth", head, new Vector3(0, 0.16f, 0.215f));
        Part.Ball("Smile", mouth, Paint.Matte("#C23A4E"), Vector3.Zero, new Vector3(0.12f, 0.045f, 0.04f));
    }
}
