/*
 * Starts VoiceServer in the constructor and lets tests talk to it over real HTTP. Post and
 * PostFile build a form and block in Send until the reply is read, while PostAsync lets a test
 * keep many requests open at once. The log queue is filled by the service and read by the test.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Http.Headers;
using Playroom.VoiceService;

namespace Playroom.Platform.Tests.Voice;

/// <summary>The real voice service, in this process on a free loopback port, with its log lines kept for the test to read.</summary>
internal sealed class LocalVoiceService : IDisposable
{
    /// <summary>
    /// The service may log from several request threads while a test reads, hence a concurrent
    /// queue.
    /// </summary>
    readonly ConcurrentQueue<string> log = new();
    readonly HttpClient http = new() { Timeout = TimeSpan.FromSeconds(30) };

    public LocalVoiceService(string encoder = "lame", string speaker = "espeak-ng", int? maxJobs = null, int? maxWaiting = null,
        ISpeechRecogniser? recogniser = null)
    {
        // A fresh options object supplies the defaults, so a null argument leaves the service's
        // own setting in force.
        var defaults = new VoiceServiceOptions();
        // Port 0 makes the system choose a free port, so the address is known only from
        // Running.Url.
        var options = new VoiceServiceOptions
        {
            Port = 0,
            EncoderProgram = encoder,
            SpeakerProgram = speaker,
            MaxSpeechJobs = maxJobs ?? defaults.MaxSpeechJobs,
            MaxWaitingSpeechJobs = maxWaiting ?? defaults.MaxWaitingSpeechJobs,
            Recogniser = recogniser ?? defaults.Recogniser,
            Log = log.Enqueue,
        };
        // Task.Run keeps the start off the caller's synchronization context, which this blocking
        // wait would otherwise hold up.
        Running = Task.Run(() => VoiceServer.StartAsync(options)).GetAwaiter().GetResult();
    }

    public RunningVoiceService Running { get; }
    public string Log => string.Join('\n', log);

    public (HttpStatusCode Status, string? Type, byte[] Body) Post(string path, params (string Name, string Value)[] fields) =>
        Send(path, new FormUrlEncodedContent(fields.Select(f => KeyValuePair.Create(f.Name, f.Value))));

    public async Task<(HttpStatusCode Status, byte[] Body)> PostAsync(string path, params (string Name, string Value)[] fields)
    {
        using var content = new FormUrlEncodedContent(fields.Select(f => KeyValuePair.Create(f.Name, f.Value)));
        using var reply = await http.PostAsync(Running.Url + path, content);
        return (reply.StatusCode, await reply.Content.ReadAsByteArrayAsync());
    }

    public (HttpStatusCode Status, string? Type, byte[] Body) PostFile(string path, string field, byte[] bytes)
    {
        var form = new MultipartFormDataContent();
        var file = new ByteArrayContent(bytes);
        // The part is labelled audio/wav whatever its bytes are, so a bad upload differs only in
        // content or field name.
        file.Headers.ContentType = new MediaTypeHeaderValue("audio/wav");
        form.Add(file, field, "recording.wav");
        return Send(path, form);
    }

    (HttpStatusCode, string?, byte[]) Send(string path, HttpContent content)
    {
        // The body is read in full before the reply is disposed.
        using (content)
        using (var reply = http.PostAsync(Running.Url + path, content).GetAwaiter().GetResult())
            return (reply.StatusCode, reply.Content.Headers.ContentType?.MediaType, reply.Content.ReadAsByteArrayAsync().GetAwaiter().GetResult());
    }

    public void Dispose()
    {
        http.Dispose();
        Task.Run(Running.StopAsync).GetAwaiter().GetResult();
    }
}
