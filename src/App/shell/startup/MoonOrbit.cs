using Playroom.Platform.Scenes;

namespace Playroom.App.Shell.Startup;

/// <summary>Puts a moon picture on its orbit for one frame and turns its right side to the earth.</summary>
internal static class MoonOrbit
{
    /// <summary>Orbit about the moon's parent's origin, in its local units (the loading overlay, the plain script).</summary>
    public static void PlaceLocal(Transform? moon, Transform? earth, float radius, float t)
    {
        if (!moon.Exists()) return;
        moon!.LocalPosition = OrbitMath.MoonOffset(radius, t);
        Face(moon, earth);
    }

    /// <summary>Orbit about the earth's world position (the waiting overlay).</summary>
    public static void PlaceAroundEarth(Transform? moon, Transform? earth, float radius, float t)
    {
        if (!moon.Exists() || !earth.Exists()) return;
        moon!.Position = earth!.Position + OrbitMath.MoonOffset(radius, t);
        Face(moon, earth);
    }

    static void Face(Transform moon, Transform? earth)
    {
        if (earth.Exists()) moon.Rotation = OrbitMath.RightAxisTo(OrbitMath.TowardsEarth(moon.Position, earth!.Position));
    }
}
