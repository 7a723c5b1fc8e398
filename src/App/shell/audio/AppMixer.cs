using Playroom.Platform.Audio;
using Playroom.Platform.Hosting;

namespace Playroom.App.Shell.Audio;

/// <summary>
/// The app's one audio mixer: groups Music, Voice, FX and UI under Master, each with its volume
/// exposed in decibels. It belongs to the running engine (made on first use and kept in the
/// engine's service registry), not to a scene, so the overlays kept across loads, the menu's level
/// settings and every scene's sources share the same levels; a new engine starts a fresh one.
/// </summary>
public sealed class AppMixer
{
    public const string MusicLevel = "MusicLevel";
    public const string VoiceLevel = "VoiceLevel";
    public const string FXLevel = "FXLevel";
    public const string UILevel = "UILevel";

    AppMixer()
    {
        Mixer = new AudioMixer("App");
        Music = Mixer.AddGroup("Music");
        Voice = Mixer.AddGroup("Voice");
        FX = Mixer.AddGroup("FX");
        UI = Mixer.AddGroup("UI");
        Mixer.ExposeVolume(MusicLevel, Music);
        Mixer.ExposeVolume(VoiceLevel, Voice);
        Mixer.ExposeVolume(FXLevel, FX);
        Mixer.ExposeVolume(UILevel, UI);
    }

    /// <summary>The current engine's mixer set, made on first use.</summary>
    public static AppMixer Current => Engine.Current.GetOrAdd(() => new AppMixer());

    public AudioMixer Mixer { get; }

    /// <summary>The groups sources play into.</summary>
    public AudioMixerGroup Music { get; }
    public AudioMixerGroup Voice { get; }
    public AudioMixerGroup FX { get; }
    public AudioMixerGroup UI { get; }
}
