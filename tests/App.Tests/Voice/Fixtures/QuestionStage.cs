/*
 * Sets up the spoken question from end to end for the voice tests. The constructor starts the
 * service, makes the engine, builds the scene with a wired TTSManager, and waits for the forbidden
 * words unless told not to. Tests then ask through Tts and use UntilIdle to step until the
 * question is over. Dispose takes down the engine first and the service after it.
 */
using Playroom.App.Shell.Voice;
using Playroom.Platform.Audio;
using Playroom.Platform.Hosting;
using Playroom.Platform.Logging;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;
using Playroom.VoiceService;
using L10n = Playroom.Platform.Localization.Localization;

namespace Playroom.App.Tests.Voice.Fixtures;

/// <summary>
/// A menu with the ask button, its hints, the answer bubble and a <see cref="TTSManager"/>, talking
/// to the real voice service started in this process on a free loopback port. The log is kept.
/// </summary>
public sealed class QuestionStage : IDisposable
{
    readonly List<string> log = new();

    public QuestionStage(IAudioCapture microphone, string locale = "en", Action<TTSManager>? setUp = null, bool waitForWords = true)
    {
        // Port 0 lets the system pick a free port, so the address is known only from the running
        // service. Task.Run keeps the start off the test's synchronization context, which this
        // blocking wait could otherwise deadlock.
        Service = Task.Run(() => VoiceServer.StartAsync(new VoiceServiceOptions { Port = 0, Log = _ => { } })).GetAwaiter().GetResult();
        Host = new HeadlessHost();
        Assert.True(L10n.SelectLocale(locale));
        // Subscribed before the scene is built, so messages from its set-up are kept too.
        EngineLog.Written += Keep;
        Host.Scenes.Register(new SceneDefinition("Room", _ =>
        {
            var kid = SceneObject.Create("Kid").AddComponent<AudioSource>();
            // Tests look for exactly this value to tell that the volume was restored after muting.
            kid.Volume = 0.8f;
            Ask = UiObjects.Create("Ask").AddComponent<Button>();
            Record = UiObjects.Create("Record Tip");
            Waiting = UiObjects.Create("Wait Tip");
            Answer = UiObjects.Create("Answer").AddComponent<Label>();
            var o = SceneObject.Create("TTSManager");
            Tts = o.AddComponent<TTSManager>();
            Tts.audioSource = o.AddComponent<AudioSource>();
            Tts.audioSourceNeedMute.Add(kid);
            Tts.answerLabel = Answer;
            Tts.TextRecordTipRecord = Record;
            Tts.TextRecordTipWait = Waiting;
            Tts.ButtonStartSpeech = Ask;
            Tts.microphone = microphone;
            var url = Service.Url;
            Tts.phpUrl = url + VoiceSettings.WordsPath;
            Tts.apiUrlGetVoiceToText = url + VoiceSettings.TranscriptionPath;
            Tts.phpServerUrl = url + VoiceSettings.ChatPath;
            Tts.apiUrlGetTextToVoice = url + VoiceSettings.SpeechPath;
            Kid = kid;
            // Runs after the wiring and before the words are loaded, so a test can replace any one
            // address, the word list's included.
            setUp?.Invoke(Tts);
        }));
        Host.Scenes.LoadNow("Room");
        Host.Step();
        Tts.LoadWords();
        // With waitForWords false the condition holds at once. A test whose word list cannot be
        // reached needs that, or the stage would fail here.
        Assert.True(Host.StepUntil(() => Tts.WrongWords.Count > 0 || !waitForWords, 10), "the forbidden words never came");
    }

    public RunningVoiceService Service { get; }
    public HeadlessHost Host { get; }
    /// <summary>
    /// This and the properties below are filled in by the scene's builder, which has run by the
    /// time the constructor returns.
    /// </summary>
    public TTSManager Tts { get; private set; } = null!;
    public AudioSource Kid { get; private set; } = null!;
    public Button Ask { get; private set; } = null!;
    public SceneObject Record { get; private set; } = null!;
    public SceneObject Waiting { get; private set; } = null!;
    public Label Answer { get; private set; } = null!;
    public string Log => string.Join('\n', log);

    /// <summary>Steps until the question is back at idle; false if it is still busy after the real-time limit.</summary>
    public bool UntilIdle(double seconds = 20) => Host.StepUntil(() => Tts.startedOperation == 0, seconds);

    public static string Text(string table, string key) => L10n.Get(table, key);

    void Keep(LogLevel level, string message)
    {
        lock (log) log.Add(message);
    }

    public void Dispose()
    {
        // The event is static: a handler left on it would keep this stage alive and go on
        // collecting other tests' messages.
        EngineLog.Written -= Keep;
        Host.Dispose();
        Task.Run(Service.StopAsync).GetAwaiter().GetResult();
    }
}
