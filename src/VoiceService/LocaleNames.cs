using Playroom.Platform.Localization;

namespace Playroom.VoiceService;

/// <summary>The app names a language by its locale's English name ("Russian"), as its localization lists it.</summary>
public static class LocaleNames
{
    public static Locale? Find(string? name) => LocaleList.App.FirstOrDefault(l => string.Equals(l.Name, name, StringComparison.Ordinal));
}
