using Playroom.Platform.Scenes;

namespace Playroom.Platform.Rendering;

/// <summary>
/// Blurs what the cameras drew behind the UI. While <see cref="FullScreen"/> is on and
/// <see cref="Strength"/> is above zero, the back end draws the 3D view blurred (the larger the
/// strength, the wider the blur) before any canvas; the UI itself stays sharp.
/// </summary>
public sealed class BackgroundBlur : Behaviour
{
    /// <summary>The strength at which the menu's panels show the room behind them.</summary>
    public const float MenuStrength = 32f;

    /// <summary>The full-screen blur is switched on.</summary>
    public bool FullScreen { get; set; }

    /// <summary>Blur width in pixels of the reference 1920x1080 screen; 0 draws the view sharp.</summary>
    public float Strength { get; set; }

    /// <summary>The blur the frame should draw with, or 0 when it should draw the view sharp.</summary>
    public float EffectiveStrength => FullScreen && IsActiveAndEnabled ? Math.Max(0f, Strength) : 0f;

    /// <summary>
    /// The blur this frame draws the whole 3D view with: the strongest of the enabled blurs, or 0.
    /// There is one picture behind the UI, so two blurs at once cannot each have their own.
    /// </summary>
    public static float FrameStrength
    {
        get
        {
            var strongest = 0f;
            foreach (var b in DrawLists.Current.Blurs) strongest = Math.Max(strongest, b.EffectiveStrength);
            return strongest;
        }
    }

    protected internal override void OnEnable() => Hosting.Engine.Current.DrawLists.Blurs.Add(this);
    protected internal override void OnDisable() => Hosting.Engine.Current.DrawLists.Blurs.Remove(this);
}
