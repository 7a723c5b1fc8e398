/*
 * Tests the small scene components that show, hide, lock or remove objects by language or
 * platform. The constructor starts an English stage; a test then sets the accepted language
 * through Language.CurrentLangauge and adds a component, which reads it when it is enabled.
 * Presses and broker messages come afterwards, to show which components react to them and which
 * wait until they are enabled again. The language is therefore set before the component is added.
 */
using Playroom.App.Broker;
using Playroom.App.Shell.Settings;
using Playroom.App.Tests.Settings.Fixtures;
using Playroom.Platform.Hosting;
using Playroom.Platform.Scenes;
using static Playroom.App.Tests.Settings.Fixtures.LanguageStage;

namespace Playroom.App.Tests.Settings;

public sealed class LanguageSwitchTests : IDisposable
{
    readonly LanguageStage stage = new("en_US.UTF-8");

    public LanguageSwitchTests() => stage.Start();

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// A press goes through the events object and leaves Language.CurrentLangauge alone, so a
    /// component can react to the press without the accepted language changing.
    /// </summary>
    static void PressLanguage(Languages language) => LanguageEvents.Instance!.RepalceLanguage(language);

    /// <summary>
    /// Plainly the button is usable in Russian only, and revers turns that round: Serbian with
    /// revers is usable, Russian with revers is not.
    /// </summary>
    [Theory]
    [InlineData(Languages.Russian, false, true)]
    [InlineData(Languages.English, false, false)]
    [InlineData(Languages.Russian, true, false)]
    [InlineData(Languages.Serbian, true, true)]
    public void The_crutch_button_follows_the_language_when_shown_and_any_press_frees_it(Languages language, bool revers, bool interactable)
    {
        Language.CurrentLangauge = language;

        var (button, _) = ButtonWith<KOSTbILbuttonDisabler>("Crutch", d => d.revers = revers);

        Assert.Equal(interactable, button.Interactable);
        // A press of Ukrainian unlocks the button in each row, so the press counts here and not
        // which language it names.
        PressLanguage(Languages.Ukrainian);
        Assert.True(button.Interactable);

        // Hidden, it no longer listens; shown again, it follows the language again.
        button.SceneObject.SetActive(false);
        // Locked by hand, so that a listener still active while the button is hidden would show by
        // unlocking it.
        button.Interactable = false;
        PressLanguage(Languages.German);
        Assert.False(button.Interactable);
        button.SceneObject.SetActive(true);
        Assert.Equal(interactable, button.Interactable);
    }

    [Theory]
    [InlineData(Languages.Russian, false, true)]
    [InlineData(Languages.Greek, false, false)]
    [InlineData(Languages.Russian, true, false)]
    [InlineData(Languages.Greek, true, true)]
    public void The_not_Russian_switch_shows_its_object_by_the_accepted_language_and_a_hidden_one_stays_hidden(Languages language, bool revers, bool shown)
    {
        Language.CurrentLangauge = language;

        var disabler = Add<NotRussianDisabler>("Russian Only", d => d.revers = revers);

        Assert.Equal(shown, disabler.SceneObject.ActiveSelf);
        // Pressing each language in turn changes nothing, because this switch goes by the accepted
        // language.
        foreach (var pressed in Enum.GetValues<Languages>()) PressLanguage(pressed);
        Assert.Equal(shown, disabler.SceneObject.ActiveSelf);

        // Only enabling it again in a matching language brings a hidden object back.
        Language.CurrentLangauge = revers ? Languages.Italian : Languages.Russian;
        disabler.SceneObject.SetActive(true);
        Assert.True(disabler.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(Languages.Russian, true)]
    [InlineData(Languages.English, false)]
    public void The_settings_switch_sets_its_objects_by_language_when_enabled_and_the_language_message_brings_it_back(Languages language, bool russian)
    {
        Language.CurrentLangauge = language;
        var objects = new[] { SceneObject.Create("Russian Tab"), SceneObject.Create("Russian Row") };
        // One object starts on and the other off, so the switch has to set both to the same state;
        // turning each one round would fail.
        objects[1].SetActive(false);

        // The null between the two objects checks that an empty slot is skipped and the object
        // after it is still reached.
        var switcher = Add<SettingsDisableRuObjects>("Settings Ru", s => s.Objects = [objects[0], null, objects[1]]);

        Assert.All(objects, o => Assert.Equal(russian, o.ActiveSelf));

        switcher.SceneObject.SetActive(false);
        // The objects are put in the opposite state first, so their final state must come from the
        // message.
        foreach (var o in objects) o.SetActive(!russian);
        Language.CurrentLangauge = Languages.Russian;
        // The message reaches the component while its object is inactive. It carries French, yet
        // the objects come on, because the accepted language is Russian and that is what counts.
        MessageBroker.Invoke(Languages.French);

        Assert.True(switcher.SceneObject.ActiveSelf);
        Assert.All(objects, o => Assert.True(o.ActiveSelf));
        Assert.Contains(stage.Log, l => l.Text == "Name: Settings Ru");
    }

    [Fact]
    public void The_settings_switch_stops_listening_when_its_menu_goes()
    {
        var switcher = Add<SettingsDisableRuObjects>("Settings Ru");
        SceneObject.Destroy(switcher.SceneObject);
        stage.Host.Step();

        MessageBroker.Invoke(Languages.German);

        // A component that still listened would log its name on the message, as the test above
        // shows, so a missing line means it has unsubscribed.
        Assert.DoesNotContain(stage.Log, l => l.Text.StartsWith("Name: ", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(Languages.Russian, true)]
    [InlineData(Languages.Czech, false)]
    public void The_puzzle_switch_hides_the_star_sky_always_and_Russia_outside_Russian_and_never_shows_either(Languages language, bool russiaStays)
    {
        Language.CurrentLangauge = language;
        var stars = SceneObject.Create("Puzzle Stars Sky");
        var russia = SceneObject.Create("Puzzle Russia");

        var disabler = Add<PuzzleDisabler>("Puzzles", d => (d.PuzzleStarsSky, d.PuzzleRussia) = (stars, russia));

        Assert.False(stars.ActiveSelf);
        Assert.Equal(russiaStays, russia.ActiveSelf);

        // Hidden by hand and then enabled again in Russian, the puzzle stays hidden: the component
        // only ever switches objects off.
        russia.SetActive(false);
        Language.CurrentLangauge = Languages.Russian;
        disabler.Enabled = false;
        disabler.Enabled = true;
        Assert.False(stars.ActiveSelf);
        Assert.False(russia.ActiveSelf);
    }

    /// <summary>
    /// The object goes only when the configured name equals the platform's. An empty name matches
    /// nothing and keeps it.
    /// </summary>
    [Theory]
    [InlineData("desktop", true)]
    [InlineData("Android", false)]
    [InlineData("", false)]
    public void The_platform_switch_removes_its_object_on_its_platform_only(string platform, bool removed)
    {
        // The rows are built on this name, so a different platform name fails here and not in a
        // confusing way below.
        Assert.Equal("desktop", AppSettings.PlatformName);

        var disabler = Add<PlatformDisabler>("Store Only", d => d.disableIfPlatform = platform);
        // One frame is stepped so that a requested destruction has taken place before it is
        // checked.
        stage.Host.Step();

        Assert.Equal(removed, disabler.SceneObject.IsDestroyed);
    }
}
