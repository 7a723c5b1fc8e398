using System.Collections;
using Playroom.App.Broker;
using Playroom.App.Shell.Audio;
using Playroom.App.Shell.Launch;
using Playroom.App.Shell.Voice;
using Playroom.Platform.Animation;
using Playroom.Platform.Audio;
using Playroom.Platform.Hosting;
using Playroom.Platform.Logging;
using Playroom.Platform.Routines;
using Playroom.Platform.Scenes;
using Playroom.Platform.Time;
using Playroom.Platform.Ui;

namespace Playroom.App.Shell.Kids;

/// <summary>
/// One line of the kids' conversation in the menu room. The talk button starts it: the starter kid
/// waits for its animation to play out, then the kids speak in <see cref="talkIndex"/> order, each
/// with its clip from the voice pack of the app language, the music lowered meanwhile. A press
/// during the talk, a pack scene starting or a kid going away ends it. A kid whose clip is missing
/// gives its turn on at once, and a turn nobody takes ends the talk, so it never hangs.
/// </summary>
public sealed class KidTalkAudio : MonoBindingRoom
{
    public enum KidType { Wait = 0, Trigger = 1 }

    public const string StartTalkMessage = "KidStartTalk";
    public const string NextTalkMessage = "NextTalk";
    public const string StopTalkMessage = "StopTalk";
    public const string StopAllAudioMessage = "StopAllAudio";
    public const string TalkTrigger = "Talk";
    public const string StopTalkTrigger = "StopTalk";
    public const string BackTrigger = "Back";
    public const string TurnTrigger = "Turn";
    public const float SetUpSeconds = 0.25f;
    public const float SettleSeconds = 0.025f;

    public static int currentTalkIndex { get => Talk.CurrentTalkIndex; set => Talk.CurrentTalkIndex = value; }
    public static bool isPlaying { get => Talk.IsPlaying; set => Talk.IsPlaying = value; }
    /// <summary>Counts the turns taken, so the kid that hands one on knows whether anyone took it.</summary>
    static int turnsTaken { get => Talk.TurnsTaken; set => Talk.TurnsTaken = value; }
    /// <summary>The frame the running talk opened in: a start message in any later frame belongs to no one.</summary>
    static long openedFrame { get => Talk.OpenedFrame; set => Talk.OpenedFrame = value; }
    /// <summary>Whether turns are still being given: false from the moment a talk stops, while <see cref="isPlaying"/> settles.</summary>
    static bool turnsOpen { get => Talk.TurnsOpen; set => Talk.TurnsOpen = value; }

    static KidTalkSession Talk => SessionState.Current.Get<KidTalkSession>();

    public AudioMixerGroup? mixer;
    public KidType kidType;
    public string fileName = "";
    public int talkIndex;
    public bool last;
    public bool noWait;

    Animator? animator;
    AudioSource? audioSource;
    public AudioClip? asset;
    Sprite? defaultSprite;
    Routine? waitCoroutine;
    readonly List<IMessageCancellationToken> subscriptions = new();
    Action? pressed;
    bool finished;
    bool started;

    /// <summary>The name of the talk button's child picture that shows play or pause.</summary>
    public const string IconName = "Icon";

    /// <summary>The picture on the talk button that shows play or pause: its child "Icon" if it has one.</summary>
    Image? TalkIcon => Icon(b_PlayMusicButton);
    Sprite? PauseSprite => Icon(b_PauseMusicButton)?.Sprite;

    static Image? Icon(Button? button) => button is null ? null
        : button.SceneObject.GetComponentsInChildren<Image>(true).FirstOrDefault(i => i.SceneObject.Name == IconName) ?? button.GetComponent<Image>();

    protected override void Awake()
    {
        base.Awake();
        animator = GetComponent<Animator>();
        audioSource = GetComponentInChildren<AudioSource>(true);
        if (audioSource is not null) audioSource.ClipFinished += OnClipFinished;
    }

    protected override void Start()
    {
        subscriptions.Add(MessageBroker.Subscribe(StopAllAudioMessage, () => StopTalk()));
        defaultSprite = TalkIcon?.Sprite;
        started = true;
        StartRoutine(SetUp());
    }

    protected override void OnEnable()
    {
        // A room hidden before its kids were set up (the cards switch rooms) sets them up when it shows again.
        if (started && pressed is null) StartRoutine(SetUp());
    }

    IEnumerator SetUp()
    {
        yield return Wait.Seconds(SetUpSeconds);
        if (pressed is not null) yield break;
        if (VoicePackClips.IsCached) asset = VoicePackClips.Load(fileName);
        pressed = OnTalkPressed;
        b_PlayMusicButton?.OnClick.AddListener(pressed);
        subscriptions.Add(MessageBroker.Subscribe(StartTalkMessage, OnStartTalk));
        subscriptions.Add(MessageBroker.Subscribe(NextTalkMessage, OnNextTalk));
        subscriptions.Add(MessageBroker.Subscribe(StopTalkMessage, () => { if (SceneObject.ActiveInHierarchy) StopTalk(); }));
    }

