/*
 * Checks the map from language to voice pack that LanguagePanel keeps, and the lookup that reads
 * it for the current language. One test pins individual pairs and the logged line, the other
 * compares the table as a whole with the Languages enum.
 */
using Playroom.App.Content;
using Playroom.App.Shell.Settings;
using Playroom.App.Tests.Settings.Fixtures;

namespace Playroom.App.Tests.Settings;

public sealed class VoiceTableTests
{
    /// <summary>
    /// The expected kinds are bare numbers, so renumbering a BundleTypes member fails here even
    /// when the table still names it correctly.
    /// </summary>
    [Theory]
    [InlineData(Languages.Russian, 27)]
    [InlineData(Languages.English, 42)]
    [InlineData(Languages.French, 43)]
    [InlineData(Languages.German, 44)]
    [InlineData(Languages.Italian, 45)]
    [InlineData(Languages.Polish, 46)]
    [InlineData(Languages.Dutch, 47)]
    [InlineData(Languages.Romanian, 48)]
    [InlineData(Languages.Greek, 49)]
    [InlineData(Languages.Czech, 50)]
    [InlineData(Languages.Serbian, 53)]
    public void The_voice_pack_of_the_accepted_language_is_looked_up_and_logged(Languages language, int kind)
    {
        using var stage = new LanguageStage();
        stage.Start();
        Language.CurrentLangauge = language;

        var found = LanguagePanel.GetVoiceBundleByLanguage();

        Assert.Equal(kind, (int)found);
        Assert.Equal((BundleTypes)kind, LanguagePanel.voices[language]);
        Assert.Contains(stage.Log, l => l.Text == "voices[Language.CurrentLangauge]: " + (BundleTypes)kind);
    }

    [Fact]
    public void Every_language_but_Ukrainian_has_a_voice_pack_of_its_own()
    {
        // Both sides come in ascending enum order, so a language added without a pack shows up as
        // a mismatch.
        Assert.Equal(Enum.GetValues<Languages>().Where(l => l != Languages.Ukrainian), LanguagePanel.voices.Keys.Order());
        Assert.Equal(LanguagePanel.voices.Count, LanguagePanel.voices.Values.Distinct().Count());
        Assert.All(LanguagePanel.voices.Values, k => Assert.True(BundleKinds.IsVoicePack(k)));
    }
}
