namespace Playroom.App.Ar.Quiz;

/// <summary>
/// How each animal gets its wrong answer and which side its right answer goes to. The wrong answer
/// is drawn until it is another animal; with fewer than two animals there is no other animal to
/// draw, so the draw gives none instead of never ending.
/// </summary>
public static class AnswerPairs
{
    public const int None = -1;

    /// <summary>A uniformly drawn index other than <paramref name="index"/>, or <see cref="None"/> when the list has no other item.</summary>
    public static int DrawWrong(int count, int index, Random random)
    {
        if (count < 2) return None;
        int wrong;
        do wrong = random.Next(0, count);
        while (wrong == index);
        return wrong;
    }

    /// <summary>A fair coin: true puts the right answer on the left button.</summary>
    public static bool DrawRightOnLeft(Random random) => random.Next(0, 2) == 1;
}
