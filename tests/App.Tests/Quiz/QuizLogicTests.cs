/*
 * Checks the quiz's rule classes without a scene: how QuizCounters turns answers into panels, how
 * AnswerPairs draws the wrong animal and the side of the right one, and how QuizShuffle orders a
 * list. The counter tests feed answers through Play, which keeps one QuizCounters for the whole
 * line and records only the answers that opened a panel. The random tests use fixed seeds, so
 * their draws repeat from run to run and are held to tolerance ranges.
 */
using Playroom.App.Ar.Quiz;

namespace Playroom.App.Tests.Quiz;

/// <summary>The quiz's pure rules: the panels the answers earn, the answer pairs, the order.</summary>
public sealed class QuizLogicTests
{
    /// <summary>Plays a line of answers ('R' right, 'W' wrong) and says which panel each answer (1-based) opened.</summary>
    static List<(int Answer, QuizPanel Panel)> Play(string answers, QuizCounters? counters = null)
    {
        // A caller passes its own counters to start from set counts or to read them afterwards;
        // the object is changed in place.
        counters ??= new QuizCounters();
        var shown = new List<(int, QuizPanel)>();
        for (var i = 0; i < answers.Length; i++)
        {
            var panel = answers[i] == 'R' ? counters.Right() : counters.Wrong();
            if (panel != QuizPanel.None) shown.Add((i + 1, panel));
        }
        return shown;
    }

    [Fact]
    public void Forty_right_answers_among_wrong_ones_earn_eights_and_twenties_and_every_second_wrong_a_try_again()
    {
        // A wrong answer after every third right one: 40 right and 13 wrong in all.
        var answers = string.Concat(Enumerable.Range(1, 40).Select(r => r % 3 == 0 ? "RW" : "R"));
        // Positions are 1-based, like those from Play: the eighth right answer, rightAt[7], has
        // two wrong ones before it and so is answer 10.
        var rightAt = answers.Select((a, i) => (a, i + 1)).Where(x => x.a == 'R').Select(x => x.Item2).ToArray();
        var wrongAt = answers.Select((a, i) => (a, i + 1)).Where(x => x.a == 'W').Select(x => x.Item2).ToArray();

        var shown = Play(answers);

        var expected = new List<(int, QuizPanel)>
        {
            (rightAt[7], QuizPanel.EightRight), (rightAt[15], QuizPanel.EightRight), (rightAt[19], QuizPanel.TwentyRight),
            (rightAt[23], QuizPanel.EightRight), (rightAt[31], QuizPanel.EightRight),
            // The fortieth is also an eighth: the twenty-right panel takes its place.
            (rightAt[39], QuizPanel.TwentyRight),
        };
        // Indexes 1, 3, 5, 7, 9 and 11 close a pair of wrong answers; the thirteenth wrong one is
        // left without a partner.
        for (var w = 1; w < wrongAt.Length; w += 2) expected.Add((wrongAt[w], QuizPanel.TwoWrong));
        Assert.Equal(expected.OrderBy(e => e.Item1), shown);
    }

    [Theory]
    [InlineData("WRRRRW", 6)]
    [InlineData("WRRRRRRRW", 9)]
    [InlineData("WW", 2)]
    public void Two_wrong_answers_open_try_again_whatever_right_answers_lie_between(string answers, int at)
    {
        var counters = new QuizCounters();
        var shown = Play(answers, counters);

        Assert.Contains((at, QuizPanel.TwoWrong), shown);
        Assert.Equal(0, counters.CountFalseClick);
        // Seven right answers leave 7 here, while an eighth would open a panel and bring the count
        // back to 0.
        Assert.Equal(answers.Count(a => a == 'R') % 8, counters.CountTrueClick);
    }

    [Fact]
    public void Counts_the_scene_set_count_on_from_where_they_stand()
    {
        // One right answer takes 7 to 8 and 19 to 20 together: only the twenty-right panel opens,
        // yet both counts restart.
        var counters = new QuizCounters { CountTrueClick = 7, AllTrue = 19, CountFalseClick = 1 };

        Assert.Equal([(1, QuizPanel.TwentyRight), (2, QuizPanel.TwoWrong)], Play("RW", counters));
        Assert.Equal((0, 0, 0), (counters.CountTrueClick, counters.AllTrue, counters.CountFalseClick));
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(7)]
    public void The_wrong_answer_is_never_the_animal_itself_and_can_be_any_other(int count)
    {
        var random = new Random(42);
        for (var index = 0; index < count; index++)
        {
            // With 400 draws among at most six candidates, missing one by chance is practically
            // impossible, so the sets can be compared exactly.
            var drawn = Enumerable.Range(0, 400).Select(_ => AnswerPairs.DrawWrong(count, index, random)).ToHashSet();
            Assert.Equal(Enumerable.Range(0, count).Where(i => i != index).ToHashSet(), drawn);
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void With_fewer_than_two_animals_there_is_no_wrong_answer_to_draw(int count)
    {
        Assert.Equal(AnswerPairs.None, AnswerPairs.DrawWrong(count, 0, new Random(1)));
    }

    [Fact]
    public void The_right_answer_goes_to_either_side()
    {
        var random = new Random(7);
        var left = Enumerable.Range(0, 1000).Count(_ => AnswerPairs.DrawRightOnLeft(random));
        // About 500 are expected with a standard deviation near 16, so the range leaves over four
        // deviations each way.
        Assert.InRange(left, 430, 570);
    }

    [Fact]
    public void The_shuffle_keeps_every_item_and_makes_every_order_about_as_often()
    {
        var random = new Random(11);
        var seen = new Dictionary<string, int>();
        const int rounds = 6000;
        for (var k = 0; k < rounds; k++)
        {
            // A fresh list each round makes every shuffle start from the same order, so a bias in
            // it would show in the tally.
            var items = new List<char> { 'a', 'b', 'c' };
            QuizShuffle.Shuffle(items, random);
            var order = new string(items.ToArray());
            seen[order] = seen.GetValueOrDefault(order) + 1;
        }

        Assert.Equal(6, seen.Count);
        // Each of the six orders is expected 1000 times, so 850 to 1150 passes.
        Assert.All(seen.Values, n => Assert.InRange(n, rounds / 6 * 0.85, rounds / 6 * 1.15));
    }
}
