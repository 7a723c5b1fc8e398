namespace Playroom.Server;

/// <summary>Where the content server listens and keeps its files. It always binds to 127.0.0.1.</summary>
public sealed class ContentServerOptions
{
    public const int DefaultPort = 5080;
    public const string DefaultScriptPath = "/content/index.php";
    public const string DefaultPacksPath = "/content/";

    /// <summary>0 picks a free port; the running server tells which.</summary>
    public int Port { get; init; } = DefaultPort;

    /// <summary>Holds the catalogue database and, under "files", the published packs and manifests.</summary>
    public required string DataFolder { get; init; }

    /// <summary>
    /// The token a publishing request must carry. Empty refuses every publishing request, so a
    /// server started without one serves packs but cannot be changed.
    /// </summary>
    public string PublisherToken { get; init; } = "";

    /// <summary>The one script path every form POST goes to.</summary>
    public string ScriptPath { get; init; } = DefaultScriptPath;

    /// <summary>The folder path under which pack files and manifests are served (with a trailing '/').</summary>
    public string PacksPath { get; init; } = DefaultPacksPath;

    /// <summary>Largest upload accepted, in bytes.</summary>
    public long MaxUploadBytes { get; init; } = 512L * 1024 * 1024;

    /// <summary>Writes one line per request to the console.</summary>
    public bool LogRequests { get; init; }

    public ServerFaults Faults { get; init; } = new();

    public string DatabasePath => Path.Combine(DataFolder, "catalogue.db");
    public string FilesFolder => Path.Combine(DataFolder, "files");
}
