namespace Playroom.Platform.Animation;

/// <summary>A named moment of a state, in seconds from its start; the animator raises it when its time is passed.</summary>
public readonly record struct AnimationEvent(float Time, string Name, string State = "");
