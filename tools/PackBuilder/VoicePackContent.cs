using System.Text.Json;
using Playroom.App.Ar.Ui;
using Playroom.App.Content;
using Playroom.App.Shell.Settings;
using Playroom.App.Shell.Voice;
using Playroom.App.Vr.Spaceship.Objects;
using Playroom.Platform.Localization;
using Playroom.Platform.Packs;
using Playroom.Scenes.Ar;
using Playroom.Scenes.Ar.Animals;
using Playroom.Serving.Speech;

namespace Playroom.PackBuilder;

/// <summary>
/// A voice pack holds one spoken clip per narrated line, in the language of the pack: the menu's
/// lines named by their keys, each NatureWorld animal's name and facts named after the animal, and
/// each AR scene's opening narration named after the scene, and the ship's instruction slides named
/// by their text keys.
/// </summary>
public static class VoicePackContent
{
    public static void AddClips(PackWriter writer, BundleTypes kind)
    {
        var code = LocaleCode(kind);
        foreach (var (clip, text) in Lines(kind))
            writer.Add(clip, PackAssetKind.AudioClip, SpeechSynthesizer.Speak(text, code));
    }

    /// <summary>The clip names and texts of a voice pack; a line without a text stops the build.</summary>
    public static IEnumerable<(string Clip, string Text)> Lines(BundleTypes kind)
    {
        var code = LocaleCode(kind);
        var texts = ReadTable(code, NarrationLines.Table);
        foreach (var key in NarrationLines.All)
        {
            if (!texts.TryGetValue(key, out var text) || string.IsNullOrWhiteSpace(text))
                throw new SpeechException($"{kind}: the narration line \"{key}\" has no text in data/l10n/{code}/{NarrationLines.Table}.json");
            yield return (key, text);
        }
        var facts = ReadTable(code, AnimalNarration.Table);
        var serbian = kind == BundleTypes.VoicesSR;
        foreach (var animal in NatureWorldAnimals.Kinds)
        {
            if (!facts.TryGetValue(animal.Name, out var entry) || string.IsNullOrWhiteSpace(entry))
                throw new SpeechException($"{kind}: the animal \"{animal.Name}\" has no facts in data/l10n/{code}/{AnimalNarration.Table}.json");
            yield return (AnimalNarration.ClipName(animal.Name, serbian), AnimalNarration.Spoken(FactText.Parse(entry)));
        }
        foreach (var scene in SceneNarration.Scenes)
        {
            if (!texts.TryGetValue(scene, out var text) || string.IsNullOrWhiteSpace(text))
                throw new SpeechException($"{kind}: the scene \"{scene}\" has no narration in data/l10n/{code}/{SceneNarration.Table}.json");
            yield return (scene, text);
        }
        // The ship's slides are read out as the board shows them, each named by its text key.
        var slides = ReadTable(code, SlideTable.TextTable);
        foreach (var key in SlideTable.AllTextKeys())
        {
            if (!slides.TryGetValue(key, out var text) || string.IsNullOrWhiteSpace(text))
                throw new SpeechException($"{kind}: the slide \"{key}\" has no text in data/l10n/{code}/{SlideTable.TextTable}.json");
            yield return (key, text);
        }
    }

    /// <summary>The locale of the language whose narration the pack carries; the locale codes are also espeak-ng voice names.</summary>
    public static string LocaleCode(BundleTypes kind)
    {
        var language = LanguagePanel.voices.First(v => v.Value == kind).Key;
        return LocaleList.App[(int)language].Code;
    }

    static Dictionary<string, string> ReadTable(string code, string table)
    {
        var path = Path.Combine(AppContext.BaseDirectory, "data", "l10n", code, table + ".json");
        if (!File.Exists(path)) throw new SpeechException($"no narration texts at {path}");
        return JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(path)) ?? new();
    }
}
