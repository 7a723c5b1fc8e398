namespace Playroom.Platform.Localization;

/// <summary>The app's locales. The order is fixed: the app stores a language as its index in this list.</summary>
public static class LocaleList
{
    public static readonly IReadOnlyList<Locale> App = new[]
    {
        new Locale("ru", "Russian"),
        new Locale("en", "English"),
        new Locale("fr", "French"),
        new Locale("de", "German"),
        new Locale("it", "Italian"),
        new Locale("pl", "Polish"),
        new Locale("nl", "Dutch"),
        new Locale("ro", "Romanian"),
        new Locale("el", "Greek"),
        new Locale("cs", "Czech"),
        new Locale("sr", "Serbian"),
        new Locale("uk", "Ukrainian"),
    };

    /// <summary>Where a text missing from a locale that has none of its own comes from.</summary>
    public const string FallbackCode = "en";
}
