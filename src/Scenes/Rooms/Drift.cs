using System.Numerics;
using Playroom.Platform.Scenes;
using Playroom.Platform.Time;

namespace Playroom.Scenes.Rooms;

/// <summary>
/// Carries its object slowly along its parent's X axis and brings it back in on the far side, like a
/// cloud crossing the sky. The span should reach past the edges of the view so the jump is never seen.
/// </summary>
public sealed class Drift : Behaviour
{
    /// <summary>Units per second; negative drifts towards -X.</summary>
    public float speed = 0.2f;
    public float minX = -20f;
    public float maxX = 20f;

    protected override void Update()
    {
        var span = maxX - minX;
        if (span <= 0) return;
        var p = Transform.LocalPosition;
        var x = p.X + speed * Clock.DeltaTime;
        if (x > maxX) x -= span;
        else if (x < minX) x += span;
        Transform.LocalPosition = p with { X = x };
    }
}
