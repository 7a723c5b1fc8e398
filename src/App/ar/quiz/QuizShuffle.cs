namespace Playroom.App.Ar.Quiz;

/// <summary>The quiz order: an in-place shuffle in which every order is equally likely.</summary>
public static class QuizShuffle
{
    public static void Shuffle<T>(IList<T> items, Random random)
    {
        for (var n = items.Count; n >= 2; n--)
        {
            var j = random.Next(0, n);
            (items[n - 1], items[j]) = (items[j], items[n - 1]);
        }
    }
}
