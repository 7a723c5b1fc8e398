namespace Playroom.App.Ar.Quiz;

/// <summary>
/// The quiz's counts of answers and the panel each answer earns. Wrong and right answers count
/// apart and neither resets the other; the twenty-right panel takes the place of the eight-right
/// one when both fall on the same answer.
/// </summary>
public sealed class QuizCounters
{
    public const int RightsForPanel = 8;
    public const int RightsForBigPanel = 20;
    public const int WrongsForPanel = 2;

    /// <summary>Right answers since the last eight-right panel.</summary>
    public int CountTrueClick;
    /// <summary>Wrong answers since the last two-wrong panel.</summary>
    public int CountFalseClick;
    /// <summary>Right answers since the last twenty-right panel.</summary>
    public int AllTrue;

    public QuizPanel Right()
    {
        AllTrue++;
        CountTrueClick++;
        var panel = QuizPanel.None;
        if (CountTrueClick >= RightsForPanel)
        {
            if (AllTrue < RightsForBigPanel) panel = QuizPanel.EightRight;
            CountTrueClick = 0;
        }
        if (AllTrue >= RightsForBigPanel)
        {
            panel = QuizPanel.TwentyRight;
            AllTrue = 0;
        }
        return panel;
    }

    public QuizPanel Wrong()
    {
        CountFalseClick++;
        if (CountFalseClick < WrongsForPanel) return QuizPanel.None;
        CountFalseClick = 0;
        return QuizPanel.TwoWrong;
    }
}
