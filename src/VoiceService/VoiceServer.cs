/*
 * Builds and starts the HTTP server behind the app's voice questions. StartAsync creates one word
 * list, answerer, encoder, job gate and MP3 cache, and the endpoint handlers capture them, so all
 * requests share the same instances. Each POST handler reads its form through ReadFormAsync,
 * checks the input and only then does the work. Refusals and failures handled here send the bare
 * text "error" with a status code, while the reason goes to options.Log alone.
 */
using System.Net;
using System.Text.Json;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using Playroom.Serving;
using Playroom.Serving.Speech;

namespace Playroom.VoiceService;

/// <summary>
/// The local voice service: the four form POST endpoints the app's voice questions call. It knows the
/// forbidden words, answers from the app's facts and speaks with espeak-ng; a recording is checked and
/// handed to its <see cref="ISpeechRecogniser"/>, which by default understands nothing, so the
/// recording is refused. Listens on 127.0.0.1 only.
/// </summary>
public static class VoiceServer
{
    public const string WordsPath = "/get_words.php";
    public const string TranscriptionPath = "/gpt_recorder.php";
    public const string ChatPath = "/gpt.php";
    public const string SpeechPath = "/gpt_sound.php";

    // Room for the multipart framing around the largest recording.
    const long FormOverhead = 64 * 1024;

    /// <summary>
    /// Data files are read before the port is opened, so a missing "unknown.json" or a forbidden
    /// word holding "|" throws here and no server starts. They are read once: edited files take
    /// effect only after a restart.
    /// </summary>
    public static async Task<RunningVoiceService> StartAsync(VoiceServiceOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        var words = new ForbiddenWords(Path.Combine(options.DataFolder, "voice", "words"));
        var answerer = new QuestionAnswerer(options.DataFolder);
        var speech = new SpeechEncoder(options);
        var jobs = new SpeechJobs(options.MaxSpeechJobs, options.MaxWaitingSpeechJobs);
        var spoken = new SpokenCache(options.SpokenCacheEntries, options.SpokenCacheBytes);
        // By default 2,097,152 + 65,536 = 2,162,688 bytes. A recording slightly over
        // MaxRecordingBytes can thus still reach its handler, which logs its exact size.
        var bodyLimit = options.MaxRecordingBytes + FormOverhead;

        var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions { ContentRootPath = options.DataFolder });
        builder.Logging.ClearProviders();
        builder.WebHost.UseKestrel(k =>
        {
            k.Listen(IPAddress.Loopback, options.Port);
            k.Limits.MaxRequestBodySize = bodyLimit;
        });
        // Form parsing has a multipart limit of its own beside Kestrel's, so both must follow
        // MaxRecordingBytes when it changes.
        builder.Services.Configure<FormOptions>(f => f.MultipartBodyLengthLimit = bodyLimit);
        var app = builder.Build();
        app.UseLoopbackGuard(options.Log);

        app.MapGet("/", () => Results.Text("voice service"));

        app.MapPost(WordsPath, async (HttpContext context) =>
        {
            var form = await ReadFormAsync(context, options);
            // A missing or unknown Language is not refused: Reply gives an empty text with status
            // 200.
            return form is null ? Refuse(options, WordsPath, "not a form") : Results.Text(words.Reply(form["Language"].ToString()), "text/plain; charset=utf-8");
        });

        app.MapPost(ChatPath, async (HttpContext context) =>
        {
            var form = await ReadFormAsync(context, options);
            // An unread form and a missing field both become "", so one check refuses both.
            // Blankness is judged on the trimmed prompt, length on the untrimmed one.
            var prompt = form?["prompt"].ToString() ?? "";
            if (form is null || prompt.Trim().Length == 0) return Refuse(options, ChatPath, "no prompt");
            if (prompt.Length > options.MaxTextLength) return Refuse(options, ChatPath, $"a prompt of {prompt.Length} characters, more than {options.MaxTextLength}");
            var answer = answerer.Answer(prompt, form["Language"].ToString());
            // The anonymous property names become the JSON names, with the answer at
            // choices[0].message.content; renaming one changes what the app receives.
            return Results.Json(new { choices = new[] { new { index = 0, message = new { role = "assistant", content = answer } } } });
        });

