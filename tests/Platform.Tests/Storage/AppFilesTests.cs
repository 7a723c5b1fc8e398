/*
 * Checks how the process-wide AppFiles chooses its data root, takes over configured paths, reports
 * free disk space and finds an existing folder. xunit builds a new instance of the class for each
 * test, so the constructor and Dispose bracket every test with a reset of the static state. Tests
 * that need real directories work inside the instance's own temporary folder.
 */
using Playroom.Platform.Storage;

namespace Playroom.Platform.Tests.Storage;

// AppFiles is process-wide; every test that changes it lives in this class, which xunit runs one test at a time.
public sealed class AppFilesTests : IDisposable
{
    private readonly TempFolder folder = new();

    public AppFilesTests()
    {
        AppFiles.ResetForTest();
    }

    public void Dispose()
    {
        // Reset before deleting, so that AppFiles has let go of its configured paths by the time
        // the folder behind them is gone.
        AppFiles.ResetForTest();
        folder.Dispose();
    }

    /// <summary>
    /// An absolute XDG value wins and is normalised: the trailing slash and the ".." step
    /// disappear. Null, empty and relative values fall back to .local/share under the home folder;
    /// "~/data" counts as relative because the tilde is not expanded.
    /// </summary>
    [Theory]
    [InlineData("/srv/xdg", "/home/kid", "/srv/xdg/atlas-playroom")]
    [InlineData("/srv/xdg/", "/home/kid", "/srv/xdg/atlas-playroom")]
    [InlineData("/srv/a/../xdg", "/home/kid", "/srv/xdg/atlas-playroom")]
    [InlineData(null, "/home/kid", "/home/kid/.local/share/atlas-playroom")]
    [InlineData("", "/home/kid", "/home/kid/.local/share/atlas-playroom")]
    [InlineData("relative/data", "/home/kid", "/home/kid/.local/share/atlas-playroom")]
    [InlineData("./data", "/home/kid", "/home/kid/.local/share/atlas-playroom")]
    [InlineData("~/data", "/home/kid", "/home/kid/.local/share/atlas-playroom")]
    public void DefaultDataRoot_UsesAnAbsoluteXdgDataHomeElseTheHomeFolder(string? xdg, string home, string expected)
    {
        Assert.Equal(expected, AppFiles.DefaultDataRoot(xdg, home));
    }

    [Theory]
    [InlineData(null, null)]
    [InlineData("relative", "")]
    [InlineData(null, "relative/home")]
    public void DefaultDataRoot_WithoutAnyUsableFolder_Throws(string? xdg, string? home)
    {
        Assert.Throws<InvalidOperationException>(() => AppFiles.DefaultDataRoot(xdg, home));
    }

    [Fact]
    public void DefaultDataRoot_ReadsThisProcessEnvironment()
    {
        // The overload with explicit arguments computes the expectation, so the test does not
        // depend on one machine's environment.
        string expected = AppFiles.DefaultDataRoot(
            Environment.GetEnvironmentVariable("XDG_DATA_HOME"),
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

        Assert.Equal(expected, AppFiles.DefaultDataRoot());
        Assert.EndsWith("/" + AppFiles.AppFolderName, expected, StringComparison.Ordinal);
    }

    [Fact]
    public void BeforeConfigure_PathsAreTheDefaults()
    {
        Assert.Equal(AppFiles.DefaultDataRoot(), AppFiles.PersistentDataPath);
        Assert.Equal(Path.Combine(AppContext.BaseDirectory, "data"), AppFiles.ShippedDataPath);
    }

    [Fact]
    public void Configure_SetsBothPathsAndCreatesThePersistentFolder()
    {
        // Two missing levels, so Configure has to create the parent folder as well.
        string persistent = Path.Combine(folder.FullPath, "save", "profile");
        string shipped = Path.Combine(folder.FullPath, "shipped");

        AppFiles.Configure(persistent, shipped);

        Assert.Equal(persistent, AppFiles.PersistentDataPath);
        Assert.Equal(shipped, AppFiles.ShippedDataPath);
        Assert.True(Directory.Exists(persistent));
        Assert.False(Directory.Exists(shipped), "the shipped folder is only read, never created");
    }

    /// <summary>
    /// The zero row shows that 0 is a real override, distinct from the null that means none is set.
    /// </summary>
    [Theory]
    [InlineData(0L)]
    [InlineData(3L)]
    [InlineData(5_000_000L)]
    public void FreeDiskSpaceMb_ReturnsTheOverrideWhenSet(long overrideMb)
    {
        AppFiles.Configure(folder.FullPath, folder.FullPath);

        AppFiles.FreeSpaceOverrideMb = overrideMb;

        Assert.Equal(overrideMb, AppFiles.FreeDiskSpaceMb());
    }

    [Fact]
    public void FreeDiskSpaceMb_WithoutOverride_AsksTheDriveOfTheNearestExistingFolder()
    {
        string persistent = Path.Combine(folder.FullPath, "data");
        AppFiles.Configure(persistent, folder.FullPath);
        // Configure created this folder; removing it forces the lookup to climb to its parent.
        Directory.Delete(persistent);
        // Setting and then clearing the override shows that null brings the real measurement back.
        AppFiles.FreeSpaceOverrideMb = 3;
        AppFiles.FreeSpaceOverrideMb = null;

        long reported = AppFiles.FreeDiskSpaceMb();

        long expected = new DriveInfo(folder.FullPath).AvailableFreeSpace / (1024 * 1024);

        // Other tests write to the same drive meanwhile; the answer only has to be that drive's.
        Assert.InRange(reported, Math.Max(0, expected - 256), expected + 256);
    }

    [Fact]
    public void NearestExistingFolder_WalksUpToAFolderThatExists()
    {
        string deep = Path.Combine(folder.FullPath, "not", "yet", "made");

        Assert.Equal(folder.FullPath, AppFiles.NearestExistingFolder(deep));
        Assert.Equal(folder.FullPath, AppFiles.NearestExistingFolder(folder.FullPath));
        // The random name makes a clash practically impossible, so the walk has to end at the
        // root.
        Assert.Equal("/", AppFiles.NearestExistingFolder("/no-such-root-folder-" + Guid.NewGuid().ToString("N")));
    }
}
