namespace Playroom.Platform.Animation;

public enum ConditionMode
{
    /// <summary>A trigger is set or a bool is true.</summary>
    If,
    IfNot,
    Equals,
    NotEqual,
    Greater,
    Less,
}
