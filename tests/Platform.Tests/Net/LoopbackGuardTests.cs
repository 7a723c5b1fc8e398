/*
 * Sends requests with chosen Host and Origin headers to the content server and the voice service,
 * and checks that both answer alike. Each test gets its own pair of servers. The connection still
 * goes to the server's own URL, because only the headers are overridden. The theory draws its rows
 * from Addressing and sends them through Post, while the pack test builds its own GET and changes
 * the Host alone.
 */
using System.Net;
using Playroom.Platform.Tests.Voice;
using Playroom.VoiceService;

namespace Playroom.Platform.Tests.Net;

/// <summary>Both local servers answer only requests addressed to this machine's loopback names and not sent by another site's page.</summary>
public sealed class LoopbackGuardTests : IDisposable
{
    readonly LocalServer content = new();
    readonly LocalVoiceService voice = new();
    readonly HttpClient http = new() { Timeout = TimeSpan.FromSeconds(20) };

    public void Dispose()
    {
        http.Dispose();
        voice.Dispose();
        content.Dispose();
    }

    /// <summary>
    /// Each row is a Host, an Origin (null sends no such header) and the expected status. A foreign
    /// Host gives 400 even when the Origin agrees with it; a loopback Host with a foreign or "null"
    /// Origin gives 403.
    /// </summary>
    public static TheoryData<string, string?, HttpStatusCode> Addressing => new()
    {
        { "localhost", null, HttpStatusCode.OK },
        { "[::1]", null, HttpStatusCode.OK },
        { "localhost", "http://localhost:3000", HttpStatusCode.OK },
        { "rebound.example", null, HttpStatusCode.BadRequest },
        { "rebound.example", "http://rebound.example", HttpStatusCode.BadRequest },
        { "127.0.0.1", "http://evil.example", HttpStatusCode.Forbidden },
        { "127.0.0.1", "null", HttpStatusCode.Forbidden },
    };

    [Theory]
    [MemberData(nameof(Addressing))]
    public void BothServers_RefuseForeignHostsAndOrigins(string host, string? origin, HttpStatusCode expected)
    {
        var contentReply = Post(content.ScriptUrl, host, origin, ("submit", "GetAllAppBundle"));
        var voiceReply = Post(voice.Running.Url + VoiceServer.WordsPath, host, origin, ("Language", "English"));

        Assert.Equal(expected, contentReply.Status);
        Assert.Equal(expected, voiceReply.Status);
        if (expected == HttpStatusCode.OK)
        {
            Assert.Equal("", contentReply.Text);
            Assert.StartsWith("password|", voiceReply.Text);
        }
        else
        {
            Assert.Equal("error", contentReply.Text);
            Assert.Equal("error", voiceReply.Text);
            // A refused request must be turned away before it is logged, not only answered with an
            // error.
            Assert.DoesNotContain("GetAllAppBundle", content.Running.Requests.Entries);
        }
    }

    [Fact]
    public void APackFetchedUnderAForeignHost_IsNotServed()
    {
        var url = content.PutFile("Galaxy-1-desktop", [1, 2, 3]);
        using var request = new HttpRequestMessage(HttpMethod.Get, url);
        // The port stays the right one, so the name is the only thing left to refuse.
        request.Headers.Host = "rebound.example:" + new Uri(url).Port;

        using var reply = http.Send(request);

        Assert.Equal(HttpStatusCode.BadRequest, reply.StatusCode);
    }

    (HttpStatusCode Status, string Text) Post(string url, string host, string? origin, params (string Name, string Value)[] fields)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, url)
        {
            Content = new FormUrlEncodedContent(fields.Select(f => KeyValuePair.Create(f.Name, f.Value))),
        };
        request.Headers.Host = host;
        // Added without validation so that a value that is no URL, such as "null", goes out
        // exactly as written.
        if (origin is not null) request.Headers.TryAddWithoutValidation("Origin", origin);
        using var reply = http.Send(request);
        return (reply.StatusCode, reply.Content.ReadAsStringAsync().GetAwaiter().GetResult());
    }
}
