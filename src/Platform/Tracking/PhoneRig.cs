using Playroom.Platform.Input;
using Playroom.Platform.Scenes;
using Playroom.Platform.Time;

namespace Playroom.Platform.Tracking;

/// <summary>
/// The desktop's stand-in for holding a phone over the product: the arrows and W/A/S/D turn it
/// round the product, R and F go nearer and further, and, while <see cref="MouseDrives"/> is on
/// (the scene turns it off while the AR content takes the mouse), a left drag turns it and the
/// wheel goes nearer or further. The rig's object is placed every frame; the phone's camera sits on it.
/// </summary>
public sealed class PhoneRig : Behaviour
{
    public readonly PhoneOrbit Orbit = new();
    /// <summary>The product's centre, which the phone looks at.</summary>
    public System.Numerics.Vector3 Centre;
    public bool MouseDrives = true;
    public float KeyDegreesPerSecond = 60f;
    public float DragDegreesPerPixel = 0.3f;
    public float WheelShare = 0.1f;
    public float KeySharePerSecond = 0.8f;

    protected internal override void Start() => Place();

    protected internal override void Update()
    {
        var dt = Clock.DeltaTime;
        float yaw = 0, pitch = 0, share = 0;
        if (UserInput.GetKey(Key.Left) || UserInput.GetKey(Key.A)) yaw -= KeyDegreesPerSecond * dt;
        if (UserInput.GetKey(Key.Right) || UserInput.GetKey(Key.D)) yaw += KeyDegreesPerSecond * dt;
        if (UserInput.GetKey(Key.Up) || UserInput.GetKey(Key.W)) pitch += KeyDegreesPerSecond * dt;
        if (UserInput.GetKey(Key.Down) || UserInput.GetKey(Key.S)) pitch -= KeyDegreesPerSecond * dt;
        if (UserInput.GetKey(Key.R)) share -= KeySharePerSecond * dt;
        if (UserInput.GetKey(Key.F)) share += KeySharePerSecond * dt;
        if (MouseDrives)
        {
            if (UserInput.GetMouseButton(0) && !UserInput.GetMouseButtonDown(0))
            {
                // Dragging the world one way is walking round it the other way.
                var d = UserInput.MouseDelta;
                yaw -= d.X * DragDegreesPerPixel;
                pitch += d.Y * DragDegreesPerPixel;
            }
            share -= UserInput.Wheel * WheelShare;
        }
        if (yaw != 0 || pitch != 0 || share != 0) Orbit.Move(yaw, pitch, share);
        Place();
    }

    void Place()
    {
        var (position, rotation) = Orbit.Pose(Centre);
        Transform.Position = position;
        Transform.Rotation = rotation;
    }
}
