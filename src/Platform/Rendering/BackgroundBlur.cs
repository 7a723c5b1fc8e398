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
}
