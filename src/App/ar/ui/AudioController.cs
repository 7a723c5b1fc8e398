using System.Collections;
using Playroom.App.Content;
using Playroom.App.Shell.Settings;
using Playroom.Platform.Audio;
using Playroom.Platform.Logging;
using Playroom.Platform.Packs;
using Playroom.Platform.Routines;
using Playroom.Platform.Scenes;
using Playroom.Platform.Tweens;
using Playroom.Platform.Ui;

namespace Playroom.App.Ar.Ui;

/// <summary>
/// The AR scene's sound desk: the narration (the scene's own when it starts, the selected object's
/// after a selection, from the voice pack of the app's language) with its play, pause and stop
/// buttons, the ambient sound, and the selected object's idle and hit sounds. While narration
/// plays, the other sources are turned down. A narration's wait for its end goes when another clip
/// is made current, when it is stopped, or with the scene; a source the scene lacks is skipped.
/// </summary>
public sealed class AudioController : Behaviour
{
    public static AudioController? instance { get; private set; }

    public string sceneDictorAudioName = "";
    public AudioSource? dictorAudioSource, ambientAudioSource, idleAudioSource, hitAudioSource;
    public Button? playButton, pauseButton, stopButton;

    public const float MaxVolume = 1f, MinVolume = 0.25f, FadeTime = 0.25f;

    AudioClip? sceneDictorAudioClip;
    AudioClip? dictorAudioClip;
    readonly List<Routine> waits = new();

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Start() => StartRoutine(Starting());

    IEnumerator Starting()
    {
        yield return Wait.Seconds(0.25f);
        if (VoicePack() is { } pack)
        {
            sceneDictorAudioClip = pack.LoadAudioClip(sceneDictorAudioName);
            SetSceneDictorAudioClip();
        }
        else
        {
            EngineLog.Log("GG");
            // Without the scene's narration the controls still start as "stopped": play shown.
            Show(playing: false);
        }
        playButton?.OnClick.AddListener(() =>
        {
            Show(playing: true);
            PlayNarration();
        });
        pauseButton?.OnClick.AddListener(() =>
        {
            Show(playing: false);
            dictorAudioSource?.Pause();
            VolumeCheck();
        });
        stopButton?.OnClick.AddListener(() =>
        {
            Show(playing: false);
            EndWaits();
            dictorAudioSource?.Stop();
            VolumeCheck();
        });
    }

    /// <summary>Makes the scene's own narration current, stopped (a new clip on a source stops what it played).</summary>
    public void SetSceneDictorAudioClip()
    {
        EndWaits();
        dictorAudioSource?.Stop();
        if (dictorAudioSource is not null) dictorAudioSource.Clip = sceneDictorAudioClip;
        Show(playing: false);
        VolumeCheck();
    }

    /// <summary>Makes the named object's narration current, stopped.</summary>
    public void SetDictorClip(string objectName)
    {
        var serbian = Language.CurrentLangauge == Languages.Serbian;
        var kind = LanguagePanel.GetVoiceBundleByLanguage();
        EngineLog.Log("LanguagePanel.GetVoiceBundleByLanguage: " + kind);
        if (VoicePack() is { } pack)
        {
            var name = NarrationClipName.For(objectName, serbian, pack.AssetNames);
            if (serbian) EngineLog.Log("find bundle: " + name);
            dictorAudioClip = pack.LoadAudioClip(name);
            if (dictorAudioSource is not null) dictorAudioSource.Clip = dictorAudioClip;
        }
        else EngineLog.Log("GG");
        EndWaits();
        Show(playing: false);
        dictorAudioSource?.Stop();
        VolumeCheck();
    }

    public void PlayIdleSound(AudioClip clip) => PlayOn(idleAudioSource, clip);
    public void PlayHitSound(AudioClip clip) => PlayOn(hitAudioSource, clip);

    public void StopObjectSound()
    {
        idleAudioSource?.Stop();
        hitAudioSource?.Stop();
        Show(playing: false);
    }

    void PlayNarration()
    {
        if (dictorAudioSource is null) return;
        dictorAudioSource.Play();
        VolumeCheck();
        if (dictorAudioSource.Clip is { } clip) waits.Add(StartRoutine(AfterNarration(clip.Length)));
    }

    IEnumerator AfterNarration(float seconds)
    {
        // Whole milliseconds, as the clip's length is waited for; the source itself may end a frame
        // later, and until it has, the check would keep the others turned down for good.
        yield return Wait.Seconds(MathF.Floor(seconds * 1000f) / 1000f);
        yield return Wait.Until(() => dictorAudioSource is not { IsPlaying: true });
        VolumeCheck();
    }

    void EndWaits()
    {
        foreach (var w in waits) StopRoutine(w);
        waits.Clear();
    }

    void VolumeCheck()
    {
        var target = dictorAudioSource is { IsPlaying: true } ? MinVolume : MaxVolume;
        foreach (var s in new[] { ambientAudioSource, idleAudioSource, hitAudioSource })
            s?.FadeVolume(target, FadeTime);
    }

    void Show(bool playing)
    {
        playButton?.SceneObject.SetActive(!playing);
        pauseButton?.SceneObject.SetActive(playing);
    }

    static void PlayOn(AudioSource? source, AudioClip clip)
    {
        if (source is null) return;
        source.Stop();
        source.Clip = clip;
        source.Play();
    }

    static ContentPack? VoicePack() =>
        AssetBundles.GetBundleInfo(LanguagePanel.GetVoiceBundleByLanguage(), out var info) && info is not null ? info.Load() : null;
}
