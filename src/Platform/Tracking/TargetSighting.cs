namespace Playroom.Platform.Tracking;

/// <summary>
/// How a target shows in one picture: how far out its centre lies (0 in the middle, 1 on the
/// picture's edge, infinity behind the lens), how many degrees its print is turned from the lens,
/// and how many pixels across it shows.
/// </summary>
public readonly record struct TargetSighting(float Reach, float FacingDegrees, float Pixels);
