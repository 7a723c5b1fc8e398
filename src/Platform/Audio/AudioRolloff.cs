namespace Playroom.Platform.Audio;

/// <summary>How a 3D source fades with distance from the listener.</summary>
public enum AudioRolloff
{
    /// <summary>Full volume up to the near distance, then falling as near/distance (as sound does), held from the far distance on.</summary>
    Logarithmic,
    /// <summary>Full volume up to the near distance, then straight down to silence at the far distance.</summary>
    Linear,
}
