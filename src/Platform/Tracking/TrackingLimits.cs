namespace Playroom.Platform.Tracking;

/// <summary>
/// When a target counts as found: its centre within <see cref="ViewMargin"/> of the picture's
/// edges, its print turned at most <see cref="FacingDegrees"/> from the lens, and showing at least
/// <see cref="MinPixels"/> across. Once found it is kept a little beyond each limit
/// (<see cref="KeepFactor"/>), as a camera tracker keeps a target it already locked on, so a pose
/// on the edge does not flicker between found and lost.
/// </summary>
public sealed record TrackingLimits
{
    public float FacingDegrees { get; init; } = 55f;
    public float MinPixels { get; init; } = 90f;
    /// <summary>Share of the half picture kept clear at its edges (0.1 = the centre must be inside 90 %).</summary>
    public float ViewMargin { get; init; } = 0.1f;
    public float KeepFactor { get; init; } = 1.12f;

    public bool Finds(TargetSighting s) =>
        s.Reach <= 1f - ViewMargin && s.FacingDegrees <= FacingDegrees && s.Pixels >= MinPixels;

    public bool Keeps(TargetSighting s) =>
        s.Reach <= 1f && s.FacingDegrees <= FacingDegrees * KeepFactor && s.Pixels >= MinPixels / KeepFactor;
}
