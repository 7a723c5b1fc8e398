using System.Text.Json;
using Playroom.App.Content;
using Playroom.App.Shell.Settings;
using Playroom.App.Shell.Voice;
using Playroom.Platform.Localization;
using Playroom.Platform.Packs;
using Playroom.Serving.Speech;

namespace Playroom.PackBuilder;

/// <summary>A voice pack holds one spoken clip per narrated line, in the language of the pack, named by the line's key.</summary>
public static class VoicePackContent
{
    public static void AddClips(PackWriter writer, BundleTypes kind)
    {
        var code = LocaleCode(kind);
        var texts = ReadTable(code);
        foreach (var key in NarrationLines.All)
        {
            if (!texts.TryGetValue(key, out var text) || string.IsNullOrWhiteSpace(text))
                throw new SpeechException($"{kind}: the narration line \"{key}\" has no text in data/l10n/{code}/{NarrationLines.Table}.json");
            writer.Add(key, PackAssetKind.AudioClip, SpeechSynthesizer.Speak(text, code));
        }
    }

    /// <summary>The locale of the language whose narration the pack carries; the locale codes are also espeak-ng voice names.</summary>
    public static string LocaleCode(BundleTypes kind)
    {
        var language = LanguagePanel.voices.First(v => v.Value == kind).Key;
        return LocaleList.App[(int)language].Code;
    }

    static Dictionary<string, string> ReadTable(string code)
    {
        var path = Path.Combine(AppContext.BaseDirectory, "data", "l10n", code, NarrationLines.Table + ".json");
        if (!File.Exists(path)) throw new SpeechException($"no narration texts at {path}");
        return JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(path)) ?? new();
    }
}
