namespace Playroom.Platform.Storage;

/// <summary>
/// Where the app keeps what it writes (progress, settings, downloads) and where the data it
/// ships with lives. Read from any thread; configured once at start-up.
/// </summary>
public static class AppFiles
{
    public const string AppFolderName = "atlas-playroom";

    private const long BytesPerMb = 1024L * 1024L;

    private static readonly object Gate = new();
    private static string? persistentDataPath;
    private static string? shippedDataPath;
    private static long? freeSpaceOverrideMb;

    /// <summary>Folder for everything the app writes. <see cref="DefaultDataRoot"/> until <see cref="Configure"/> runs.</summary>
    public static string PersistentDataPath
    {
        get
        {
            lock (Gate)
            {
                return persistentDataPath ?? DefaultDataRoot();
            }
        }
    }

    /// <summary>Folder of read-only data installed with the app. <c>data</c> beside the binaries until <see cref="Configure"/> runs.</summary>
    public static string ShippedDataPath
    {
        get
        {
            lock (Gate)
            {
                return shippedDataPath ?? Path.Combine(AppContext.BaseDirectory, "data");
            }
        }
    }

    /// <summary>
    /// When set, <see cref="FreeDiskSpaceMb"/> returns this instead of asking the file system,
    /// so a full disk can be simulated without filling one. <see cref="Configure"/> clears it: a
    /// simulated disk belongs to the run that set it.
    /// </summary>
    public static long? FreeSpaceOverrideMb
    {
        get
        {
            lock (Gate)
            {
                return freeSpaceOverrideMb;
            }
        }

        set
        {
            lock (Gate)
            {
                freeSpaceOverrideMb = value;
            }
        }
    }

    /// <summary>
    /// <c>$XDG_DATA_HOME/atlas-playroom</c> when that variable holds an absolute path, otherwise
    /// <c>~/.local/share/atlas-playroom</c>. A relative value is ignored, as the XDG rules ask,
    /// since it would make the data folder depend on the directory the app was started from.
    /// </summary>
    public static string DefaultDataRoot() =>
        DefaultDataRoot(
            Environment.GetEnvironmentVariable("XDG_DATA_HOME"),
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    /// <summary>
    /// Sets both folders and creates the persistent one when it can. A folder that cannot be made
    /// (a read-only disk, no rights) is not an error here: the app still runs, and
    /// <see cref="WriteProblem"/> says why nothing can be saved. Each engine configures them when it starts.
    /// </summary>
    public static void Configure(string persistentDataPath, string shippedDataPath)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(persistentDataPath);
        ArgumentException.ThrowIfNullOrWhiteSpace(shippedDataPath);
        string persistent = Path.GetFullPath(persistentDataPath);
        string shipped = Path.GetFullPath(shippedDataPath);
        lock (Gate)
        {
            AppFiles.persistentDataPath = persistent;
            AppFiles.shippedDataPath = shipped;
            freeSpaceOverrideMb = null;
        }

        try
        {
            Directory.CreateDirectory(persistent);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }

    /// <summary>
    /// Null when a file can be written in <see cref="PersistentDataPath"/>; otherwise why not (a
    /// read-only disk, missing rights, a full disk). Writes and removes one small file to find out,
    /// since permission bits alone say nothing about a read-only mount or about root.
    /// </summary>
    public static string? WriteProblem()
    {
        string folder = PersistentDataPath;
        string probe = Path.Combine(folder, ".write-check-" + Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture));
        try
        {
            Directory.CreateDirectory(folder);

            // Unbuffered, so a full disk refuses the byte here rather than in a flush on close.
            using var stream = new FileStream(probe, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0, FileOptions.DeleteOnClose);
            stream.WriteByte(0);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
    }

    /// <summary>
    /// Free space, in whole MB, on the drive that holds <see cref="PersistentDataPath"/>. Works
    /// before the folder exists by asking about its nearest existing parent.
    /// </summary>
    public static long FreeDiskSpaceMb()
    {
        long? overrideMb = FreeSpaceOverrideMb;
        if (overrideMb is long forced)
        {
            return forced;
        }

        string folder = NearestExistingFolder(PersistentDataPath);
        return new DriveInfo(folder).AvailableFreeSpace / BytesPerMb;
    }

    internal static string DefaultDataRoot(string? xdgDataHome, string? home)
    {
        if (!string.IsNullOrEmpty(xdgDataHome) && Path.IsPathFullyQualified(xdgDataHome))
        {
            return Path.GetFullPath(Path.Combine(xdgDataHome, AppFolderName));
        }

        if (string.IsNullOrEmpty(home) || !Path.IsPathFullyQualified(home))
        {
            throw new InvalidOperationException(
                "no home folder is known for this user and XDG_DATA_HOME is not an absolute path; call AppFiles.Configure with a data folder");
        }

        return Path.GetFullPath(Path.Combine(home, ".local", "share", AppFolderName));
    }

    /// <summary>The path itself if it is an existing folder, else its closest existing ancestor.</summary>
    internal static string NearestExistingFolder(string path)
    {
        string? current = Path.GetFullPath(path);
        while (current is not null && !Directory.Exists(current))
        {
            current = Path.GetDirectoryName(current);
        }

        // Only a path on a drive that is gone altogether gets here; its root still names the drive.
        return current ?? Path.GetPathRoot(Path.GetFullPath(path)) ?? Path.GetFullPath(path);
    }

    /// <summary>Forgets <see cref="Configure"/> and the override so each test starts from the defaults.</summary>
    internal static void ResetForTest()
    {
        lock (Gate)
        {
            persistentDataPath = null;
            shippedDataPath = null;
            freeSpaceOverrideMb = null;
        }
    }
}
