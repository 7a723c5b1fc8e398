/*
 * Posts forms and recordings to a running voice service and checks the status, content type and
 * body of its replies. The word list, chat, speech and transcription paths are covered, each with
 * input it accepts and input it turns down or cannot match. Most tests use the shared default
 * service; those that need another encoder or recogniser start their own. Where the reply does not
 * give the reason, the service log is checked.
 */
using System.Net;
using System.Text;
using System.Text.Json;
using Playroom.Platform.Audio;
using Playroom.Platform.Tests.Audio;
using Playroom.VoiceService;

namespace Playroom.Platform.Tests.Voice;

public sealed class VoiceServiceTests : IDisposable
{
    /// <summary>
    /// A new service is started for each test case, so log assertions see only the lines of that
    /// case.
    /// </summary>
    readonly LocalVoiceService service = new();

    public void Dispose() => service.Dispose();

    /// <summary>
    /// Language names match exactly, case included: "russian" gets an empty list, as "Klingon"
    /// does, and the status is still OK.
    /// </summary>
    [Theory]
    [InlineData("Russian", "пароль|адрес|номер телефона|банковская карта")]
    [InlineData("English", "password|address|phone number|bank card")]
    [InlineData("Klingon", "")]
    [InlineData("russian", "")]
    [InlineData("", "")]
    public void TheWordList_IsTheSelectedLocales(string language, string expected)
    {
        var (status, type, body) = service.Post(VoiceServer.WordsPath, ("Language", language));

        Assert.Equal(HttpStatusCode.OK, status);
        Assert.Equal("text/plain", type);
        Assert.Equal(expected, Encoding.UTF8.GetString(body));
    }

    /// <summary>
    /// With an empty Language the question's own words decide the language. A named one overrides
    /// them: the English question about penguins, sent as Russian, gets the Russian "don't know"
    /// reply.
    /// </summary>
    [Theory]
    [InlineData("What is the biggest ocean?", "", "The Pacific is the biggest ocean on Earth.")]
    [InlineData("Какой самый большой океан?", "", "Тихий океан — самый большой океан на Земле.")]
    [InlineData("Tell me about elephants", "", "African elephants are the largest animals")]
    [InlineData("How do I bake a cake?", "", "I don't know that one yet.")]
    [InlineData("Сколько лап у паука?", "", "Этого я пока не знаю.")]
    [InlineData("Where do penguins live?", "Russian", "Этого я пока не знаю.")]
    public void AQuestion_IsAnsweredByTheBestMatchingFact_InItsLanguage(string prompt, string language, string answerStart)
    {
        var (status, type, body) = service.Post(VoiceServer.ChatPath, ("prompt", prompt), ("Language", language));

        Assert.Equal(HttpStatusCode.OK, status);
        Assert.Equal("application/json", type);
        using var reply = JsonDocument.Parse(body);
        var content = reply.RootElement.GetProperty("choices")[0].GetProperty("message").GetProperty("content").GetString();
        Assert.StartsWith(answerStart, content);
        // Facts may carry sprite tags for display; they must not reach the answer text.
        Assert.DoesNotContain("<sprite", content);
    }

    [Theory]
    [InlineData("The Pacific is the biggest ocean on Earth.", "")]
    [InlineData("Тихий океан — самый большой океан на Земле.", "Russian")]
    public void AnAnswer_IsSpokenAsMp3(string text, string language)
    {
        var (status, type, body) = service.Post(VoiceServer.SpeechPath, ("text", text), ("Language", language));

        Assert.True(status == HttpStatusCode.OK, $"speech failed ({(int)status}); tools/ensure-deps.sh installs espeak-ng and lame. Service log:\n{service.Log}");
        Assert.Equal("audio/mpeg", type);
        Assert.True(Mp3Scanner.TryScan(body, out var info, out var error), error);
        // The length range rules out a valid but nearly empty clip.
        Assert.InRange(info.LengthSeconds, 1.0, 20.0);
    }

    [Fact]
    public void AMissingEncoder_IsAnErrorThatSaysWhy()
    {
        // The service starts even though its encoder does not exist; the lack shows only when
        // speech is asked for, as a 503 with the reason in the log.
        using var broken = new LocalVoiceService(encoder: "playroom-no-such-encoder");

        var (status, _, _) = broken.Post(VoiceServer.SpeechPath, ("text", "Hello"));

        Assert.Equal(HttpStatusCode.ServiceUnavailable, status);
        Assert.Contains("playroom-no-such-encoder is not installed", broken.Log);
    }

