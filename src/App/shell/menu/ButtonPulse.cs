using System.Numerics;
using Playroom.Platform.Scenes;
using Playroom.Platform.Tweens;

namespace Playroom.App.Shell.Menu;

/// <summary>A button that gently swells and settles to draw the eye, until told to stop.</summary>
public sealed class ButtonPulse : Behaviour
{
    public float scale = 1.08f;
    public float period = 0.9f;

    Tween? pulse;
    bool stopped;

    public bool IsPulsing => pulse is { IsActive: true };

    protected override void OnEnable()
    {
        if (!stopped) pulse = Transform.ScaleTo(scale, period).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    protected override void OnDisable() => Settle();

    /// <summary>Ends the pulse for good and puts the button back to its own size.</summary>
    public void Stop()
    {
        stopped = true;
        Settle();
    }

    void Settle()
    {
        pulse?.Kill();
        pulse = null;
        Transform.LocalScale = Vector3.One;
    }
}
