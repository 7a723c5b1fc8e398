namespace Playroom.App.Vr.Spaceship.Objects;

/// <summary>How a slide shows one of its three buttons.</summary>
public enum SlideButton
{
    /// <summary>Shown and usable.</summary>
    On,
    /// <summary>Dimmed, not usable.</summary>
    Off,
    /// <summary>Hidden, not usable.</summary>
    Disable,
}
