using Playroom.App.Content;
using Playroom.App.Shell.Settings;
using Playroom.Platform.Audio;
using Playroom.Platform.Hosting;

namespace Playroom.App.Shell.Voice;

/// <summary>Clips from the voice pack of the app language, when that pack is in the cache.</summary>
public static class VoicePackClips
{
    /// <summary>Clips a test lays out in place of a cached pack (the kids' tests need clips, not a download); null in the app.</summary>
    internal static IReadOnlyDictionary<string, AudioClip>? Laid
    {
        get => SessionState.Current.Get<LaidClips>().Clips;
        set => SessionState.Current.Get<LaidClips>().Clips = value;
    }

    // Laid out for one engine: the next one finds the pack's own again.
    sealed class LaidClips
    {
        public IReadOnlyDictionary<string, AudioClip>? Clips;
    }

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
