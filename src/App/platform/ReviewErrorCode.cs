namespace Playroom.App.PlatformServices;

/// <summary>How a step of the review dialog ended; logs show the name.</summary>
public enum ReviewErrorCode
{
    NoError,
    /// <summary>There is no dialog to show here (the scene has none).</summary>
    ReviewUnavailable,
}
