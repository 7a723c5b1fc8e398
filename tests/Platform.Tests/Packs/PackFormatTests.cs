/*
 * Checks the pack format piece by piece: names, hashes, the manifest, the PNG header and the JSON
 * index, then whole packs written by PackWriter and opened by ContentPack. The readers answer bad
 * input with false or null, and with an error text where they have one, so the tests look at both.
 * Most cases work in memory; those that need a file delete it in a finally block.
 */
using System.Text;
using Playroom.Platform.Packs;
using Playroom.Platform.Rendering;

namespace Playroom.Platform.Tests.Packs;

public sealed class PackFormatTests
{
    /// <summary>
    /// Has letters in both cases, so that the tests can see the hash being written back in lower
    /// case.
    /// </summary>
    const string Md5 = "0123456789abcdef0123456789ABCDEF";

    /// <summary>
    /// Both kinds of slash, the drive colon, a leading space and control characters are refused, as
    /// are the empty name and the two dot names.
    /// </summary>
    [Theory]
    [InlineData("Galaxy-3-desktop", true)]
    [InlineData("Voices_RU.v2", true)]
    [InlineData("", false)]
    [InlineData(".", false)]
    [InlineData("..", false)]
    [InlineData("a/b", false)]
    [InlineData("a\\b", false)]
    [InlineData("c:", false)]
    [InlineData(" padded", false)]
    [InlineData("nul\0byte", false)]
    [InlineData("line\nbreak", false)]
    public void PackNames_AcceptOnlyPlainFileNames(string name, bool safe) => Assert.Equal(safe, PackName.IsSafe(name));

    /// <summary>
    /// "..\\..\\etc" shows that a backslash does not separate segments: splitting there would leave
    /// "etc", which is a plain name.
    /// </summary>
    [Theory]
    [InlineData("http://127.0.0.1:5080/packs/Galaxy-3-desktop", "Galaxy-3-desktop")]
    [InlineData("http://127.0.0.1:5080/packs/", null)]
    [InlineData("http://127.0.0.1:5080/packs/..", null)]
    [InlineData("http://127.0.0.1:5080/packs/.", null)]
    [InlineData("..\\..\\etc", null)]
    [InlineData("", null)]
    public void APackNameIsTheUrlsLastSegment_WhenSafe(string url, string? expected)
    {
        Assert.Equal(expected is not null, PackName.TryFromUrl(url, out var name));
        if (expected is not null) Assert.Equal(expected, name);
    }

    /// <summary>
    /// The refused texts have 31 digits, 33 digits, a letter past f, and a leading plus sign that
    /// some number parsers would accept.
    /// </summary>
    [Theory]
    [InlineData(Md5, true)]
    [InlineData("0123456789abcdef0123456789abcde", false)]
    [InlineData("0123456789abcdef0123456789abcdef0", false)]
    [InlineData("0123456789abcdef0123456789abcdeg", false)]
    [InlineData("+123456789abcdef0123456789abcdef", false)]
    public void Hashes_Are32HexDigits_WrittenInLowerCase(string text, bool valid)
    {
        Assert.Equal(valid, ContentHash.TryParse(text, out var hash));
        if (valid) Assert.Equal(text.ToLowerInvariant(), hash.ToString());
    }

    [Fact]
    public void AFileHash_IsItsMd5()
    {
        // MD5 of "abc" is a published test vector.
        Assert.Equal("900150983cd24fb0d6963f7d28e17f72", ContentHash.OfBytes("abc"u8).ToString());
    }

    /// <summary>
    /// Lines count from one and fields are split at colons. A hash on the fifth line is not found,
    /// and "Hash::" fails because its second field is empty. Indentation, either line ending,
    /// further fields and a missing final line break do no harm.
    /// </summary>
    [Theory]
    [InlineData("a\nb\nc\nd\ne\nHash: " + Md5 + "\n", true)]
    [InlineData("a\r\nb\r\nc\r\nd\r\ne\r\n    Hash: " + Md5 + "\r\nf\r\n", true)]
    [InlineData("a\nb\nc\nd\ne\nHash: " + Md5 + ":extra:fields\n", true)]
    [InlineData("a\nb\nc\nd\ne\nHash: " + Md5, true)]
    [InlineData("a\nb\nc\nd\nHash: " + Md5 + "\n", false)]
    [InlineData("a\nb\nc\nd\ne\nHash " + Md5 + "\n", false)]
    [InlineData("a\nb\nc\nd\ne\nHash: not-a-hash\n", false)]
    [InlineData("a\nb\nc\nd\ne\nHash:: " + Md5 + "\n", false)]
    [InlineData("", false)]
    public void TheManifestHash_IsTheSecondFieldOfTheSixthLine(string manifest, bool found)
    {
        Assert.Equal(found, PackManifest.TryReadHash(manifest, out var hash, out var error));
        if (found) Assert.Equal(Md5.ToLowerInvariant(), hash.ToString());
        else Assert.NotEmpty(error);
    }

    [Fact]
    public void AWrittenManifest_ReadsBackItsHash()
    {
        var hash = ContentHash.Parse(Md5);
        // Write and TryReadHash must agree on the line that holds the hash; a line added above it
        // in the writer would break this.
        var text = PackManifest.Write("Galaxy-3-desktop", "Galaxy", 3, "desktop", hash, 1234, ["title", "picture"]);

        Assert.True(PackManifest.TryReadHash(text, out var read, out _));
        Assert.Equal(hash, read);
    }

