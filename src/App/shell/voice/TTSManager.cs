using System.Collections;
using Playroom.Platform.Audio;
using Playroom.Platform.Localization;
using Playroom.Platform.Logging;
using Playroom.Platform.Net;
using Playroom.Platform.Routines;
using Playroom.Platform.Scenes;
using Playroom.Platform.Time;
using Playroom.Platform.Ui;

namespace Playroom.App.Shell.Voice;

/// <summary>
/// A spoken question: ten seconds from the microphone go to the voice service as a WAV, the
/// transcript is checked against the locale's forbidden words, the service answers it and speaks
/// the answer, which plays with its text on screen. Other sounds are turned down meanwhile.
/// Every step that can fail (no microphone, no transcript, a slow or broken reply) tells the child
/// kindly and comes back to idle; nothing the child said or heard is written to the log.
/// </summary>
public sealed class TTSManager : Behaviour
{
    public const int RecordSeconds = 10;
    public const int SampleRate = 44100;
    public const float MutedVolume = 0.1f;

    public sealed class AudioWrong
    {
        public string LanguageName = "";
        public AudioClip? ClipWrong;
    }

    public List<AudioSource> audioSourceNeedMute = new();
    public List<float> LastVolime = new();
    public string apiUrlGetTextToVoice = VoiceSettings.ServerAddress + VoiceSettings.SpeechPath;
    public string apiUrlGetVoiceToText = VoiceSettings.ServerAddress + VoiceSettings.TranscriptionPath;
    public string phpServerUrl = VoiceSettings.ServerAddress + VoiceSettings.ChatPath;
    public string phpUrl = VoiceSettings.ServerAddress + VoiceSettings.WordsPath;
    public AudioSource? audioSource;
    public Label? answerLabel;
    /// <summary>The bubble the answer label sits in, shown and hidden with it; the label itself when none.</summary>
    public SceneObject? answerPanel;
    public SceneObject? TextRecordTipRecord;
    public SceneObject? TextRecordTipWait;
    public Button? ButtonStartSpeech;
    public List<AudioWrong> AudioWrongs = new();
    public List<string> WrongWords = new();
    /// <summary>How long each request may take; the settings' value unless a test says otherwise.</summary>
    public float requestSeconds = VoiceSettings.RequestSeconds;
    /// <summary>The microphone; the app's one unless a test gives another.</summary>
    public IAudioCapture? microphone;

    AudioClip? recordedClip;
    bool isRecording;
    public int startedOperation;
    Routine? feature;
    Routine? wordsRequest;
    bool wordsLoaded;
    double recordingEnds;

    public bool IsRecording => isRecording;
    /// <summary>The last bytes sent for transcription, for the tests of the upload's form.</summary>
    public byte[]? LastUpload { get; private set; }

    IAudioCapture Mic => microphone ??= Microphone.Current;

    protected override void Start()
    {
        EngineLog.Log("current locale: " + Localization.SelectedLocale.Name);
        LastVolime = audioSourceNeedMute.Select(s => s.Exists() ? s.Volume : 1f).ToList();
        Hide(TextRecordTipRecord);
        Hide(TextRecordTipWait);
        ShowAnswer(null);
    }

    protected override void OnDisable()
    {
        // Leaving the menu mid-question must not leave the room's sounds turned down.
        if (startedOperation != 0 || isRecording) StopAll();
    }

    protected override void Update()
    {
        // The recording stops by itself when the buffer is full; it is then sent as if the child had pressed again.
        if (startedOperation == 1 && isRecording && Clock.TimeExact >= recordingEnds) StopRecordingAndSend();
    }

    /// <summary>The ask button: starts a recording when idle, sends it while recording, and does nothing while waiting.</summary>
    public void Ask()
    {
        if (startedOperation == 0) StartRecording();
        else if (startedOperation == 1) StopRecordingAndSend();
    }

    public void StartRecording()
    {
        if (isRecording || startedOperation != 0) return;
        if (Mic.DeviceName is null)
        {
            StopFeature();
            audioSource?.Stop();
            ShowAnswer(Text(QuestionTexts.Table, QuestionTexts.NoMicrophone));
            return;
        }
        StopFeature();
        CancelInvoke(nameof(UnmuteSounds));
        audioSource?.Stop();
        ShowAnswer(null);
        MuteSounds();
        recordedClip = Mic.Start(RecordSeconds, SampleRate);
        if (recordedClip is null)
        {
            UnmuteSounds();
            ShowAnswer(Text(QuestionTexts.Table, QuestionTexts.NoMicrophone));
            return;
        }
        recordingEnds = Clock.TimeExact + RecordSeconds;
        isRecording = true;
        startedOperation = 1;
        EngineLog.Log("Recording started...");
        Show(TextRecordTipRecord);
        // The list is asked for with the first question (a menu that is only looked at says nothing
        // to the network), and again after a failure; it comes while the child speaks.
        if (!wordsLoaded) FetchWords();
    }

