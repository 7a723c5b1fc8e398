using Playroom.App.Content;
using Playroom.App.Shell.Settings;
using Playroom.Platform.Audio;

namespace Playroom.App.Shell.Voice;

/// <summary>Clips from the voice pack of the app language, when that pack is in the cache.</summary>
public static class VoicePackClips
{
    /// <summary>Clips a test lays out in place of a cached pack (the kids' tests need clips, not a download); null in the app.</summary>
    internal static IReadOnlyDictionary<string, AudioClip>? Laid { get; set; }

    public static bool IsCached => Laid is not null || (AssetBundles.GetBundleInfo(LanguagePanel.GetVoiceBundleByLanguage(), out var info) && info is not null);

    /// <summary>The named clip, or null when the pack is not cached or has no such clip.</summary>
    public static AudioClip? Load(string name)
    {
        if (Laid is not null) return Laid.GetValueOrDefault(name);
        if (!AssetBundles.GetBundleInfo(LanguagePanel.GetVoiceBundleByLanguage(), out var info) || info is null) return null;
        var pack = info.Load();
        return pack is not null && pack.Contains(name) ? pack.LoadAudioClip(name) : null;
    }
}
