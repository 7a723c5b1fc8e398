/*
 * Pins how the start language is worked out from plain strings, with no stage or store.
 * LanguageRestore.Resolve takes the stored name of the pressed language and the name of the device
 * language, and uses the second only when the first is null or empty. DeviceLanguage.FromVariables
 * supplies such a device name from the locale variables.
 */
using Playroom.App.Shell.Settings;

namespace Playroom.App.Tests.Settings;

public sealed class LanguageRestoreTests
{
    /// <summary>
    /// The device is Greek in each row, so falling back to it would show. A stored name that is not
    /// matched, such as "german" in lower case or Spanish, gives English and not Greek.
    /// </summary>
    [Theory]
    [InlineData("Russian", Languages.Russian)]
    [InlineData("Czech", Languages.Czech)]
    [InlineData("Dutch", Languages.Dutch)]
    [InlineData("French", Languages.French)]
    [InlineData("German", Languages.German)]
    [InlineData("Greek", Languages.Greek)]
    [InlineData("Italian", Languages.Italian)]
    [InlineData("Polish", Languages.Polish)]
    [InlineData("Romanian", Languages.Romanian)]
    [InlineData("Serbian", Languages.Serbian)]
    [InlineData("Ukrainian", Languages.Russian)]
    [InlineData("English", Languages.English)]
    [InlineData("german", Languages.English)]
    [InlineData("Spanish", Languages.English)]
    public void A_pressed_language_name_gives_the_start_language(string stored, Languages expected) =>
        Assert.Equal(expected, LanguageRestore.Resolve(stored, "Greek"));

    /// <summary>
    /// Serbian is the difference from the stored names: pressed it gives Serbian, but as a device
    /// language it gives English. Ukrainian gives Russian either way.
    /// </summary>
    [Theory]
    [InlineData("Russian", Languages.Russian)]
    [InlineData("Czech", Languages.Czech)]
    [InlineData("Dutch", Languages.Dutch)]
    [InlineData("French", Languages.French)]
    [InlineData("German", Languages.German)]
    [InlineData("Greek", Languages.Greek)]
    [InlineData("Italian", Languages.Italian)]
    [InlineData("Polish", Languages.Polish)]
    [InlineData("Romanian", Languages.Romanian)]
    [InlineData("Ukrainian", Languages.Russian)]
    [InlineData("Serbian", Languages.English)]
    [InlineData("Spanish", Languages.English)]
    [InlineData("Unknown", Languages.English)]
    public void With_nothing_pressed_the_device_language_gives_the_start_language(string system, Languages expected)
    {
        Assert.Equal(expected, LanguageRestore.Resolve("", system));
        Assert.Equal(expected, LanguageRestore.Resolve(null, system));
    }

    /// <summary>
    /// The variables are tried in the order of the parameters, and one that is empty, C or POSIX is
    /// passed over. With LC_ALL "C" and LC_MESSAGES "fr_FR.UTF-8" the result is French, although
    /// LANG says en_US. From a list such as "uk:ru:en" the first entry counts.
    /// </summary>
    [Theory]
    [InlineData(null, null, null, "ru_RU.UTF-8", "Russian")]
    [InlineData(null, null, null, "uk_UA.UTF-8", "Ukrainian")]
    [InlineData(null, null, null, "sr_RS@latin", "Serbian")]
    [InlineData(null, null, null, "pt-BR", "Portuguese")]
    [InlineData(null, null, null, "es_ES.UTF-8", "Spanish")]
    [InlineData(null, null, null, "tlh_KL", "Unknown")]
    [InlineData(null, null, null, null, "Unknown")]
    [InlineData("uk:ru:en", "C.UTF-8", null, "en_US.UTF-8", "Ukrainian")]
    [InlineData("", "de_DE.UTF-8", "fr_FR.UTF-8", "en_US.UTF-8", "German")]
    [InlineData(null, "C", "fr_FR.UTF-8", "en_US.UTF-8", "French")]
    [InlineData(null, "POSIX", null, "C.UTF-8", "Unknown")]
    public void The_device_language_comes_from_the_first_locale_variable_that_names_one(string? language, string? all, string? messages, string? lang, string expected)
    {
        // The indexer throws for a key that is not there, so asking for a variable outside these
        // four would fail the test.
        var variables = new Dictionary<string, string?> { ["LANGUAGE"] = language, ["LC_ALL"] = all, ["LC_MESSAGES"] = messages, ["LANG"] = lang };

        Assert.Equal(expected, DeviceLanguage.FromVariables(name => variables[name]));
    }
}
