using System.Collections;
using Playroom.Platform.Scenes;
using Playroom.Platform.Time;

namespace Playroom.App.Shell.Startup;

/// <summary>The overlays' moon orbit as a plain scene script: it runs for the object's whole life.</summary>
public sealed class RotateLoading : Behaviour
{
    public const float OrbitRadius = 245f;

    /// <summary>Replaced on wake by <see cref="OrbitRadius"/>, in the moon's parent's local units.</summary>
    public float radius = 0.5f;
    /// <summary>Radians a second.</summary>
    public float speed = 1f;
    public Transform? moonTransform;
    public Transform? earthTransform;
    public float angle;

    protected override void Awake() => radius = OrbitRadius;

    protected override void Start() => StartRoutine(Orbit());

    IEnumerator Orbit()
    {
        while (true)
        {
            angle += Clock.DeltaTime;
            MoonOrbit.PlaceLocal(moonTransform, earthTransform, radius, angle * speed);
            yield return null;
        }
    }
}