        app.MapPost(SpeechPath, async (HttpContext context) =>
        {
            var form = await ReadFormAsync(context, options);
            var text = form?["text"].ToString() ?? "";
            if (form is null || text.Trim().Length == 0) return Refuse(options, SpeechPath, "no text");
            if (text.Length > options.MaxTextLength) return Refuse(options, SpeechPath, $"a text of {text.Length} characters, more than {options.MaxTextLength}");
            // The locale code serves both as the espeak-ng voice and as half of the cache key.
            var voice = (LocaleNames.Find(form["Language"].ToString()) ?? QuestionLanguage.Guess(text, answerer.Indexes)).Code;
            // Looked up before asking for a turn, so a replay is served even when every place is
            // taken.
            if (spoken.Find(voice, text) is { } again) return Results.Bytes(again, "audio/mpeg");
            // With 8 cores and default options 8 texts run and 4 wait; a 13th gets null at once.
            // The turn is held until the handler returns, on every path. Waiting and speaking each
            // have their own SpeechTimeout, so a request may last about 15 + 15 = 30 s.
            using var turn = await jobs.EnterAsync(options.SpeechTimeout, context.RequestAborted);
            if (turn is null)
            {
                options.Log($"{SpeechPath}: refused: busy ({jobs.Inside} texts being spoken or waiting)");
                return Results.Text("error", "text/plain; charset=utf-8", statusCode: StatusCodes.Status503ServiceUnavailable);
            }
            // The same text may have been spoken for another request while this one waited.
            if (spoken.Find(voice, text) is { } meanwhile) return Results.Bytes(meanwhile, "audio/mpeg");
            try
            {
                var mp3 = await speech.SpeakAsync(text, voice, context.RequestAborted);
                // Reached only when both programs succeeded, so a failure is never cached and the
                // next request tries again.
                spoken.Add(voice, text, mp3);
                return Results.Bytes(mp3, "audio/mpeg");
            }
            catch (SpeechException e)
            {
                options.Log($"{SpeechPath}: {e.Message}");
                return Results.Text("error", "text/plain; charset=utf-8", statusCode: e.Unavailable ? StatusCodes.Status503ServiceUnavailable : StatusCodes.Status500InternalServerError);
            }
        });

        app.MapPost(TranscriptionPath, async (HttpContext context) =>
        {
            var form = await ReadFormAsync(context, options);
            // A non-null file also proves that the form was read, which form! further down relies
            // on.
            var file = form?.Files.GetFile("audio");
            if (file is null) return Refuse(options, TranscriptionPath, "no \"audio\" file");
            // Checked before the copy, so an oversized upload is not loaded into the memory
            // stream.
            if (file.Length > options.MaxRecordingBytes) return Refuse(options, TranscriptionPath, $"a recording of {file.Length} bytes, more than {options.MaxRecordingBytes}");
            using var bytes = new MemoryStream();
            await file.CopyToAsync(bytes, context.RequestAborted);
            // GetBuffer returns the stream's whole array, which can be longer than what was
            // written; the slice to Length keeps the unused tail out of the check without copying
            // the recording.
            if (RecordingCheck.Problem(bytes.GetBuffer().AsSpan(0, (int)bytes.Length), options.MaxRecordingBytes) is { } problem)
                return Refuse(options, TranscriptionPath, problem);
            // Language is passed on as sent, not matched to a locale, and is empty when the field
            // is missing.
            var transcript = await options.Recogniser.TranscribeAsync(bytes.GetBuffer().AsMemory(0, (int)bytes.Length), form!["Language"].ToString(), context.RequestAborted);
            // Only null means "cannot understand speech" and leads to 501; an empty transcript is
            // still a result and goes out with status 200.
            if (transcript is not null) return Results.Json(new { text = transcript });
            options.Log($"{TranscriptionPath}: transcription is not available in the desktop edition (no offline speech recognition); the recording of {file.Length} bytes was not transcribed");
            return Results.Text("error", "text/plain; charset=utf-8", statusCode: StatusCodes.Status501NotImplemented);
        });

        await app.StartAsync().ConfigureAwait(false);
        // Read after the start because port 0 is replaced by the real port only once Kestrel has
        // bound it.
        var url = app.Urls.First().TrimEnd('/');
        return new RunningVoiceService(app, url);
    }

    static Task<IFormCollection?> ReadFormAsync(HttpContext context, VoiceServiceOptions options) => FormReading.ReadAsync(context, options.Log);

    static IResult Refuse(VoiceServiceOptions options, string path, string why)
    {
        options.Log($"{path}: refused: {why}");
        return Results.Text("error", "text/plain; charset=utf-8", statusCode: StatusCodes.Status400BadRequest);
    }
}
