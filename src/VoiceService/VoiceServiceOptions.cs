namespace Playroom.VoiceService;

/// <summary>Where the voice service listens, what it reads and how far it lets a request go. It always binds to 127.0.0.1.</summary>
public sealed class VoiceServiceOptions
{
    public const int DefaultPort = 5090;

    /// <summary>0 picks a free port; the running service tells which.</summary>
    public int Port { get; init; } = DefaultPort;

    /// <summary>Holds "voice/words/&lt;code&gt;.txt", "voice/unknown.json" and "l10n/&lt;code&gt;/Facts.json".</summary>
    public string DataFolder { get; init; } = Path.Combine(AppContext.BaseDirectory, "data");

    /// <summary>Largest recording accepted, in bytes: ten seconds of the app's 8-bit mono WAV is about 431 KiB.</summary>
    public long MaxRecordingBytes { get; init; } = 2 * 1024 * 1024;

    /// <summary>Longest text spoken or answered, in characters; an answer is a short fact.</summary>
    public int MaxTextLength { get; init; } = 600;

    /// <summary>How long speaking and encoding one text may take before both programs are stopped.</summary>
    public TimeSpan SpeechTimeout { get; init; } = TimeSpan.FromSeconds(15);

    /// <summary>Texts spoken at the same time; each runs espeak-ng and lame.</summary>
    public int MaxSpeechJobs { get; init; } = Environment.ProcessorCount;

    /// <summary>Texts that wait for a turn when all jobs run; a request past these gets 503 at once.</summary>
    public int MaxWaitingSpeechJobs { get; init; } = Math.Max(4, Environment.ProcessorCount / 2);

    /// <summary>How many of the texts spoken last keep their MP3, and how many bytes those may take.</summary>
    public int SpokenCacheEntries { get; init; } = 32;
    public long SpokenCacheBytes { get; init; } = 8 * 1024 * 1024;

    /// <summary>The programs that speak a text to WAV and encode WAV to MP3; found on PATH.</summary>
    public string SpeakerProgram { get; init; } = "espeak-ng";
    public string EncoderProgram { get; init; } = "lame";

    /// <summary>Where the service says what went wrong; the console's error stream unless a caller listens.</summary>
    /// <summary>What turns recordings into words; the default understands none and the service says so.</summary>
    public ISpeechRecogniser Recogniser { get; init; } = new NoSpeechRecogniser();

    public Action<string> Log { get; init; } = line => Console.Error.WriteLine("voice service: " + line);
}
