using Playroom.Platform.Localization;

namespace Playroom.VoiceService;

/// <summary>
/// The topics a child gets no answer about, per locale, from "voice/words/&lt;code&gt;.txt" (one word
/// or phrase a line). The app splits the reply at "|", so a word holding one is refused at start-up.
/// </summary>
public sealed class ForbiddenWords
{
    public const char Separator = '|';

    readonly Dictionary<string, IReadOnlyList<string>> byCode = new(StringComparer.Ordinal);

    public ForbiddenWords(string folder)
    {
        foreach (var locale in LocaleList.App)
        {
            var path = Path.Combine(folder, locale.Code + ".txt");
            if (!File.Exists(path)) continue;
            var words = File.ReadAllLines(path).Select(l => l.Trim()).Where(l => l.Length > 0).ToList();
            var bad = words.FirstOrDefault(w => w.Contains(Separator));
            if (bad is not null) throw new InvalidDataException($"{path}: \"{bad}\" holds the list separator '{Separator}'");
            byCode[locale.Code] = words;
        }
    }

    public IReadOnlyList<string> For(Locale locale) => byCode.GetValueOrDefault(locale.Code, []);

    /// <summary>The reply for a locale's name: its words joined by "|", or nothing for a name the app does not use.</summary>
    public string Reply(string? localeName) =>
        LocaleNames.Find(localeName) is { } locale ? string.Join(Separator, For(locale)) : "";
}
