/*
 * Checks the typed key-value store against real files: what a save writes, what a reopened store
 * reads back, and how damaged, half-written or missing files are handled. Tests work in a temp
 * folder of their own and usually stand in for a restart by constructing a second KeyValueStore on
 * the same path. Crash tests throw from the hook that runs before the rename, while damage tests
 * write the file by hand and then open it. Tests that check the log start a LogCapture before
 * constructing the store, so that nothing logged while loading is missed.
 */
using System.Text;
using System.Text.Json;
using Playroom.Platform.Logging;
using Playroom.Platform.Storage;

namespace Playroom.Platform.Tests.Storage;

public sealed class KeyValueStoreTests : IDisposable
{
    /// <summary>
    /// xUnit constructs the class anew for each test case, theory rows included, so no two cases
    /// share a folder or its files.
    /// </summary>
    private readonly TempFolder folder = new();

    public KeyValueStoreTests()
    {
        // The switch is static and nothing here turns it back on, so it stays off for later tests
        // in the same process.
        EngineLog.EchoToConsole = false;
    }

    private string StorePath => folder.PathOf("prefs.json");

    /// <summary>
    /// Removes whatever the test left behind, including .tmp and .damaged files; xUnit calls it
    /// after a failed test too.
    /// </summary>
    public void Dispose() => folder.Dispose();

    [Fact]
    public void Values_SurviveARestartOfTheStore()
    {
        var store = new KeyValueStore(StorePath);
        store.SetInt("stars", 42);
        store.SetFloat("volume", 0.65f);
        // Quotes need escaping in JSON, and the emoji is a surrogate pair in memory, so both the
        // escaping and the encoding are exercised.
        store.SetString("name", "Mia \"the explorer\" ü 🚀");
        store.SetString("empty", "");
        store.Save();

        var reopened = new KeyValueStore(StorePath);

        Assert.Equal(42, reopened.GetInt("stars"));
        Assert.Equal(0.65f, reopened.GetFloat("volume"));
        Assert.Equal("Mia \"the explorer\" ü 🚀", reopened.GetString("name"));
        // An empty string is a stored value, not a missing key; if the two were confused, the next
        // line would return "default".
        Assert.True(reopened.HasKey("empty"));
        Assert.Equal("", reopened.GetString("empty", "default"));
        // Loading values must not count as changing them.
        Assert.False(reopened.IsDirty);
    }

    /// <summary>
    /// 0.1 and 1/3 have no exact binary form, float.Epsilon is the smallest subnormal, and NaN and
    /// infinity have no JSON number literal, so each kind puts the text form under different
    /// strain.
    /// </summary>
    [Theory]
    [InlineData(0.1f)]
    [InlineData(1f / 3f)]
    [InlineData(float.Epsilon)]
    [InlineData(float.MaxValue)]
    [InlineData(-0f)]
    [InlineData(float.NaN)]
    [InlineData(float.NegativeInfinity)]
    public void Floats_RoundTripBitForBit(float value)
    {
        var store = new KeyValueStore(StorePath);
        store.SetFloat("f", value);
        store.Save();

        // The fallback of 123 is none of the tested values, so a key lost on the way cannot pass
        // as a correct 0.
        float back = new KeyValueStore(StorePath).GetFloat("f", 123f);

        // Compares bits because -0f equals 0f as a number; a lost sign would go unnoticed
        // otherwise.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(back));
    }

    [Fact]
    public void File_IsUtf8JsonWithOneSectionPerType()
    {
        var store = new KeyValueStore(StorePath);
        store.SetInt("level", 3);
        store.SetFloat("speed", 1.5f);
        store.SetString("hero", "Zoë");
        store.Save();

        // Raw bytes are needed for the byte order mark check, as File.ReadAllText would strip the
        // mark.
        byte[] bytes = File.ReadAllBytes(StorePath);
        using JsonDocument document = JsonDocument.Parse(bytes);
        JsonElement root = document.RootElement;

        Assert.False(bytes.AsSpan().StartsWith(Encoding.UTF8.Preamble), "no byte order mark");
        Assert.Equal(3, root.GetProperty("ints").GetProperty("level").GetInt32());
        // The raw text proves that the value is a bare JSON number; a quoted one would read "1.5"
        // with its quotes.
        Assert.Equal("1.5", root.GetProperty("floats").GetProperty("speed").GetRawText());
        Assert.Equal("Zoë", root.GetProperty("strings").GetProperty("hero").GetString());
        Assert.Equal(["ints", "floats", "strings"], root.EnumerateObject().Select(p => p.Name));
    }

