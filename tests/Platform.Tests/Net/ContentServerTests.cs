/*
 * Checks the rules the content server keeps for uploads, publishing operations, catalogue queries
 * and restarts. Some tests go over HTTP through HttpClientHttp, where Send steps the headless host
 * until the reply is handed over. Others call UploadName, ScriptOperations or Catalogue directly,
 * which lets them choose things a local request cannot, such as a caller that is not on loopback.
 * The server's catalogue and data folder are shared by both routes, so a test can act through one
 * and check through the other.
 */
using System.Text;
using Playroom.Platform.Hosting;
using Playroom.Platform.Net;
using Playroom.Server;

namespace Playroom.Platform.Tests.Net;

public sealed class ContentServerTests : IDisposable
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

    string Send(HttpOperation op)
    {
        // The operation only becomes done while frames run, so the host is stepped, for at most 10
        // seconds, instead of blocking.
        Assert.True(host.StepUntil(() => op.IsDone, 10));
        return op.Result!.Text;
    }

    [Theory]
    [InlineData("../evil")]
    [InlineData("a/b")]
    [InlineData("a\\b")]
    [InlineData("..")]
    [InlineData("")]
    [InlineData("catalogue.db:x")]
    public void AnUploadUnderAnUnsafeName_IsRefused(string name)
    {
        // An upload body is a 64-byte header holding the name in UTF-8, padded with zeros,
        // followed by the file's bytes.
        var header = new byte[64];
        Encoding.UTF8.GetBytes(name).CopyTo(header, 0);
        var before = Directory.GetFiles(server.Running.Options.DataFolder, "*", SearchOption.AllDirectories).Length;

        // The right token is sent, so the name is the only reason left for refusing the upload.
        var reply = Send(http.Put(server.ScriptUrl, [.. header, 1, 2, 3], [new(PackFiles.TokenHeader, LocalServer.Token)]));

        Assert.Equal("error", reply);
        // Counting files through all subfolders also catches one stored under a changed name
        // inside the data folder.
        Assert.Equal(before, Directory.GetFiles(server.Running.Options.DataFolder, "*", SearchOption.AllDirectories).Length);
    }

    /// <summary>
    /// The limit is the 64-byte header: 64 digits fit and 65 do not, while 32 two-byte letters fill
    /// it exactly and 33 need 66 bytes.
    /// </summary>
    [Theory]
    [InlineData("Galaxy-3-desktop", true)]
    [InlineData("Galaxy-3-desktop.manifest", true)]
    [InlineData("1234567890123456789012345678901234567890123456789012345678901234", true)]
    [InlineData("12345678901234567890123456789012345678901234567890123456789012345", false)]
    [InlineData(32, true)]
    [InlineData(33, false)]
    public void UploadNames_FitTheHeader(object name, bool safe)
    {
        // A number stands for that many two-byte letters: the limit is in bytes, not letters.
        var text = name as string ?? new string('é', (int)name);
        Assert.Equal(safe, UploadName.IsSafe(text));
    }

    [Fact]
    public void APublishingOperation_NeedsALoopbackCallerAndTheToken()
    {
        // Built on the running server's catalogue and options, so its effects show up in
        // server.Running.
        var operations = new ScriptOperations(server.Running.Catalogue, server.Running.Options);
        var form = new Dictionary<string, string> { ["submit"] = "AddAppVersion", ["appVersion"] = "9.9", ["publisherToken"] = LocalServer.Token };

        Assert.Equal("error", operations.Reply(form, fromLoopback: false));
        Assert.Equal("error", operations.Reply(new Dictionary<string, string>(form) { ["publisherToken"] = "nope" }, fromLoopback: true));
        // Checked before the accepted call, to show that neither refused call added the version.
        Assert.DoesNotContain("9.9", server.Running.Catalogue.AppVersions());
        Assert.Equal("0", operations.Reply(form, fromLoopback: true));
        // Repeating the same form gets its own reply, which differs from both success and "error".
        Assert.Equal("already exist", operations.Reply(form, fromLoopback: true));

        // The app's own three operations need no token.
        Assert.Equal("", operations.Reply(new Dictionary<string, string> { ["submit"] = "GetAllAppBundle" }, fromLoopback: false));
    }

    [Theory]
    [InlineData("1' OR '1'='1")]
    [InlineData("1.0.0'; DROP TABLE bundles; --")]
    public void RequestValues_NeverChangeAQuery(string appVersion)
    {
        // The catalogue holds one bundle that matches the form in everything but the version. If
        // the first value were pasted into the SQL, its OR would make the condition true and could
        // return that bundle.
        server.Running.Catalogue.AddAppVersion("1.0.0");
        var index = server.Running.Catalogue.AddBundle(31, "desktop", 1, server.UrlOf("Galaxy-1-desktop"), 2)!.Value;
        server.Running.Catalogue.Associate(index, "1.0.0");
        var form = new[]
        {
            new KeyValuePair<string, string>("submit", "GetAssetBundleRefernceByType"), new("bundleType", "31"),
            new("appVersion", appVersion), new("platform", "desktop"), new("debug", "0"),
        };

        Assert.Equal("update app", Send(http.PostForm(server.ScriptUrl, form)));
        // The bundle is still there, so the DROP TABLE text was treated as a value and not run.
        Assert.Single(server.Running.Catalogue.Bundles());
    }

    [Fact]
    public void ANewServer_OnTheSameFolder_KeepsItsCatalogue()
    {
        server.Running.Catalogue.AddAppVersion("5.0");
        // A second Catalogue opens the same database file while the first still exists, standing
        // for a restarted server.
        var again = new Catalogue(server.Running.Options.DatabasePath);

        Assert.Contains("5.0", again.AppVersions());
        // A different count would show bundle types lost, or added a second time, on opening an
        // existing database.
        Assert.Equal(29, again.BundleTypes().Count);
    }
}
