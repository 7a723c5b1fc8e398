namespace Playroom.App.Ar.Quiz;

/// <summary>The result panel an answer opens, if any.</summary>
public enum QuizPanel
{
    None = -1,
    /// <summary>Win_0: two wrong answers.</summary>
    TwoWrong = 0,
    /// <summary>Win_1: eight right answers.</summary>
    EightRight = 1,
    /// <summary>Win_2: twenty right answers.</summary>
    TwentyRight = 2,
}