    public void StopRecordingAndSend()
    {
        if (!isRecording || startedOperation != 1) return;
        UnmuteSounds();
        Mic.Stop();
        isRecording = false;
        EngineLog.Log("Recording stopped.");
        SetAskEnabled(false);
        var pcm = recordedClip?.ToPcm() ?? new PcmAudio(new float[RecordSeconds * SampleRate], 1, SampleRate);
        LastUpload = Wav8Encoder.Encode(pcm);
        Hide(TextRecordTipRecord);
        Show(TextRecordTipWait);
        startedOperation = 2;
        feature = StartRoutine(Transcribe(LastUpload));
    }

    /// <summary>Starts the answer from a transcript, as the transcription reply does.</summary>
    public void AskWithTranscript(string transcript)
    {
        if (startedOperation == 1) return;
        StopFeature();
        audioSource?.Stop();
        ShowAnswer(null);
        SetAskEnabled(false);
        Show(TextRecordTipWait);
        startedOperation = 2;
        if (!wordsLoaded) FetchWords();
        feature = StartRoutine(Answer(transcript));
    }

    /// <summary>Asks for the forbidden words now, as the first question would.</summary>
    public void LoadWords()
    {
        if (!wordsLoaded) FetchWords();
    }

    /// <summary>Given an answer text, speaks it.</summary>
    public void GetAudioFromTTS(string text)
    {
        StopFeature();
        startedOperation = 2;
        feature = StartRoutine(Speak(text));
    }

    public void StopAll()
    {
        StopFeature();
        CancelInvoke(nameof(UnmuteSounds));
        UnmuteSounds();
        audioSource?.Stop();
        if (isRecording) Mic.Stop();
        SetAskEnabled(true);
        Hide(TextRecordTipRecord);
        Hide(TextRecordTipWait);
        isRecording = false;
        startedOperation = 0;
    }

    public void MuteSounds()
    {
        foreach (var s in audioSourceNeedMute) if (s.Exists()) s.Volume = MutedVolume;
    }

    public void UnmuteSounds()
    {
        for (var i = 0; i < audioSourceNeedMute.Count; i++)
            if (audioSourceNeedMute[i].Exists()) audioSourceNeedMute[i].Volume = i < LastVolime.Count ? LastVolime[i] : 1f;
    }

    void FetchWords()
    {
        if (wordsRequest is { IsRunning: true }) return;
        wordsRequest = StartRoutine(Words());
    }

    IEnumerator Words()
    {
        var op = HttpService.Current.PostForm(phpUrl, new[] { KeyValuePair.Create("Language", Localization.SelectedLocale.Name) }, Timeout);
        yield return Within(op);
        if (op.Result is { Succeeded: true } result)
        {
            WrongWords = WordFilter.Parse(result.Text);
            wordsLoaded = true;
        }
        else
        {
            if (!op.IsDone) op.Abort();
            EngineLog.LogError("Ошибка: " + Problem(op));
        }
    }

    IEnumerator Transcribe(byte[] wav)
    {
        var op = HttpService.Current.PostMultipart(apiUrlGetVoiceToText, Array.Empty<KeyValuePair<string, string>>(),
            new HttpFilePart("audio", "recording.wav", "audio/wav", wav), Timeout);
        yield return Within(op);
        if (op.Result is not { Succeeded: true } result)
        {
            if (!op.IsDone) op.Abort();
            EngineLog.LogError("Ошибка: " + Problem(op));
            // The service could not make out a question (it has no recogniser, or the sound was unclear):
            // that is not the child's fault, and a made-up question would be worse.
            End(Text(QuestionTexts.Table, op.IsDone && op.Result!.StatusCode is >= 400 and < 500 or 501 ? QuestionTexts.NotUnderstood : QuestionTexts.Trouble));
            yield break;
        }
        var transcript = VoiceReplies.Transcript(result.Text);
        if (string.IsNullOrWhiteSpace(transcript))
        {
            EngineLog.Log("voice question: no transcript in the reply");
            End(Text(QuestionTexts.Table, QuestionTexts.NotUnderstood));
            yield break;
        }
        yield return Answer(transcript);
    }

