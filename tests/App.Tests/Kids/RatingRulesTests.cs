/*
 * Tables for the pure decisions in RatingRules: when the timer starts, counts and asks, what a
 * loaded scene leads to, and when the banner is due. Each rule takes plain values and returns its
 * answer, so no scene or clock is needed, and each row is one case with the expected result last.
 */
using Playroom.App.Shell.Kids;

namespace Playroom.App.Tests.Kids;

public sealed class RatingRulesTests
{
    [Theory]
    // rated, first seen before → first, timer starts
    [InlineData(false, false, true, false)]
    [InlineData(false, true, true, true)]
    [InlineData(true, false, false, false)]
    [InlineData(true, true, true, false)]
    public void A_menu_starts_the_timer_only_when_it_is_a_later_one_and_the_app_is_not_rated(bool rated, bool firstSeen, bool first, bool start) =>
        Assert.Equal((first, start), RatingRules.OnMenuCreated(rated, firstSeen));

    /// <summary>
    /// A value below zero means the time has run out; the first two rows differ only in the rating,
    /// which alone blocks the question.
    /// </summary>
    [Theory]
    [InlineData(-0.01f, false, true)]
    [InlineData(-0.01f, true, false)]
    [InlineData(0.5f, false, false)]
    public void The_run_out_timer_never_asks_a_rated_app_whoever_started_it(float left, bool rated, bool asks) =>
        Assert.Equal(asks, RatingRules.AskWhenRunOut(left, rated));

    [Theory]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    [InlineData(false, false, false)]
    public void The_timer_waits_while_a_pack_downloads(bool started, bool downloading, bool counts) =>
        Assert.Equal(counts, RatingRules.Counts(started, downloading));

    /// <summary>
    /// The numbers are keyLoad and keySave. In the room only 1 and 0 ask: 0 and 0 means no content
    /// scene was seen, and 1 and 1 that the question was already put.
    /// </summary>
    [Theory]
    [InlineData("Galaxy", 0, 0, ReturnPrompt.MarkContentSeen)]
    [InlineData("GuessWho", 1, 1, ReturnPrompt.MarkContentSeen)]
    [InlineData("Room", 1, 0, ReturnPrompt.Ask)]
    [InlineData("Room", 1, 1, ReturnPrompt.Nothing)]
    [InlineData("Room", 0, 0, ReturnPrompt.Nothing)]
    [InlineData("ObbExtarct", 1, 0, ReturnPrompt.Nothing)]
    public void The_first_return_to_the_menu_after_a_content_scene_asks_once(string scene, int keyLoad, int keySave, ReturnPrompt prompt) =>
        Assert.Equal(prompt, RatingRules.OnSceneLoaded(scene, keyLoad, keySave));

    [Theory]
    [InlineData(0, false, true)]
    [InlineData(1, false, false)]
    [InlineData(0, true, false)]
    public void The_return_prompt_shows_once_and_never_for_a_rated_app(int shown, bool rated, bool shows) =>
        Assert.Equal(shows, RatingRules.RateBoxMayShow(shown, rated));

    /// <summary>
    /// The limit includes 60 itself, while 59.9 is too early. Deciding and showing are separate
    /// answers: at 60 s in another language the matter is decided without a banner, and an earlier
    /// decision, showed = 1, stops it at 75 s.
    /// </summary>
    [Theory]
    [InlineData(59.9f, 0, true, false, false)]
    [InlineData(60f, 0, true, true, true)]
    [InlineData(60f, 0, false, true, false)]
    [InlineData(75f, 1, true, false, false)]
    public void The_banner_comes_once_after_a_minute_and_shows_only_in_russian(float seconds, int showed, bool russian, bool decide, bool show) =>
        Assert.Equal((decide, show), RatingRules.Banner(seconds, showed, russian));
}