    [Fact]
    public void CrashBetweenWriteAndRename_LeavesThePreviousFileIntact()
    {
        var store = new KeyValueStore(StorePath);
        store.SetInt("stars", 1);
        store.SetString("name", "Mia");
        store.Save();
        byte[] before = File.ReadAllBytes(StorePath);

        store.SetInt("stars", 2);
        store.DeleteKey("name");
        // The hook runs once the .tmp file is written but before it takes the real name, so
        // throwing here imitates a crash between the two steps.
        store.BeforeRenameForTest = () => throw new IOException("power cut");
        Assert.Throws<IOException>(store.Save);

        Assert.Equal(before, File.ReadAllBytes(StorePath));
        Assert.True(File.Exists(StorePath + ".tmp"), "the unfinished save is left where the crash left it");
        // A failed save leaves the changes pending, which is what lets a later Save try again.
        Assert.True(store.IsDirty);
        // Both files exist now, and the main one wins although the .tmp holds newer data: stars
        // reads 1, not 2.
        var reopened = new KeyValueStore(StorePath);
        Assert.Equal(1, reopened.GetInt("stars"));
        Assert.Equal("Mia", reopened.GetString("name"));
    }

    [Fact]
    public void SaveAfterAFailedSave_WritesTheNewValues()
    {
        var store = new KeyValueStore(StorePath);
        store.SetInt("stars", 1);
        store.Save();
        store.SetInt("stars", 2);
        store.BeforeRenameForTest = () => throw new IOException("power cut");
        Assert.Throws<IOException>(store.Save);

        // With the hook gone the same store saves again, and the .tmp left by the failed attempt
        // must neither block it nor remain.
        store.BeforeRenameForTest = null;
        store.Save();

        Assert.False(store.IsDirty);
        Assert.False(File.Exists(StorePath + ".tmp"));
        Assert.Equal(2, new KeyValueStore(StorePath).GetInt("stars"));
    }

    [Fact]
    public void CrashOnTheFirstSave_IsFinishedFromTheCompleteTmpFile()
    {
        var store = new KeyValueStore(StorePath);
        store.SetInt("stars", 5);
        store.BeforeRenameForTest = () => throw new IOException("power cut");
        Assert.Throws<IOException>(store.Save);
        // There was no earlier save, so the .tmp file holds the sole copy of the data.
        Assert.False(File.Exists(StorePath));

        // Opening the store completes the interrupted rename: the .tmp content is loaded and ends
        // up under the real name.
        var reopened = new KeyValueStore(StorePath);

        Assert.Equal(5, reopened.GetInt("stars"));
        Assert.True(File.Exists(StorePath));
        Assert.False(File.Exists(StorePath + ".tmp"));
        Assert.False(reopened.IsDirty);
    }

    [Fact]
    public void TruncatedTmpFileWithoutMainFile_StartsEmptyWithAWarning()
    {
        // The text breaks off inside a key, so it cannot be parsed, and there is no main file to
        // fall back on.
        File.WriteAllText(StorePath + ".tmp", """{"ints":{"sta""");
        // The folder path is the marker, so the count below covers just the lines that mention
        // this test's folder.
        using var log = new LogCapture(folder.FullPath);

        var store = new KeyValueStore(StorePath);

        Assert.False(store.HasKey("stars"));
        Assert.Equal(LogLevel.Warning, Assert.Single(log.Lines).Level);
    }

