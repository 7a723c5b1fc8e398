/*
 * Sends the content server malformed and oversized forms through a plain HttpClient and checks its
 * replies and its request log. Each test starts its own LocalServer, and Post blocks until the
 * whole reply is read, so requests reach the server one after another and the log order can be
 * predicted. Raw builds bodies that the normal form classes would not produce.
 */
using System.Net;
using System.Text;
using Playroom.Server;

namespace Playroom.Platform.Tests.Net;

/// <summary>What the content server makes of requests no client of ours sends: broken forms, huge fields, floods.</summary>
public sealed class ContentServerRequestTests : IDisposable
{
    readonly LocalServer server = new();
    readonly HttpClient http = new() { Timeout = TimeSpan.FromSeconds(20) };

    public void Dispose()
    {
        http.Dispose();
        server.Dispose();
    }

    (HttpStatusCode Status, string Text) Post(HttpContent content)
    {
        // The request content is disposed here along with the reply, so a caller must build new
        // content for each call.
        using (content)
        using (var reply = http.PostAsync(server.ScriptUrl, content).GetAwaiter().GetResult())
            return (reply.StatusCode, reply.Content.ReadAsStringAsync().GetAwaiter().GetResult());
    }

    static HttpContent Raw(string body, string type)
    {
        var content = new ByteArrayContent(Encoding.UTF8.GetBytes(body));
        // Added without validation so that the header goes out as given, including a multipart
        // type with no boundary.
        content.Headers.TryAddWithoutValidation("Content-Type", type);
        return content;
    }

    const string UrlEncoded = "application/x-www-form-urlencoded";
    const string Multipart = "multipart/form-data; boundary=XX";

    /// <summary>
    /// Each row is a label for the failure message, the body and its content type. The sizes sit
    /// just past round limits: submit plus 1024 more makes 1025 fields, and the long key has 2049
    /// characters, one over 2048.
    /// </summary>
    public static TheoryData<string, string, string> UnreadableForms => new()
    {
        { "a NUL in a field", "submit=GetAllAppBundle&x=a%00b", UrlEncoded },
        { "1025 fields", "submit=GetAllAppBundle&" + string.Join('&', Enumerable.Range(0, 1024).Select(i => $"f{i}=1")), UrlEncoded },
        { "a key of 2049 characters", "submit=GetAllAppBundle&" + new string('k', 2049) + "=1", UrlEncoded },
        { "multipart cut short", "--XX\r\nContent-Disposition: form-data; name=\"submit\"\r\n\r\nGetAll", Multipart },
        { "multipart with no boundary", "--XX\r\n", "multipart/form-data" },
        { "a part with no name", "--XX\r\nContent-Type: text/plain\r\n\r\nx\r\n--XX--\r\n", Multipart },
        { "a body over the limit", "submit=GetAllAppBundle&x=" + new string('a', 1024 * 1024 + 10), UrlEncoded },
    };

    [Theory]
    [MemberData(nameof(UnreadableForms))]
    public void AnUnreadableForm_IsAnsweredError_AsAnyBadRequest(string what, string body, string type)
    {
        var (status, text) = Post(Raw(body, type));

        // A bad form still gets status 200, with "error" as the text, so the status alone does not
        // show the failure.
        Assert.True(status == HttpStatusCode.OK && text == "error", $"{what}: {(int)status} \"{text}\"");
        // The server is still there for the next caller.
        Assert.Equal((HttpStatusCode.OK, ""), Post(Raw("submit=GetAllAppBundle", UrlEncoded)));
    }

    [Fact]
    public void TheRequestLog_KeepsTheLatestRequests_Shortened()
    {
        server.Running.Requests.Clear();
        var huge = "GetAllAppBundle" + new string('x', 512 * 1024);
        Post(new FormUrlEncodedContent([KeyValuePair.Create("submit", huge)]));
        // Numbers 0 to Capacity + 9 are sent after the huge request. The log keeps the last
        // Capacity of them, so the huge one and numbers 0 to 9 drop out and 10 becomes the oldest.
        for (var i = 0; i < RequestLog.Capacity + 10; i++)
            Post(new FormUrlEncodedContent([KeyValuePair.Create("submit", "GetAssetBundelSize"), KeyValuePair.Create("bundleType", i.ToString())]));

        var entries = server.Running.Requests.Entries;
        Assert.Equal(RequestLog.Capacity, entries.Count);
        Assert.Equal("GetAssetBundelSize " + (RequestLog.Capacity + 9), entries[^1]);
        Assert.Equal("GetAssetBundelSize 10", entries[0]);

        // The flood pushed the huge entry out, so the log is emptied and the request sent again to
        // look at its entry alone.
        server.Running.Requests.Clear();
        Post(new FormUrlEncodedContent([KeyValuePair.Create("submit", huge)]));
        var shortened = Assert.Single(server.Running.Requests.Entries);
        Assert.StartsWith("GetAllAppBundlexxx", shortened);
        // A value of over 524,000 characters may leave an entry at most three characters longer
        // than MaxEntryLength.
        Assert.InRange(shortened.Length, 1, RequestLog.MaxEntryLength + 3);
    }
}
