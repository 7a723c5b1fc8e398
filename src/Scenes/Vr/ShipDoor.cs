/*
 * Builds the ship's door as a fixed parent object with one moving child, and the state machine
 * that slides that child. Build hangs the visible parts under the child, and puts the collider,
 * animator, sound source and Door behaviour on the parent. Controller finds the child by the same
 * Leaf constant, so the name ties the geometry to the animation.
 */
using System.Numerics;
using Playroom.App.Shell.Audio;
using Playroom.App.Vr.Spaceship.Objects;
using Playroom.Platform.Animation;
using Playroom.Platform.Audio;
using Playroom.Platform.Physics;
using Playroom.Platform.Rendering;
using Playroom.Platform.Scenes;
using static Playroom.Scenes.Vr.ShipParts;

namespace Playroom.Scenes.Vr;

/// <summary>The ship's door in the left wall: a heavy leaf with a round window and a wheel that slides aside to open.</summary>
public static class ShipDoor
{
    public const string Closed = "Closed";
    public const string Opened = "Open";
    public const float SlideSeconds = 1.2f;
    const string Leaf = "Leaf";

    public static Door Build(SceneObject root, SceneObject labels)
    {
        var o = SceneObject.Create("Door", root);
        o.Transform.LocalPosition = ShipCabin.DoorAt;
        var leaf = SceneObject.Create(Leaf, o);
        var frame = Lit("#5B6B86");
        Box("Door Leaf", leaf, new Vector3(0.08f, 2.05f, 1.1f), Lit("#8E9BB0"), new Vector3(0.02f, 1.03f, 0));
        // The leaf's face lies at x = 0.02 + 0.08 / 2 = 0.06, so these parts sit just beyond it.
        // The 90 degree turn about Z points their axes along X, out of the wall.
        Part("Door Porthole", leaf, MeshFactory.Cylinder(0.2f, 0.02f, 32), Glow("#101830"), new Vector3(0.07f, 1.55f, 0), new Vector3(0, 0, 90));
        Part("Door Porthole Rim", leaf, MeshFactory.Cylinder(0.24f, 0.015f, 32), frame, new Vector3(0.065f, 1.55f, 0), new Vector3(0, 0, 90));
        Part("Door Wheel", leaf, Ring(0.13f, 0.17f, 32), new Material(Color.FromHex("#E8B923")) { DoubleSided = true }, new Vector3(0.1f, 1.0f, 0), new Vector3(0, 0, 90));

        // The collider belongs to the parent, which no clip moves, so sliding the leaf leaves it
        // where it is.
        var box = o.AddComponent<BoxCollider>();
        box.Center = new Vector3(0.06f, 1.03f, 0);
        box.Size = new Vector3(0.2f, 2.05f, 1.1f);
        o.AddComponent<Animator>().Controller = Controller();
        var audio = o.AddComponent<AudioSource>();
        audio.OutputGroup = AppMixer.Current.FX;
        audio.Clip = ShipSounds.Clip(ShipSounds.Door);

        var door = o.AddComponent<Door>();
        door.textNameHatch = TripTexts.Holder(labels, "Sign Go Out", "GoOut");
        door.textNameNeedSuit = TripTexts.Holder(labels, "Sign Need Helmet", "NeedHelmet");
        door.txtGoToTable = TripTexts.Holder(labels, "Sign Door Table", "Table");
        return door;
    }

    /// <summary>Shut until "Open", then the leaf slides back along the wall and stays open.</summary>
    public static AnimatorController Controller()
    {
        var c = new AnimatorController("Door");
        c.AddTrigger(Door.OpenTrigger);
        var shut = new AnimationClip(Closed);
        shut.Track(Leaf).MoveKey(0, Vector3.Zero).MoveKey(1, Vector3.Zero);
        c.AddState(Closed, loop: true, clip: shut);
        var open = new AnimationClip(Opened);
        // The leaf is 1.1 wide along Z, so a slide of 1.12 clears its closed place by 0.02.
        open.Track(Leaf, Interpolation.Smooth).MoveKey(0, Vector3.Zero).MoveKey(SlideSeconds, new Vector3(0, 0, 1.12f));
        c.AddState(Opened, clip: open);
        c.DefaultState = Closed;
        // This is the sole transition; with none leading back, firing the trigger again cannot
        // shut the door.
        c.AddTransition(Closed, Opened).When(Door.OpenTrigger);
        return c;
    }
}