    /// <summary>
    /// The rows cover an empty file, text that is no JSON, JSON cut short, a root that is an array
    /// or a string, a section that is not an object, and one key stored under two types.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not json at all")]
    [InlineData("""{"ints":{"stars":4""")]
    [InlineData("[]")]
    [InlineData("\"text\"")]
    [InlineData("""{"ints":[]}""")]
    [InlineData("""{"ints":{"x":1},"strings":{"x":"one"}}""")]
    public void DamagedFile_ReadsAsEmptyIsLoggedAndIsKeptAside(string content)
    {
        File.WriteAllText(StorePath, content);
        using var log = new LogCapture(folder.FullPath);

        var store = new KeyValueStore(StorePath);

        // In the last row "x" is both an int and a string; neither value is picked, and the whole
        // file counts as damaged.
        Assert.False(store.HasKey("stars") || store.HasKey("speed") || store.HasKey("name") || store.HasKey("x"));
        (LogLevel level, string message) = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Error, level);
        // The reason in the parentheses differs from case to case, so the test pins the text on
        // either side of it.
        Assert.StartsWith($"key-value store: {StorePath} is damaged (", message, StringComparison.Ordinal);
        Assert.EndsWith("); starting empty", message, StringComparison.Ordinal);
        Assert.False(File.Exists(StorePath));
        // The file is moved aside with its content unchanged, so it can still be inspected or
        // rescued.
        Assert.Equal(content, File.ReadAllText(StorePath + ".damaged"));
    }

    /// <summary>
    /// Besides plain type mismatches, 99999999999 is above the int maximum of 2147483647, and 1e39
    /// is above the float maximum of about 3.4e38.
    /// </summary>
    [Theory]
    [InlineData("ints", "\"four\"")]
    [InlineData("ints", "4.5")]
    [InlineData("ints", "99999999999")]
    [InlineData("floats", "true")]
    [InlineData("floats", "\"fast\"")]
    [InlineData("floats", "1e39")]
    [InlineData("strings", "7")]
    [InlineData("strings", "null")]
    public void AWrongTypedValue_DropsThatKeyAlone_AndKeepsTheRest(string section, string bad)
    {
        var sections = new Dictionary<string, string> { ["ints"] = "\"stars\":4", ["floats"] = "\"volume\":0.5", ["strings"] = "\"name\":\"Mia\"" };
        // The bad entry goes first in its section, so the good key after it is kept only if
        // reading goes on past the bad one.
        sections[section] = $"\"bad\":{bad}," + sections[section];
        // Doubled braces are literal ones, so a section comes out as "ints":{"bad":4.5,"stars":4}.
        File.WriteAllText(StorePath, "{" + string.Join(",", sections.Select(p => $"\"{p.Key}\":{{{p.Value}}}")) + "}");
        using var log = new LogCapture(folder.FullPath);

        var store = new KeyValueStore(StorePath);

        Assert.False(store.HasKey("bad"));
        Assert.Equal((4, 0.5f, "Mia"), (store.GetInt("stars"), store.GetFloat("volume"), store.GetString("name")));
        (LogLevel level, string message) = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Warning, level);
        Assert.Contains("\"bad\"", message, StringComparison.Ordinal);
        // One unusable value is milder than damage: it gives a warning, and the file is not moved
        // aside.
        Assert.False(File.Exists(StorePath + ".damaged"));
    }

    [Fact]
    public void AByteOrderMark_BeforeValidJson_IsNoDamage()
    {
        // Joined as bytes because File.WriteAllText writes no byte order mark by default.
        File.WriteAllBytes(StorePath, [.. Encoding.UTF8.Preamble, .. Encoding.UTF8.GetBytes("""{"ints":{"stars":4},"strings":{"name":"Zoë"}}""")]);
        using var log = new LogCapture(folder.FullPath);

        var store = new KeyValueStore(StorePath);

        Assert.Equal((4, "Zoë"), (store.GetInt("stars"), store.GetString("name")));
        Assert.Empty(log.Lines);
        Assert.False(File.Exists(StorePath + ".damaged"));
    }

    [Fact]
    public void DamagedFile_IsNotOverwrittenByLaterSavesOrLaterDamage()
    {
        File.WriteAllText(StorePath, "first damage");
        // Opening moves the first damaged file to .damaged, which frees the path for the save
        // below.
        var store = new KeyValueStore(StorePath);
        store.SetInt("stars", 1);
        store.Save();
        File.WriteAllText(StorePath, "second damage");

        var again = new KeyValueStore(StorePath);

        Assert.False(again.HasKey("stars"));
        Assert.Equal("first damage", File.ReadAllText(StorePath + ".damaged"));
        // The name .damaged is already taken, so the second file gets a numbered one and the first
        // is kept.
        Assert.Equal("second damage", File.ReadAllText(StorePath + ".damaged.1"));
    }

    [Fact]
    public void UnknownSections_AreIgnored()
    {
        // The unknown section holds an array, which no known section accepts, so its content must
        // be skipped unchecked.
        File.WriteAllText(StorePath, """{"ints":{"stars":3},"colors":{"sky":[0,0,1]}}""");

        var store = new KeyValueStore(StorePath);

        Assert.Equal(3, store.GetInt("stars"));
        Assert.False(File.Exists(StorePath + ".damaged"));
    }

    [Fact]
    public void MissingFile_IsAnEmptyStoreAndSavingNothingCreatesNoFile()
    {
        using var log = new LogCapture(folder.FullPath);

        var store = new KeyValueStore(StorePath);
        // Nothing has changed, so Save has nothing to write and must not create an empty file.
        store.Save();

        Assert.False(store.HasKey("anything"));
        Assert.False(store.IsDirty);
        Assert.False(File.Exists(StorePath));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void Save_CreatesAMissingFolder()
    {
        // Neither "a" nor "b" exists yet, so the save has to create both levels.
        string nested = Path.Combine(folder.FullPath, "a", "b", "prefs.json");
        var store = new KeyValueStore(nested);
        store.SetInt("stars", 1);

        store.Save();

        Assert.Equal(1, new KeyValueStore(nested).GetInt("stars"));
    }

    [Fact]
    public void Get_OfAnotherTypeReturnsTheDefault()
    {
        var store = new KeyValueStore(StorePath);
        store.SetInt("i", 5);
        store.SetFloat("f", 2.5f);
        // Looks like a number on purpose: GetInt must return the default rather than parse it.
        // Likewise the int 5 is not widened to a float.
        store.SetString("s", "7");

        Assert.Equal(-1f, store.GetFloat("i", -1f));
        Assert.Equal("none", store.GetString("i", "none"));
        Assert.Equal(-1, store.GetInt("f", -1));
        Assert.Equal("none", store.GetString("f", "none"));
        Assert.Equal(-1, store.GetInt("s", -1));
        Assert.Equal(-1f, store.GetFloat("s", -1f));
        Assert.Equal(0, store.GetInt("missing"));
        Assert.Equal(0f, store.GetFloat("missing"));
        Assert.Equal("", store.GetString("missing"));
    }

    [Fact]
    public void Set_OfAnotherTypeReplacesTheValueAlsoOnDisk()
    {
        var store = new KeyValueStore(StorePath);
        store.SetInt("k", 5);
        // A key has one type at a time, so this must also remove the int; the same key in two
        // sections would make the file read as damaged.
        store.SetString("k", "five");
        store.Save();

        var reopened = new KeyValueStore(StorePath);

        Assert.Equal("five", reopened.GetString("k"));
        Assert.Equal(-1, reopened.GetInt("k", -1));
        using JsonDocument document = JsonDocument.Parse(File.ReadAllBytes(StorePath));
        // GetProperty throws if "ints" is absent, so this also requires the section to be written
        // when it is empty.
        Assert.False(document.RootElement.GetProperty("ints").TryGetProperty("k", out _));
    }

    [Fact]
    public void DeleteKey_RemovesTheKeyOfAnyTypeAndPersists()
    {
        var store = new KeyValueStore(StorePath);
        store.SetInt("i", 1);
        store.SetFloat("f", 1f);
        store.SetString("s", "1");
        store.SetInt("keep", 2);
        // Saved once with the keys present, so the second save has to take them out of an existing
        // file.
        store.Save();

        store.DeleteKey("i");
        store.DeleteKey("f");
        store.DeleteKey("s");
        store.Save();

        var reopened = new KeyValueStore(StorePath);
        Assert.False(reopened.HasKey("i") || reopened.HasKey("f") || reopened.HasKey("s"));
        Assert.Equal(2, reopened.GetInt("keep"));
    }

    [Fact]
    public void DeleteAll_EmptiesTheStoreAndPersists()
    {
        var store = new KeyValueStore(StorePath);
        store.SetInt("i", 1);
        store.SetString("s", "1");
        store.Save();

        store.DeleteAll();
        store.Save();

        var reopened = new KeyValueStore(StorePath);
        Assert.False(reopened.HasKey("i") || reopened.HasKey("s"));
    }

    [Fact]
    public void IsDirty_TracksOnlyRealChanges()
    {
        var store = new KeyValueStore(StorePath);
        store.SetInt("i", 1);
        store.SetFloat("f", float.NaN);
        store.SetString("s", "x");
        Assert.True(store.IsDirty);
        store.Save();

        store.SetInt("i", 1);
        // NaN is not equal to itself under ==, so a plain comparison would report a change here.
        store.SetFloat("f", float.NaN);
        store.SetString("s", "x");
        store.DeleteKey("missing");
        Assert.False(store.IsDirty);

        // The number is the same but the type is not, and that counts as a change.
        store.SetFloat("i", 1f);
        Assert.True(store.IsDirty);
        store.Save();

        store.SetFloat("i", -0f);
        Assert.True(store.IsDirty);
    }

    [Fact]
    public void Save_WhenNotDirty_LeavesTheFileAlone()
    {
        var store = new KeyValueStore(StorePath);
        store.SetInt("i", 1);
        store.Save();
        // An edit behind the store's back serves as a probe: if the clean Save wrote anything, 9
        // would turn back into 1.
        File.WriteAllText(StorePath, """{"ints":{"i":9}}""");

        store.Save();

        Assert.Equal("""{"ints":{"i":9}}""", File.ReadAllText(StorePath));
    }

    [Fact]
    public void FilePath_IsAbsolute()
    {
        var store = new KeyValueStore(StorePath);

        Assert.Equal(StorePath, store.FilePath);
        Assert.True(Path.IsPathFullyQualified(store.FilePath));
    }
}
