using Playroom.Platform.Logging;
using Playroom.Platform.Net;
using Playroom.Platform.Storage;

namespace Playroom.Platform.Packs;

/// <summary>
/// The versioned pack cache: root / pack name / 32-digit hash / "__data". The pack name is the last
/// segment of the pack's URL and the hash its content hash; both come from a server, so each is
/// checked before it becomes part of a path, and every path is checked to stay under the root.
/// A version is "cached" only when its data file exists, and a data file only exists once its hash
/// has been verified (see <see cref="PackDownload"/>).
/// </summary>
public sealed class PackCache
{
    public const string DataFileName = "__data";
    public const string DefaultFolderName = "PackCache";
    /// <summary>Where downloads land before they are verified; no pack name can take it.</summary>
    public const string IncomingFolderName = "~incoming";

    public PackCache(string root)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(root);
        RootFolder = Path.TrimEndingDirectorySeparator(Path.GetFullPath(root));
        Directory.CreateDirectory(RootFolder);
        ClearIncoming();
    }

    /// <summary>The cache under the app's persistent data folder.</summary>
    public static PackCache ForDataFolder() => new(Path.Combine(AppFiles.PersistentDataPath, DefaultFolderName));

    public string RootFolder { get; }

    /// <summary>The root with a trailing separator, as paths under it are built.</summary>
    public string Root => RootFolder + Path.DirectorySeparatorChar;

    public static bool IsUsableName(string? packName) => PackName.IsSafe(packName) && packName != IncomingFolderName;

    /// <summary>The pack name of a URL, when it is safe to use as a folder name.</summary>
    public static bool TryGetPackName(string? url, out string packName) =>
        PackName.TryFromUrl(url, out packName) && packName != IncomingFolderName;

    public bool IsCached(string url, string hash) =>
        TryGetPackName(url, out var name) && ContentHash.TryParse(hash, out var h) && IsCached(name, h);

    public bool IsCached(string packName, ContentHash hash)
    {
        var path = DataFilePath(packName, hash);
        return path is not null && File.Exists(path);
    }

    /// <summary>The data file of a version; null when the name is unsafe.</summary>
    public string? DataFilePath(string packName, ContentHash hash)
    {
        if (!IsUsableName(packName)) return null;
        return Inside(Path.Combine(RootFolder, packName, hash.ToString(), DataFileName));
    }

    public string? DataFilePath(string url, string hash) =>
        TryGetPackName(url, out var name) && ContentHash.TryParse(hash, out var h) ? DataFilePath(name, h) : null;

    /// <summary>The byte length of a cached version's data file, or -1 when it is not cached.</summary>
    public long DataLength(string url, string hash)
    {
        var path = DataFilePath(url, hash);
        if (path is null) return -1;
        var info = new FileInfo(path);
        return info.Exists ? info.Length : -1;
    }

    /// <summary>
    /// Starts fetching a version into the cache, or finishes at once when it is already there. A URL
    /// whose last segment is unsafe ends the download before any request is made.
    /// </summary>
    public PackDownload Download(string url, ContentHash hash, IHttp http)
    {
        ArgumentNullException.ThrowIfNull(http);
        var download = new PackDownload(url, hash);
        if (!TryGetPackName(url, out var name))
        {
            download.Finish(false, "the pack's URL does not end in a usable name");
            return download;
        }
        // The download reports through its own flags, and every failure ends inside it.
        download.Start(this, http, name);
        return download;
    }

    /// <summary>
    /// Opens a cached version after checking that its file still hashes to the version's hash (its
    /// folder name); null and a reason when it is not cached, not readable or no longer that version.
    /// </summary>
    public ContentPack? Open(string url, string hash, out string error)
    {
        var path = DataFilePath(url, hash);
        if (path is null || !File.Exists(path))
        {
            error = "the pack is not in the cache";
            return null;
        }
        TryGetPackName(url, out var name);
        return ContentPack.Open(name, path, ContentHash.Parse(hash), out error);
    }

    /// <summary>Deletes every cached version of a pack name. A name that is unsafe deletes nothing and returns false.</summary>
    public bool DeletePack(string packName)
    {
        if (!IsUsableName(packName)) return false;
        var folder = Inside(Path.Combine(RootFolder, packName));
        return folder is not null && DeleteFolder(folder);
    }

    /// <summary>Deletes one version, and the pack's folder when no other version is left in it.</summary>
    public bool DeleteVersion(string url, string hash)
    {
        if (!TryGetPackName(url, out var name) || !ContentHash.TryParse(hash, out var h)) return false;
        var packFolder = Inside(Path.Combine(RootFolder, name));
        var versionFolder = Inside(Path.Combine(RootFolder, name, h.ToString()));
        if (packFolder is null || versionFolder is null) return false;
        if (!DeleteFolder(versionFolder)) return false;
        try
        {
            if (Directory.Exists(packFolder) && !Directory.EnumerateFileSystemEntries(packFolder).Any()) Directory.Delete(packFolder);
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
        return true;
    }

    /// <summary>Empties the whole cache.</summary>
    public void Clear()
    {
        foreach (var folder in Directory.EnumerateDirectories(RootFolder)) DeleteFolder(folder);
        foreach (var file in Directory.EnumerateFiles(RootFolder)) TryDeleteFile(file);
    }

    /// <summary>Every version on disk (pack name, hash) whose data file is present.</summary>
    public IReadOnlyList<(string PackName, ContentHash Hash)> ListVersions()
    {
        var found = new List<(string, ContentHash)>();
        foreach (var packFolder in Directory.EnumerateDirectories(RootFolder))
        {
            var name = Path.GetFileName(packFolder);
            if (!IsUsableName(name)) continue;
            foreach (var versionFolder in Directory.EnumerateDirectories(packFolder))
            {
                if (ContentHash.TryParse(Path.GetFileName(versionFolder), out var hash) && File.Exists(Path.Combine(versionFolder, DataFileName)))
                    found.Add((name, hash));
            }
        }
        return found;
    }

    /// <summary>Files left in the incoming folder (downloads that never finished).</summary>
    public int IncomingCount => Directory.Exists(IncomingFolder) ? Directory.EnumerateFiles(IncomingFolder).Count() : 0;

    string IncomingFolder => Path.Combine(RootFolder, IncomingFolderName);

    internal string NewIncomingPath()
    {
        Directory.CreateDirectory(IncomingFolder);
        return Path.Combine(IncomingFolder, Guid.NewGuid().ToString("N"));
    }

    /// <summary>Moves a verified file into its version folder; an existing copy of the same version wins.</summary>
    internal void Commit(string verifiedFile, string packName, ContentHash hash)
    {
        var target = DataFilePath(packName, hash) ?? throw new IOException("unsafe pack name");
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        if (File.Exists(target))
        {
            TryDeleteFile(verifiedFile);
            return;
        }
        File.Move(verifiedFile, target);
    }

    /// <summary>What a process that died mid-download left behind is never a usable pack.</summary>
    void ClearIncoming()
    {
        if (!Directory.Exists(IncomingFolder)) return;
        try
        {
            Directory.Delete(IncomingFolder, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.LogWarning($"pack cache: unfinished downloads could not be removed ({e.Message})");
        }
    }

    string? Inside(string path)
    {
        var full = Path.GetFullPath(path);
        return full.StartsWith(Root, StringComparison.Ordinal) ? full : null;
    }

    static bool DeleteFolder(string folder)
    {
        try
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
            return true;
        }
        catch (DirectoryNotFoundException)
        {
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.LogError($"pack cache: {folder} could not be deleted ({e.Message})");
            return false;
        }
    }

    internal static void TryDeleteFile(string path)
    {
        try { File.Delete(path); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