    [Fact]
    public void AFullRecording_IsRefusedAsNotTranscribed_NotFaked()
    {
        // 441,000 one-byte mono samples at 44,100 a second make ten seconds, and 128 is silence in
        // unsigned 8-bit PCM. The recording is well formed, so the refusal is due to the missing
        // recogniser and not to the upload.
        var recording = WavBytes.Make(WavBytes.Pcm, 8, 1, 44100, Enumerable.Repeat((byte)128, 441_000).ToArray());

        var (status, _, body) = service.PostFile(VoiceServer.TranscriptionPath, "audio", recording);

        Assert.Equal(HttpStatusCode.NotImplemented, status);
        Assert.Equal("error", Encoding.UTF8.GetString(body));
        Assert.Contains("transcription is not available in the desktop edition", service.Log);
    }

    /// <summary>A recogniser that hears one sentence in whatever it is given, and keeps what it was given.</summary>
    sealed class OneSentence(string sentence) : ISpeechRecogniser
    {
        /// <summary>
        /// Length in bytes of the last recording passed in; it stays 0 if the recogniser is never
        /// called.
        /// </summary>
        public int Heard { get; private set; }

        public Task<string?> TranscribeAsync(ReadOnlyMemory<byte> wav, string language, CancellationToken cancel)
        {
            Heard = wav.Length;
            return Task.FromResult<string?>(sentence);
        }
    }

    [Fact]
    public void ARecogniserThatUnderstands_HasItsTranscriptSentBack()
    {
        var recogniser = new OneSentence("how big is the sun");
        using var understanding = new LocalVoiceService(recogniser: recogniser);
        var recording = WavBytes.Make(WavBytes.Pcm, 8, 1, 44100, Enumerable.Repeat((byte)128, 441_000).ToArray());

        var (status, type, body) = understanding.PostFile(VoiceServer.TranscriptionPath, "audio", recording);

        Assert.Equal(HttpStatusCode.OK, status);
        Assert.Equal("application/json", type);
        Assert.Equal("how big is the sun", JsonDocument.Parse(body).RootElement.GetProperty("text").GetString());
        // Equal lengths show that the recogniser got the whole file, header included, without the
        // multipart wrapping.
        Assert.Equal(recording.Length, recogniser.Heard);
        Assert.DoesNotContain("not available", understanding.Log);
    }

    /// <summary>
    /// In order: plain text, a bare 12-byte RIFF/WAVE header with no chunks, a recording with 2 MiB
    /// of samples, and one posted under a field name other than "audio". The ten-second recording
    /// used above is accepted, so the third row is about size.
    /// </summary>
    public static TheoryData<string, byte[]> BadRecordings => new()
    {
        { "audio", Encoding.ASCII.GetBytes("this is not a recording at all, just some text") },
        { "audio", [.. "RIFF"u8, 0, 0, 0, 0, .. "WAVE"u8] },
        { "audio", WavBytes.Make(WavBytes.Pcm, 8, 1, 44100, new byte[2 * 1024 * 1024]) },
        { "sound", WavBytes.Make(WavBytes.Pcm, 8, 1, 44100, new byte[100]) },
    };

    [Theory]
    [MemberData(nameof(BadRecordings))]
    public void AnUploadThatIsNoRecording_IsABadRequest(string field, byte[] bytes)
    {
        var (status, _, _) = service.PostFile(VoiceServer.TranscriptionPath, field, bytes);

        Assert.Equal(HttpStatusCode.BadRequest, status);
        // The default service has no working recogniser, so this log line would appear if the
        // upload had got past the checks.
        Assert.DoesNotContain("not available", service.Log);
    }

    /// <summary>
    /// Three spaces count as empty, and the "words" row leaves the expected "text" field out
    /// altogether.
    /// </summary>
    [Theory]
    [InlineData(VoiceServer.ChatPath, "prompt", "")]
    [InlineData(VoiceServer.ChatPath, "prompt", "long")]
    [InlineData(VoiceServer.SpeechPath, "text", "   ")]
    [InlineData(VoiceServer.SpeechPath, "text", "long")]
    [InlineData(VoiceServer.SpeechPath, "words", "Hello")]
    public void AnEmptyOrOverlongText_IsABadRequest(string path, string field, string value)
    {
        // Attribute arguments must be constants, so "long" stands for a text of 601 characters
        // built here.
        var text = value == "long" ? new string('a', 601) : value;

        var (status, _, _) = service.Post(path, (field, text));

        Assert.Equal(HttpStatusCode.BadRequest, status);
    }
}
