/*
 * Pins the accept button's decision as a table: LanguageAccept.Decide gets the selected language,
 * the first-start flag and the current language, and returns the step to take.
 */
using Playroom.App.Shell.Settings;
using static Playroom.App.Shell.Settings.LanguageAcceptStep;

namespace Playroom.App.Tests.Settings;

public sealed class LanguageAcceptTests
{
    /// <summary>
    /// Ukrainian is refused in both modes. After that the first start decides before the comparison
    /// does: Russian over Russian gives AcceptFirstStart, while Polish over Polish later gives
    /// AcceptAndQueue.
    /// </summary>
    [Theory]
    [InlineData(Languages.Ukrainian, true, Languages.Russian, Refuse)]
    [InlineData(Languages.Ukrainian, false, Languages.English, Refuse)]
    [InlineData(Languages.German, true, Languages.Russian, AcceptFirstStart)]
    [InlineData(Languages.Russian, true, Languages.Russian, AcceptFirstStart)]
    [InlineData(Languages.German, false, Languages.English, CheckInternetThenAccept)]
    [InlineData(Languages.Russian, false, Languages.Serbian, CheckInternetThenAccept)]
    [InlineData(Languages.Polish, false, Languages.Polish, AcceptAndQueue)]
    public void The_accept_button_refuses_Ukrainian_accepts_the_first_choice_and_checks_the_connection_only_for_a_change(
        Languages selected, bool firstStart, Languages current, LanguageAcceptStep expected) =>
        Assert.Equal(expected, LanguageAccept.Decide(selected, firstStart, current));
}