    [Fact]
    public void APng_IsReadForItsSize_AndRejectedWhenItIsNone()
    {
        var png = PngEncoder.Encode(Texture.Solid(Color.FromHex("#336699"), 7));
        Assert.True(PngHeader.TryReadSize(png, out var w, out var h));
        Assert.Equal((7, 7), (w, h));

        // Twenty bytes hold the signature (8), the chunk length (4), its type (4) and the width
        // (4), so the height is missing.
        Assert.False(PngHeader.TryReadSize(png.AsSpan(0, 20), out _, out _));
        var notPng = (byte[])png.Clone();
        // Byte 1 is the P of the signature. The change is made on a clone, so the valid image
        // stays as it was.
        notPng[1] = (byte)'J';
        Assert.False(PngHeader.TryReadSize(notPng, out _, out _));
    }

    /// <summary>
    /// The second value is a fragment of the expected error, or null for a valid index. A kind must
    /// be given by name, so "2" is refused, and an entry may neither climb out with ".." nor start
    /// at the root. Two assets may not share a name.
    /// </summary>
    [Theory]
    [InlineData("""{"format":1,"assets":[{"name":"t","kind":"Text","entry":"assets/0"}],"scenes":["Galaxy"]}""", null)]
    [InlineData("""{"format":2,"assets":[]}""", "format")]
    [InlineData("""{"format":1}""", "asset list")]
    [InlineData("""{"format":1,"assets":[{"name":"t","kind":"Shader","entry":"a"}]}""", "unknown kind")]
    [InlineData("""{"format":1,"assets":[{"name":"t","kind":"2","entry":"a"}]}""", "unknown kind")]
    [InlineData("""{"format":1,"assets":[{"name":"t","kind":"Text","entry":"../a"}]}""", "entry")]
    [InlineData("""{"format":1,"assets":[{"name":"t","kind":"Text","entry":"/a"}]}""", "entry")]
    [InlineData("""{"format":1,"assets":[{"name":"t","kind":"Text","entry":"a"},{"name":"t","kind":"Text","entry":"b"}]}""", "twice")]
    [InlineData("""[1,2]""", "not an object")]
    [InlineData("""{"format":1,""", "JSON")]
    public void TheIndex_IsReadStrictly(string json, string? problem)
    {
        var index = PackIndex.Parse(json, out var error);
        if (problem is null)
        {
            Assert.NotNull(index);
            Assert.Equal(["Galaxy"], index!.Scenes);
            Assert.Equal(new PackAsset("t", PackAssetKind.Text, "assets/0"), index.Assets.Single());
        }
        else
        {
            Assert.Null(index);
            Assert.Contains(problem, error);
        }
    }

    [Fact]
    public void APack_ListsAndLoadsItsAssets_UntilUnloaded()
    {
        // The folder is not created here, so WriteTo has to create it.
        var folder = Path.Combine(Path.GetTempPath(), "playroom-pack-" + Guid.NewGuid().ToString("N"));
        var path = Path.Combine(folder, "Galaxy-3-desktop");
        try
        {
            var png = PngEncoder.Encode(Texture.Solid(Color.FromHex("#FFFFFF"), 5));
            // The title starts with a byte order mark, which LoadText must leave out: "Galaxies"
            // is expected back.
            var writer = new PackWriter()
                .AddText("title", "\uFEFFGalaxies")
                .Add("picture", PackAssetKind.Texture, png)
                .Add("strings", PackAssetKind.TextTable, Encoding.UTF8.GetBytes("""{"hello":"Привет"}"""))
                .AddScene("Galaxy");
            var hash = writer.WriteTo(path);
            Assert.Equal(ContentHash.OfFile(path), hash);
            // Building the pack a second time must give the same bytes, or its hash would change
            // from one build to the next.
            Assert.Equal(File.ReadAllBytes(path), writer.ToBytes());

            using var pack = ContentPack.Open("Galaxy-3-desktop", path, out var error);
            Assert.NotNull(pack);
            Assert.Equal("", error);
            Assert.Equal(["title", "picture", "strings"], pack!.AssetNames);
            Assert.Equal(["Galaxy"], pack.SceneNames);
            Assert.Equal("Galaxies", pack.LoadText("title"));
            var texture = pack.LoadTexture("picture");
            Assert.Equal((5, 5, "picture"), (texture!.Width, texture.Height, texture.Name));
            // A second load returns the same texture object instead of decoding it again.
            Assert.Same(texture, pack.LoadTexture("picture"));
            // Asking for an asset as the wrong kind gives null, just as an unknown name does.
            Assert.Null(pack.LoadTexture("title"));
            Assert.Equal("Привет", pack.LoadTextTable("strings")!["hello"]);
            Assert.Null(pack.LoadBytes("missing"));

            // Once unloaded, the pack answers loads with null and does not throw, and the using
            // block still disposes it afterwards.
            pack.Unload();
            Assert.False(pack.IsLoaded);
            Assert.Null(pack.LoadText("title"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Theory]
    [InlineData("not a zip at all")]
    [InlineData("")]
    public void AFileThatIsNoPack_DoesNotOpen(string content)
    {
        var path = Path.GetTempFileName();
        try
        {
            File.WriteAllText(path, content);
            Assert.Null(ContentPack.Open("x", path, out var error));
            Assert.NotEmpty(error);
        }
        finally
        {
            File.Delete(path);
        }
    }
}
