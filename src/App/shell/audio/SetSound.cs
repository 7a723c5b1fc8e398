using Playroom.App.Broker;
using Playroom.Platform.Audio;
using Playroom.Platform.Hosting;
using Playroom.Platform.Scenes;
using Playroom.Platform.Tweens;
using Playroom.Platform.Ui;

namespace Playroom.App.Shell.Audio;

/// <summary>
/// The menu's sound levels: three sliders (music, voice, effects) saved in the store and applied
/// to the mixer, and fades that other parts of the shell use to mute a group or lower the music.
/// The fades read the saved levels, never the sliders, so an unmute always returns to the user's
/// level however many mutes came before it.
/// </summary>
public sealed class SetSound : MonoBindingRoom
{
    public const string MusicKey = "MusicLevel";
    public const string VoiceKey = "VoiceLevel";
    public const string FXKey = "FXLevel";
    public const float FadeSeconds = 1f;
    /// <summary>Share of the saved music level while a kid speaks (about 12 dB down).</summary>
    public const float QuietShare = 0.25f;

    /// <summary>The mixer the levels drive; left unset, the app's shared mixer.</summary>
    public AudioMixer? audioMixer;
    public Slider? musicSlider;
    public Slider? voiceSlider;
    public Slider? fxSlider;

    static SetSound? instance;

    /// <summary>The live instance, or none once its scene has gone.</summary>
    public static SetSound? Instance => instance.Exists() ? instance : null;

    protected override void Awake()
    {
        base.Awake();
        if (Instance is { } existing && !ReferenceEquals(existing, this))
        {
            SceneObject.Destroy(SceneObject);
            return;
        }
        instance = this;
        audioMixer ??= AppMixer.Current.Mixer;
        musicSlider = b_MusicSlider?.GetComponent<Slider>();
        voiceSlider = b_VoiceSlider?.GetComponent<Slider>();
        fxSlider = b_FXSlider?.GetComponent<Slider>();
    }

    protected override void Start()
    {
        // A second copy is only waiting for the end of the frame to go.
        if (!ReferenceEquals(instance, this)) return;

        float music = Saved(MusicKey), voice = Saved(VoiceKey), fx = Saved(FXKey);
        SetNow(AppMixer.MusicLevel, music);
        SetNow(AppMixer.VoiceLevel, voice);
        SetNow(AppMixer.FXLevel, fx);
        SetNow(AppMixer.UILevel, fx);

        if (musicSlider is not null) musicSlider.Value = music;
        if (voiceSlider is not null) voiceSlider.Value = voice;
        if (fxSlider is not null) fxSlider.Value = fx;

        // Only now: setting the sliders above must not store anything.
        musicSlider?.OnValueChanged.AddListener(OnMusicChanged);
        voiceSlider?.OnValueChanged.AddListener(OnVoiceChanged);
        fxSlider?.OnValueChanged.AddListener(OnFXChanged);
    }

    public static void MuteMusic(bool mute) => FadeTo(AppMixer.MusicLevel, mute ? Decibels.Mute : SavedDecibels(MusicKey, 1f));

    public static void MuteVoice(bool mute) => FadeTo(AppMixer.VoiceLevel, mute ? Decibels.Mute : SavedDecibels(VoiceKey, 1f));

    /// <summary>Fades the effects only; the UI group keeps its level.</summary>
    public static void MuteFX(bool mute) => FadeTo(AppMixer.FXLevel, mute ? Decibels.Mute : SavedDecibels(FXKey, 1f));

    /// <summary>Lowers the music to a quarter of its saved level, or brings it back.</summary>
    public static void QuiteMusic(bool quite) => FadeTo(AppMixer.MusicLevel, SavedDecibels(MusicKey, quite ? QuietShare : 1f));

    void OnMusicChanged(float value)
    {
        Engine.Current.Store.SetFloat(MusicKey, value);
        SetNow(AppMixer.MusicLevel, value);
    }

    void OnVoiceChanged(float value)
    {
        Engine.Current.Store.SetFloat(VoiceKey, value);
        SetNow(AppMixer.VoiceLevel, value);
    }

    void OnFXChanged(float value)
    {
        Engine.Current.Store.SetFloat(FXKey, value);
        SetNow(AppMixer.FXLevel, value);
        SetNow(AppMixer.UILevel, value);
    }

    void SetNow(string parameter, float level) => audioMixer?.SetFloat(parameter, Decibels.FromLevel(level));

    static float Saved(string key) => Engine.Current.Store.GetFloat(key, 1f);

    static float SavedDecibels(string key, float share) => Decibels.FromLevel(share * Saved(key));

    static void FadeTo(string parameter, float decibels)
    {
        if (Instance?.audioMixer is not { } mixer || !mixer.HasParameter(parameter)) return;
        // A fade already under way is left running: both last the same, and the newer one, applied
        // after it every frame, ends last and so decides the level.
        mixer.TweenFloat(parameter, decibels, FadeSeconds);
    }
}
