/*
 * Runs HttpClientHttp against a local content server and checks results, error texts, progress
 * and, above all, which thread sees a reply and when. A request has two stages: it arrives on a
 * transfer thread, where WhenArrived handlers run, and it completes on the main thread while the
 * host steps a frame, which sets IsDone and raises Completed. Tests therefore step the host to
 * finish a request, and sleep without stepping to show that nothing completes between frames.
 * Server faults such as delays, slow sending and dropped connections are set before the request
 * starts.
 */
using System.Security.Cryptography;
using System.Text;
using Playroom.Platform.Hosting;
using Playroom.Platform.Net;

namespace Playroom.Platform.Tests.Net;

public sealed class HttpClientHttpTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly LocalServer server = new();
    readonly HttpClientHttp http = new();

    public void Dispose()
    {
        http.Dispose();
        server.Dispose();
        host.Dispose();
    }

    HttpResult Finish(HttpOperation op, double seconds = 10)
    {
        // Steps frames until the operation completes. Blocking this thread instead would stop the
        // frames that completion needs.
        Assert.True(host.StepUntil(() => op.IsDone, seconds), "the request did not finish");
        return op.Result!;
    }

    static KeyValuePair<string, string>[] Form(params (string, string)[] fields) =>
        fields.Select(f => new KeyValuePair<string, string>(f.Item1, f.Item2)).ToArray();

    [Fact]
    public void AFormPost_IsAnsweredOnTheMainThread_DuringAFrame()
    {
        // The test's own thread steps the host, so it plays the part of the main thread.
        var main = Environment.CurrentManagedThreadId;
        int? completedOn = null;
        var op = http.PostForm(server.ScriptUrl, Form(("submit", "GetBundleHighestVersion"), ("bundleType", "31"), ("publisherToken", LocalServer.Token)));
        op.Completed += _ => completedOn = Environment.CurrentManagedThreadId;

        // A reply that arrives between frames waits for the next pump.
        Thread.Sleep(300);
        Assert.False(op.IsDone);
        var result = Finish(op);

        Assert.True(result.Succeeded);
        Assert.Equal(200, result.StatusCode);
        Assert.Equal("Galaxy_0", result.Text);
        Assert.Equal(main, completedOn);
    }

    [Fact]
    public void ARoutineWaitingOnARequest_ResumesInTheFirstFrameAfterTheReplyIsIn()
    {
        // Held a little, so the reply cannot be in before the routine has started waiting on it.
        server.Faults.ReplyLatency = TimeSpan.FromMilliseconds(150);
        var op = http.PostForm(server.ScriptUrl, Form(("submit", "GetAllAppBundle")));
        // Stays at -1 if the routine never resumes, which cannot be mistaken for a frame number.
        var resumedInFrame = -1L;
        System.Collections.IEnumerator Wait()
        {
            yield return op;
            resumedInFrame = host.Engine.Clock.FrameCount;
        }
        host.Engine.Routines.Start(Wait(), null);

        // Much longer than the 150 ms the reply is held, so the reply is in by now and only the
        // missing frame keeps the operation from completing.
        Thread.Sleep(600);
        Assert.False(op.IsDone);
        host.Step();

        // Not a frame later behind the pump: each request of a sequence costs one frame, not two.
        Assert.Equal(1L, resumedInFrame);
        Assert.True(op.Result!.Succeeded);
    }

    [Fact]
    public void ARequestStartedOnArrivalOfAnother_RunsWithoutAFrame_AndFinishesOnTheMainThread()
    {
        var main = Environment.CurrentManagedThreadId;
        // Taken here on the main thread, because the arrival handler runs on another thread and
        // could not read this context there.
        var home = SynchronizationContext.Current;
        var url = server.PutFile("Next-1-desktop", RandomNumberGenerator.GetBytes(5_000));
        int? arrivedOn = null;
        HttpOperation? next = null;
        var nextArrived = new ManualResetEventSlim();
        int? nextCompletedOn = null;

        var first = http.PostForm(server.ScriptUrl, Form(("submit", "GetAllAppBundle")));
        // The handler starts the second request as soon as the first reply is in, so the chain
        // does not wait for a frame.
        first.WhenArrived(_ =>
        {
            arrivedOn = Environment.CurrentManagedThreadId;
            // Started under the main thread's context, so that the second operation still
            // completes on the main thread although a transfer thread starts it.
            next = StartingContext.Run(home, () => http.Get(url));
            next.WhenArrived(_ => nextArrived.Set());
        });

        // No frame runs: the second request is made and answered on the transfer threads alone.
        Assert.True(nextArrived.Wait(TimeSpan.FromSeconds(10)), "the follow-on request did not arrive");
        Assert.NotEqual(main, arrivedOn);
        Assert.False(first.IsDone);
        Assert.False(next!.IsDone);
        next.Completed += _ => nextCompletedOn = Environment.CurrentManagedThreadId;
        // The hand-over to the main thread is posted just after the arrival handlers ran, so it may
        // miss the very next frame by a hair.
        Assert.True(host.StepUntil(() => first.IsDone && next.IsDone, 5));
        Assert.Equal(main, nextCompletedOn);
        Assert.True(next.Result!.Succeeded);
        // A handler added once the reply is in runs at once, on the caller's thread.
        int? lateOn = null;
        next.WhenArrived(_ => lateOn = Environment.CurrentManagedThreadId);
        Assert.Equal(main, lateOn);
    }

    [Fact]
    public void AMultipartPost_CarriesItsFieldsAndFile()
    {
        var op = http.PostMultipart(server.ScriptUrl, Form(("submit", "AddAppVersion"), ("appVersion", "7.1"), ("publisherToken", LocalServer.Token)),
            new HttpFilePart("file", "voice.wav", "audio/wav", new byte[] { 1, 2, 3 }));

        Assert.Equal("0", Finish(op).Text);
        Assert.Contains("7.1", server.Running.Catalogue.AppVersions());
    }

    [Fact]
    public void AGet_ReportsProgressWhileThePackArrives_AndKeepsEveryByte()
    {
        var bytes = RandomNumberGenerator.GetBytes(60_000);
        var url = server.PutFile("Slow-1-desktop", bytes);
        // 60,000 bytes at this rate take about half a second, long enough for many samples between
        // 0 and 1.
        server.Faults.PackBytesPerSecond = 120_000;
        var seen = new List<float>();

        var op = http.Get(url);
        // The cap of 2000 samples, at 2 ms or more each, ends the loop if the download hangs; the
        // missing result then fails the test.
        while (!op.IsDone && seen.Count < 2000)
        {
            host.Step();
            seen.Add(op.DownloadProgress);
            Thread.Sleep(2);
        }

        Assert.True(op.Result!.Succeeded);
        Assert.Equal(bytes, op.Result.Bytes);
        Assert.Contains(seen, p => p > 0f && p < 1f);
        // Sorting the samples changes nothing only if progress never went backwards.
        Assert.Equal(seen.OrderBy(p => p), seen);
        Assert.Equal(1f, op.DownloadProgress);
    }

    [Theory]
    [InlineData(200_000)]
    [InlineData(9_500_000)] // several chunks, past a step of the flush to disk
    public void AGetToAFile_WritesTheBody(int size)
    {
        var bytes = RandomNumberGenerator.GetBytes(size);
        var url = server.PutFile("Whole-1-desktop", bytes);
        // The test does not create the "sub" folder itself, so the download has to cope with a
        // missing one.
        var path = Path.Combine(host.DataDirectory, "sub", "pack.bin");

        var result = Finish(http.GetFile(url, path));

        Assert.True(result.Succeeded);
        Assert.Equal(path, result.FilePath);
        Assert.Equal(bytes, File.ReadAllBytes(path));
        // The digest taken on the way in is the digest of what landed on disk.
        Assert.Equal(MD5.HashData(bytes), result.FileMd5);
    }

    [Fact]
    public void AConnectionDroppedMidFile_FailsAndLeavesNoFile()
    {
        var url = server.PutFile("Cut-1-desktop", RandomNumberGenerator.GetBytes(300_000));
        // The server cuts this file off after a third of its 300,000 bytes, so the client has
        // already received part of the body when it fails.
        server.Faults.DropConnectionAfterBytes["Cut-1-desktop"] = 100_000;
        var path = Path.Combine(host.DataDirectory, "cut.bin");

        var result = Finish(http.GetFile(url, path));

        Assert.False(result.Succeeded);
        Assert.Equal(HttpOutcome.DataProcessingError, result.Outcome);
        // Only the start is compared, so the error may carry further detail after the fixed text.
        Assert.StartsWith(HttpErrorText.ConnectionDropped, result.Error);
        Assert.False(File.Exists(path));
    }

    [Fact]
    public void ARequestPastItsTimeOut_FailsWithTheTimeOutText()
    {
        // The reply is held for 3 seconds against a time-out of 0.4. Ending within 2.5 seconds
        // shows that the client gave up by itself and did not wait for the reply.
        server.Faults.ReplyLatency = TimeSpan.FromSeconds(3);
        var watch = System.Diagnostics.Stopwatch.StartNew();

        var result = Finish(http.PostForm(server.ScriptUrl, Form(("submit", "GetAllAppBundle")), TimeSpan.FromSeconds(0.4)));

        Assert.Equal(HttpOutcome.ConnectionError, result.Outcome);
        Assert.Equal(HttpErrorText.Timeout, result.Error);
        Assert.True(watch.Elapsed < TimeSpan.FromSeconds(2.5));
    }

    [Fact]
    public void NoServer_AndAMissingFile_FailWithTheirOwnTexts()
    {
        // Three different failures: nothing listens on the port, the server answers 404, and the
        // address cannot be parsed. Only the second has a status code from a server.
        var refused = Finish(http.Get($"http://127.0.0.1:{LocalServer.DeadPort()}/"));
        var missing = Finish(http.Get(server.UrlOf("Nothing-1-desktop")));
        var malformed = Finish(http.Get("not a url"));

        Assert.Equal((HttpOutcome.ConnectionError, HttpErrorText.CannotConnect), (refused.Outcome, refused.Error));
        Assert.Equal((HttpOutcome.ProtocolError, 404), (missing.Outcome, missing.StatusCode));
        Assert.Equal("HTTP error 404 Not Found", missing.Error);
        Assert.False(malformed.Succeeded);
        // The status stays 0 because no reply was ever received. Finish also shows that a bad
        // address ends as a failed result, not an exception.
        Assert.Equal(0, malformed.StatusCode);
    }

    [Theory]
    [InlineData(LocalServer.Token, "0")]
    [InlineData("wrong-token", "error")]
    [InlineData("", "error")]
    public void APut_IsStoredOnlyWithThePublisherToken(string token, string reply)
    {
        var file = RandomNumberGenerator.GetBytes(150_000);
        var header = new byte[64];
        Encoding.UTF8.GetBytes("Upload-1-desktop").CopyTo(header, 0);
        // The body is the 64-byte name header followed by the file, and the token travels in a
        // request header.
        var op = http.Put(server.ScriptUrl, header.Concat(file).ToArray(), [new("X-Publisher-Token", token)]);

        var result = Finish(op);

        Assert.Equal(reply, result.Text);
        // The upload counts as fully sent even when the server refuses it, so progress says
        // nothing about acceptance.
        Assert.Equal(1f, op.UploadProgress);
        var stored = server.Running.Files.PathOf("Upload-1-desktop");
        // The stored file must equal the part after the header, so the header itself is not kept.
        if (reply == "0") Assert.Equal(file, File.ReadAllBytes(stored));
        else Assert.False(File.Exists(stored));
    }
}
