/*
 * Runs the speech endpoint and EspeakNg against HeldSpeaker's script, which waits until the test
 * opens it. While it is shut, requests pile up in a known state; once open, clips are really
 * spoken. The script's start count then tells how often a speaker was needed, and the process list
 * whether one is still running.
 */
using System.Diagnostics;
using System.Net;
using Playroom.Serving.Speech;
using Playroom.VoiceService;

namespace Playroom.Platform.Tests.Voice;

/// <summary>The speech endpoint under more requests than it runs at once, and the programs behind it.</summary>
public sealed class SpeechLoadTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so the door begins shut and the start
    /// count at zero.
    /// </summary>
    readonly HeldSpeaker speaker = new();

    public void Dispose() => speaker.Dispose();

    [Fact]
    public async Task ABurstOfSpeechRequests_RunsAFew_QueuesAFew_AndTurnsTheRestAwayAtOnce()
    {
        using var service = new LocalVoiceService(speaker: speaker.Program, maxJobs: 2, maxWaiting: 2);

        // ToArray sends all 24 requests now, once; a lazy query would post again whenever it was
        // enumerated. The number in each text keeps the cache from answering one request with
        // another's clip.
        var replies = Enumerable.Range(0, 24).Select(i => service.PostAsync(VoiceServer.SpeechPath, ("text", $"Answer number {i}."))).ToArray();

        // Every text past the four places is answered while the admitted ones are still held.
        Assert.True(SpinWait.SpinUntil(() => replies.Count(r => r.IsCompleted) == 20, TimeSpan.FromSeconds(10)), service.Log);
        // Two running and two waiting leave 24 - 4 = 20 to refuse.
        Assert.All(replies.Where(r => r.IsCompleted), r => Assert.Equal(HttpStatusCode.ServiceUnavailable, r.Result.Status));
        Assert.True(SpinWait.SpinUntil(() => speaker.Running == 2, TimeSpan.FromSeconds(10)), $"{speaker.Running} speakers running");
        Assert.Equal(2, speaker.Starts);

        speaker.Open();
        var all = await Task.WhenAll(replies).WaitAsync(TimeSpan.FromSeconds(20));
        Assert.Equal(4, all.Count(r => r.Status == HttpStatusCode.OK));
        // The two waiting texts start their speakers only after the door opens, and the refused
        // ones never start any.
        Assert.Equal(4, speaker.Starts);
        Assert.Contains("refused: busy", service.Log);
    }

    [Fact]
    public void ATextSpokenAgain_ComesFromTheCache_ByteForByte()
    {
        speaker.Open();
        using var service = new LocalVoiceService(speaker: speaker.Program);
        const string text = "The Pacific is the biggest ocean on Earth.";

        var first = service.Post(VoiceServer.SpeechPath, ("text", text), ("Language", "English"));
        var again = service.Post(VoiceServer.SpeechPath, ("text", text), ("Language", "English"));

        Assert.Equal(HttpStatusCode.OK, first.Status);
        Assert.Equal(first.Body, again.Body);
        // Equal bytes could also come from speaking twice; a single start shows that the second
        // reply needed no speaker.
        Assert.Equal(1, speaker.Starts);

        // Another voice is another clip.
        var russian = service.Post(VoiceServer.SpeechPath, ("text", text), ("Language", "Russian"));
        Assert.Equal(HttpStatusCode.OK, russian.Status);
        Assert.NotEqual(first.Body, russian.Body);
        Assert.Equal(2, speaker.Starts);
    }

    [Fact]
    public async Task ASpeakerThatHangs_IsStoppedAtItsTimeLimit()
    {
        var clock = Stopwatch.StartNew();

        // The door stays shut here, so the script would loop far past the 300 ms it is given.
        var error = await Assert.ThrowsAsync<SpeechException>(() =>
            EspeakNg.SpeakAsync("Hello", "en", TimeSpan.FromMilliseconds(300), CancellationToken.None, speaker.Program));

        Assert.Contains("took longer than", error.Message);
        Assert.InRange(clock.Elapsed.TotalSeconds, 0.2, 5);
        // The exception alone does not show that the process is gone, so the process list is
        // polled until it is.
        Assert.True(SpinWait.SpinUntil(() => speaker.Running == 0, TimeSpan.FromSeconds(5)));
    }

    [Fact]
    public async Task TheSpeaker_GivesAWholeWav()
    {
        speaker.Open();

        var wav = await EspeakNg.SpeakAsync("Hello", "en", TimeSpan.FromSeconds(20), CancellationToken.None);

        Assert.True(Playroom.Platform.Audio.WavDecoder.IsWav(wav));
        // The frame count shows that sound follows the header.
        Assert.True(Playroom.Platform.Audio.WavDecoder.Decode(wav).Frames > 1000);
    }
}