    IEnumerator Answer(string transcript)
    {
        // The list is on its way while the child speaks; a question typed in may have to wait for it.
        if (wordsRequest is { IsRunning: true }) yield return wordsRequest;
        if (WordFilter.ContainsForbidden(transcript, WrongWords))
        {
            Forbidden();
            yield break;
        }
        var op = HttpService.Current.PostForm(phpServerUrl, new[]
        {
            KeyValuePair.Create("prompt", transcript), KeyValuePair.Create("Language", Localization.SelectedLocale.Name),
        }, Timeout);
        yield return Within(op);
        if (op.Result is not { Succeeded: true } result)
        {
            if (!op.IsDone) op.Abort();
            EngineLog.LogError("Error: " + Problem(op));
            End(Text(QuestionTexts.Table, QuestionTexts.Trouble));
            yield break;
        }
        var answer = VoiceReplies.Answer(result.Text);
        if (answer is null)
        {
            EngineLog.LogError("Error: the answer reply holds no answer");
            End(Text(QuestionTexts.Table, QuestionTexts.Trouble));
            yield break;
        }
        EngineLog.Log($"voice question: an answer of {answer.Length} characters");
        yield return Speak(answer);
    }

    IEnumerator Speak(string answer)
    {
        var op = HttpService.Current.PostForm(apiUrlGetTextToVoice, new[]
        {
            KeyValuePair.Create("text", answer), KeyValuePair.Create("Language", Localization.SelectedLocale.Name),
        }, Timeout);
        yield return Within(op);
        AudioClip? clip = null;
        if (op.Result is not { Succeeded: true } result)
        {
            if (!op.IsDone) op.Abort();
            EngineLog.LogError("Ошибка: " + Problem(op));
        }
        else if (AudioClip.Sniff(result.Bytes) is null || !AudioClip.TryFromBytes("Answer", result.Bytes, out clip, out var error))
        {
            EngineLog.LogError("Ошибка: the spoken answer is not a sound");
        }
        // Without its sound the answer is still worth reading.
        ShowAnswer(answer);
        Hide(TextRecordTipWait);
        SetAskEnabled(true);
        startedOperation = 0;
        feature = null;
        if (clip is not null) PlayAndUnmute(clip);
    }

    void Forbidden()
    {
        SetAskEnabled(true);
        ShowAnswer(Text(QuestionTexts.ForbiddenTable, QuestionTexts.ForbiddenKey));
        Hide(TextRecordTipWait);
        var locale = Localization.SelectedLocale.Name;
        var clip = AudioWrongs.FirstOrDefault(w => w.LanguageName == locale)?.ClipWrong ?? VoicePackClips.Load(NarrationLines.WrongWords);
        startedOperation = 0;
        feature = null;
        if (clip is not null) PlayAndUnmute(clip);
    }

    void PlayAndUnmute(AudioClip clip)
    {
        if (audioSource is null) return;
        audioSource.Stop();
        audioSource.Clip = clip;
        audioSource.Play();
        MuteSounds();
        Invoke(nameof(UnmuteSounds), clip.Length);
    }

    /// <summary>A failed step: the kind message, the button back and idle.</summary>
    void End(string message)
    {
        ShowAnswer(message);
        Hide(TextRecordTipWait);
        SetAskEnabled(true);
        startedOperation = 0;
        feature = null;
    }

    TimeSpan Timeout => TimeSpan.FromSeconds(requestSeconds);

    /// <summary>Waits for the reply, or until the time-out on the app's clock has passed.</summary>
    IWait Within(HttpOperation op)
    {
        var deadline = Clock.TimeExact + requestSeconds;
        return Wait.Until(() => op.IsDone || Clock.TimeExact >= deadline);
    }

    static string Problem(HttpOperation op) => op.IsDone ? op.Result!.Error : HttpErrorText.Timeout;

    void StopFeature()
    {
        if (feature is not null) StopRoutine(feature);
        feature = null;
    }

    void ShowAnswer(string? text)
    {
        if (answerLabel is not null)
        {
            // Answers come from a service: shown as they are, never read as markup.
            answerLabel.RichText = false;
            answerLabel.Text = text ?? "";
        }
        var panel = answerPanel ?? answerLabel?.SceneObject;
        panel?.SetActive(text is not null);
    }

    void SetAskEnabled(bool enabled)
    {
        if (ButtonStartSpeech is not null) ButtonStartSpeech.Interactable = enabled;
    }

    static void Show(SceneObject? o) => o?.SetActive(true);
    static void Hide(SceneObject? o) => o?.SetActive(false);

    static string Text(string table, string key) => Localization.Get(table, key);
}
