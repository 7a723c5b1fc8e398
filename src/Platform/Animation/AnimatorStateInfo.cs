namespace Playroom.Platform.Animation;

/// <summary>What an animator is playing: the state, its length and how far in it is.</summary>
public readonly record struct AnimatorStateInfo(string Name, float Length, float Time, bool Loop)
{
    /// <summary>Time over length: 0 at the start, 1 at the end, and on past 1 as a looping state repeats.</summary>
    public float NormalizedTime => Length > 0 ? Time / Length : 1f;

    public bool IsName(string name) => Name == name;
}
