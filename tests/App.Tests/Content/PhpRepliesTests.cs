/*
 * Pins how the server's plain-text replies become typed results, how a pack's byte count becomes a
 * size in MB, how an upload body is laid out, and which bundle kinds exist. The tests hand literal
 * input straight to the parsers and helpers, so no server is started and no state passes from one
 * test to the next. In the reply tables the failure value is -1, and a failed reply carries a
 * message in place of the data.
 */
using System.Text;
using Playroom.App.Content;
using Playroom.PackBuilder;

namespace Playroom.App.Tests.Content;

public sealed class PhpRepliesTests
{
    [Theory]
    [InlineData("update app", false, "Update app", -1)]
    [InlineData("Update app", false, "Server error", -1)]
    [InlineData("error", false, "Can't find asset bundle", -1)]
    [InlineData("error ", false, "Server error", -1)]
    [InlineData("http://127.0.0.1:5080/packs/Galaxy-3-desktop;17", true, "http://127.0.0.1:5080/packs/Galaxy-3-desktop", 17)]
    [InlineData("http://127.0.0.1:5080/packs/Galaxy-3-desktop;-1", true, "http://127.0.0.1:5080/packs/Galaxy-3-desktop", -1)]
    [InlineData("http://127.0.0.1:5080/packs/Galaxy-3-desktop", false, "Server error", -1)]
    [InlineData("http://127.0.0.1:5080/packs/Galaxy-3-desktop;x", false, "Server error", -1)]
    [InlineData("a;1;2", false, "Server error", -1)]
    [InlineData(";4", false, "Server error", -1)]
    [InlineData("", false, "Server error", -1)]
    public void ReferenceReplies(string reply, bool success, string message, int index)
    {
        // Matching is exact, so a capital letter or a trailing space turns a known answer into
        // "Server error". Otherwise the reply must split at ';' into exactly two parts, a
        // non-empty URL and an integer. An index of -1 can come with success, so Success has to be
        // read and not guessed from the index.
        var parsed = PhpReplies.Reference(reply);
        Assert.Equal((success, message, index, false), (parsed.Success, parsed.Message, parsed.BundleIndex, parsed.TransportFailed));
        if (success) Assert.Equal(message, parsed.Url);
        // Only a reply that is none of the server's answers is unreadable; "update app" and "error" are answers.
        Assert.Equal(message == PhpReplies.ServerErrorText, parsed.Unreadable);
    }

    /// <summary>
    /// An empty size reply means "not found", while an empty reference reply is a server error.
    /// Only plain digits that fit an int pass: 99999999999 is above 2,147,483,647 and fails like
    /// "12MB" does.
    /// </summary>
    [Theory]
    [InlineData("0", true, "AssetBundle (Galaxy) size: 0", 0)]
    [InlineData("42", true, "AssetBundle (Galaxy) size: 42", 42)]
    [InlineData("", false, "Can't find asset bundle", -1)]
    [InlineData("error", false, "Can't find asset bundle", -1)]
    [InlineData("12MB", false, "Server error", -1)]
    [InlineData(" 12", false, "Server error", -1)]
    [InlineData("-3", false, "Server error", -1)]
    [InlineData("99999999999", false, "Server error", -1)]
    public void SizeReplies(string reply, bool success, string message, int size) =>
        Assert.Equal(new ValueReply(success, message, size), PhpReplies.Size(BundleTypes.Galaxy, reply));

    /// <summary>
    /// Only the exact text "error" fails. An empty table counts as success here, so the caller must
    /// decide what an empty table means.
    /// </summary>
    [Theory]
    [InlineData("error", false, "error")]
    [InlineData("1.0.0:3;1.0.0:5;", true, "1.0.0:3;1.0.0:5;")]
    [InlineData("", true, "")]
    [InlineData("ERROR", true, "ERROR")]
    public void VersionTableReplies_ArePassedOnWhole(string reply, bool success, string text) =>
        Assert.Equal((success, text), PhpReplies.AllAppBundle(reply));

    /// <summary>
    /// The value is the number after the underscore plus one, so "Galaxy_3" gives 4, while "none"
    /// gives 0. Without an underscore the reply fails.
    /// </summary>
    [Theory]
    [InlineData("Galaxy_3", true, 4)]
    [InlineData("Galaxy_0", true, 1)]
    [InlineData("Galaxy_none", true, 0)]
    [InlineData("Galaxy", false, -1)]
    [InlineData("error", false, -1)]
    public void HighestVersionReplies_GiveTheNextFreeVersion(string reply, bool success, int next)
    {
        var parsed = PublishingReplies.HighestVersion(reply);
        Assert.Equal((success, next), (parsed.Success, parsed.Value));
    }

    /// <summary>
    /// The division by 1,048,576 rounds down before 2 is added: 5,000,000 bytes hold 4 whole MB,
    /// which gives 6.
    /// </summary>
    [Theory]
    [InlineData(1_048_575, 2)]
    [InlineData(1_048_576, 3)]
    [InlineData(5_000_000, 6)]
    [InlineData(0, 2)]
    public void PackSizes_AreWholeMbPlusTwo(long bytes, int mb) => Assert.Equal(mb, PhpReplies.SizeInMb(bytes));

    [Fact]
    public void AnUploadHeader_CarriesTheNameThenZeros_ThenTheFile()
    {
        var name = BundleKinds.PublishedName(BundleTypes.Galaxy, 3, "Android") + ".manifest";
        var body = PublishingClient.UploadBody(name, [7, 8, 9]);

        // The name fills bytes 0 to 24, zeros pad it up to byte 63, and the file starts at 64. A
        // name of 65 bytes cannot fit and throws.
        Assert.Equal(25, Encoding.UTF8.GetByteCount(name));
        Assert.Equal("Galaxy-3-Android.manifest", Encoding.UTF8.GetString(body, 0, 25));
        Assert.All(body[25..64], b => Assert.Equal(0, b));
        Assert.Equal(new byte[] { 7, 8, 9 }, body[64..]);
        Assert.Throws<ArgumentException>(() => PublishingClient.UploadBody(new string('x', 65), []));
    }

    [Fact]
    public void TheKinds_Are29_InAscendingIdOrder_AndTheChaptersAreTwelve()
    {
        Assert.Equal(29, BundleKinds.All.Count);
        Assert.Equal(BundleKinds.All.OrderBy(k => (int)k), BundleKinds.All);
        // Ids 23 to 53 span 31 numbers; leaving out 51 and 52 gives the 29 kinds.
        Assert.Equal((23, 53), ((int)BundleKinds.All[0], (int)BundleKinds.All[^1]));
        Assert.DoesNotContain(BundleKinds.All, k => (int)k is 51 or 52);
        Assert.Equal(12, BundleKinds.Chapters.Count);
        Assert.Equal(12, BundleKinds.All.Count(BundleKinds.IsVoicePack) + 1);
        // Requests carry the numeric id, so ids, names and order must match the server's seed.
        Assert.Equal(Playroom.Server.CatalogueSeed.BundleTypes.Select(t => (t.Id, t.Name)), BundleKinds.All.Select(k => ((int)k, k.ToString())));
    }
}
