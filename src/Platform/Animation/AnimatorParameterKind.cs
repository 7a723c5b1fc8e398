namespace Playroom.Platform.Animation;

public enum AnimatorParameterKind
{
    /// <summary>Set once, used up by the transition it starts.</summary>
    Trigger,
    Bool,
    Int,
    Float,
}
