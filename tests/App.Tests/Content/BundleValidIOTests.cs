/*
 * Covers BundleValidIO, which parses the server's list of app versions and bundle indexes, stores
 * it as JSON and reads it back. A reply is accepted whole or refused whole, and a refused one
 * leaves the stored list alone. Reading uses the stored list, or the shipped copy when nothing is
 * stored, and gives null when neither is usable. Each test gets a fresh host with its own shipped
 * folder.
 */
using Playroom.App.Content;
using Playroom.Platform.Hosting;
using Playroom.Platform.Storage;

namespace Playroom.App.Tests.Content;

public sealed class BundleValidIOTests : IDisposable
{
    /// <summary>
    /// The random suffix gives each test instance its own folder, so a shipped list written by one
    /// test cannot show up in another.
    /// </summary>
    readonly string shipped = Path.Combine(Path.GetTempPath(), "playroom-shipped-" + Guid.NewGuid().ToString("N"));
    readonly HeadlessHost host;

    public BundleValidIOTests()
    {
        Directory.CreateDirectory(shipped);
        host = new HeadlessHost(shippedDirectory: shipped);
    }

    public void Dispose()
    {
        // The host was given this folder, so it is shut down before the folder is deleted.
        host.Dispose();
        Directory.Delete(shipped, recursive: true);
    }

    /// <summary>
    /// Empty entries are skipped, fields after the second are ignored and a negative index is
    /// allowed. One bad entry, such as "garbage" after a good "1.0.0:3", refuses the whole reply
    /// with an error text, and so does a reply with no entries.
    /// </summary>
    [Theory]
    [InlineData("1.0.0:3;1.0.1:5", "1.0.0:3 1.0.1:5")]
    [InlineData(";;1.0.0:3;;", "1.0.0:3")]
    [InlineData("1.0.0:3:extra;", "1.0.0:3")]
    [InlineData("1.0.0:-1", "1.0.0:-1")]
    [InlineData("", null)]
    [InlineData(";;", null)]
    [InlineData("1.0.0:3;garbage", null)]
    [InlineData("1.0.0:x", null)]
    [InlineData(":4", null)]
    public void Replies_AreReadEntryByEntry_OrRefusedWhole(string reply, string? expected)
    {
        var entries = BundleValidIO.ParseReply(reply, out var error);
        if (expected is null)
        {
            Assert.Null(entries);
            Assert.NotEmpty(error);
        }
        else
        {
            Assert.Equal(expected, string.Join(' ', entries!.Select(e => $"{e.AppVersion}:{e.BundleIndex}")));
        }
    }

    [Fact]
    public void AShorterList_ReplacesALongerOneWhole()
    {
        Assert.True(BundleValidIO.WriteAppBundleValid("1.0.0:1;1.0.0:2;1.0.0:3;0.9:7;"));
        Assert.True(BundleValidIO.WriteAppBundleValid("1.0.0:9;"));

        var read = BundleValidIO.ReadAppBundleValid()!;
        Assert.Equal([("1.0.0", 9)], read.Select(e => (e.AppVersion, e.BundleIndex)));
        // Comparing the full text also catches leftovers of the longer first list, which would
        // follow the closing brace if the file were overwritten without being cut.
        Assert.Equal("""{"cacheList":[{"appVersion":"1.0.0","bundleIndex":9}]}""", File.ReadAllText(BundleValidIO.PersistentPath));
    }

    [Theory]
    [InlineData("")]
    [InlineData("not:a:list;x")]
    public void ADamagedOrEmptyReply_KeepsTheStoredList(string reply)
    {
        BundleValidIO.WriteAppBundleValid("1.0.0:4;");

        Assert.False(BundleValidIO.WriteAppBundleValid(reply));

        Assert.Equal(4, BundleValidIO.ReadAppBundleValid()!.Single().BundleIndex);
    }

    [Fact]
    public void WithoutAStoredList_TheShippedCopyIsUsedAndStored()
    {
        File.WriteAllText(Path.Combine(shipped, BundleValidIO.FileName), """{"cacheList":[{"appVersion":"1.0.0","bundleIndex":2}]}""");

        Assert.Equal(2, BundleValidIO.ReadAppBundleValid()!.Single().BundleIndex);
        // The shipped list has been copied to persistent storage by the read itself; nothing in
        // the test wrote it there.
        Assert.True(File.Exists(Path.Combine(AppFiles.PersistentDataPath, BundleValidIO.FileName)));
    }

    /// <summary>
    /// Null means no file is stored at all. The shipped folder is empty too, so there is nothing to
    /// fall back on.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("{not json")]
    public void NoUsableList_ReadsAsNone(string? stored)
    {
        if (stored is not null) File.WriteAllText(BundleValidIO.PersistentPath, stored);
        Assert.Null(BundleValidIO.ReadAppBundleValid());
    }
}