    protected override void OnDisable()
    {
        // Routines end with the object, so nothing could clear the talk later: it is cleared now.
        StopTalk(at: true);
    }

    protected override void OnDestroy()
    {
        foreach (var s in subscriptions) s.Unsubscribe();
        subscriptions.Clear();
        if (pressed is not null) b_PlayMusicButton?.OnClick.RemoveListener(pressed);
        if (audioSource is not null) audioSource.ClipFinished -= OnClipFinished;
    }

    void OnTalkPressed()
    {
        if (!SceneObject.ActiveInHierarchy) return;
        if (isPlaying)
        {
            StopTalk();
            return;
        }
        if (!VoicePackClips.IsCached)
        {
            if (kidType == KidType.Trigger) RequierdBundlePopUp.CheckRequiredBundles();
            return;
        }
        asset = VoicePackClips.Load(fileName);
        RateApp.startTimer = true;
        if (kidType != KidType.Trigger) return;
        if (TalkIcon is { } icon && PauseSprite is { } pause) icon.Sprite = pause;
        if (noWait)
        {
            MessageBroker.InvokeStr(StartTalkMessage);
        }
        else if (waitCoroutine is not null)
        {
            // A second press before the talk began takes the first back.
            StopRoutine(waitCoroutine);
            waitCoroutine = null;
            if (TalkIcon is { } i) i.Sprite = defaultSprite;
        }
        else
        {
            waitCoroutine = StartRoutine(WaitForAnimation());
        }
    }

    IEnumerator WaitForAnimation()
    {
        var delay = animator is null ? 0f : KidTalkRules.StartDelay(animator.GetCurrentStateInfo());
        if (delay > 0) yield return Wait.Seconds(delay);
        waitCoroutine = null;
        MessageBroker.InvokeStr(StartTalkMessage);
    }

    void OnStartTalk()
    {
        if (!SceneObject.ActiveInHierarchy) return;
        // A second start while a talk runs (two within the settling time, say) must not cut the speaker off.
        if (isPlaying && openedFrame != Clock.FrameCount) return;
        audioSource?.Stop();
        if (!isPlaying && talkIndex == 0)
        {
            // Taken at once, not after the settling time: a start meanwhile would open a second talk.
            isPlaying = true;
            turnsOpen = true;
            openedFrame = Clock.FrameCount;
            currentTalkIndex = 0;
            HandOn(wasLast: false);
        }
        animator?.SetTrigger(TurnTrigger);
    }

    void OnNextTalk()
    {
        if (!isPlaying || !turnsOpen || !SceneObject.ActiveInHierarchy || talkIndex != currentTalkIndex) return;
        turnsTaken++;
        StartRoutine(Turn());
    }

    IEnumerator Turn()
    {
        SetSound.QuiteMusic(true);
        if (asset is null || audioSource is null)
        {
            EngineLog.LogWarning($"KidTalkAudio: no clip \"{fileName}\" in the voice pack; the turn passes on");
            EndTurn();
            yield break;
        }
        audioSource.OutputGroup = mixer ?? audioSource.OutputGroup;
        audioSource.Clip = asset;
        audioSource.Volume = 1f;
        finished = false;
        audioSource.Play();
        animator?.SetTrigger(TalkTrigger);
        // The clip's end is the cue; its length, with a little room, stands in should the event not come.
        var deadline = Clock.TimeExact + asset.Length + 0.5;
        yield return Wait.Until(() => finished || Clock.TimeExact >= deadline);
        EndTurn();
    }

    void OnClipFinished(AudioSource source, AudioClip clip) => finished = true;

    void EndTurn()
    {
        animator?.SetTrigger(StopTalkTrigger);
        currentTalkIndex++;
        HandOn(last);
    }

    /// <summary>Gives the turn to the next kid; the last line, or a turn nobody takes, ends the talk.</summary>
    static void HandOn(bool wasLast)
    {
        var before = turnsTaken;
        if (!wasLast) MessageBroker.InvokeStr(NextTalkMessage);
        if (wasLast || turnsTaken == before) MessageBroker.InvokeStr(StopTalkMessage);
    }

    /// <summary>Ends the talk for this kid; <paramref name="at"/> clears it at once instead of after the settling time.</summary>
    public void StopTalk(bool at = false)
    {
        SetSound.QuiteMusic(false);
        audioSource?.Stop();
        animator?.SetTrigger(BackTrigger);
        StopAllRoutines();
        waitCoroutine = null;
        if (talkIndex != 0) return;
        turnsOpen = false;
        if (TalkIcon is { } icon && defaultSprite is not null) icon.Sprite = defaultSprite;
        currentTalkIndex = 0;
        if (at || !SceneObject.ActiveInHierarchy) isPlaying = false;
        else StartRoutine(ClearAfterSettling());
    }

    IEnumerator ClearAfterSettling()
    {
        yield return Wait.Seconds(SettleSeconds);
        isPlaying = false;
    }
}
