using System.Numerics;
using Playroom.Platform.Rendering;
using Playroom.Platform.Scenes;

namespace Playroom.Scenes.Rooms;

/// <summary>A few birds in a loose V, flapping as they cross the sky; the outdoor rooms share them.</summary>
public static class Birds
{
    public static SceneObject Flock(SceneObject parent, Vector3 at, Material feathers, float speed, float size = 1f)
    {
        var flock = Part.Group("Birds", parent, at, scale: size);
        var drift = flock.AddComponent<Drift>();
        drift.speed = speed;
        drift.minX = -40f;
        drift.maxX = 40f;
        Bird(flock, feathers, new Vector3(0, 0, 0), 0f);
        Bird(flock, feathers, new Vector3(-1.1f, -0.5f, 0.4f), 0.25f);
        Bird(flock, feathers, new Vector3(-1.2f, 0.55f, -0.4f), 0.5f);
        Bird(flock, feathers, new Vector3(-2.3f, -0.9f, 0.6f), 0.15f);
        return flock;
    }

    /// <summary>Two thin wings hinged at the body, beating slowly, so from afar the bird is a flapping "v".</summary>
    static void Bird(SceneObject flock, Material feathers, Vector3 at, float phase)
    {
        var bird = Part.Group("Bird", flock, at);
        Part.Ball("Bird Body", bird, feathers, Vector3.Zero, new Vector3(0.3f, 0.14f, 0.14f));
        foreach (var side in new[] { -1f, 1f })
        {
            var hinge = Part.Group(side < 0 ? "Left Wing" : "Right Wing", bird, Vector3.Zero, new Vector3(0, 0, side * 25));
            Part.Box("Wing", hinge, feathers, new Vector3(side * 0.32f, 0, 0), new Vector3(0.6f, 0.04f, 0.2f));
            var flap = hinge.AddComponent<Swing>();
            flap.axis = Vector3.UnitZ;
            flap.degrees = side * 22f;
            flap.period = 0.9f;
            flap.phase = phase;
        }
    }
}
