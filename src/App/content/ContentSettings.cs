using Playroom.Platform.Hosting;

namespace Playroom.App.Content;

/// <summary>
/// Where the content server and the internet probe are, and what the client tells the server about
/// itself. Local defaults; PLAYROOM_CONTENT_SERVER and PLAYROOM_PROBE_URL override them at start.
/// </summary>
public static class ContentSettings
{
    public const string DefaultServerAddress = "http://127.0.0.1:5080";
    public const string ScriptPath = "/content/index.php";
    public const string PacksPath = "/content/";

    static string serverAddress = FromEnvironment("PLAYROOM_CONTENT_SERVER") ?? DefaultServerAddress;

    /// <summary>The server's base address, without a trailing '/'.</summary>
    public static string ServerAddress
    {
        get => serverAddress;
        set => serverAddress = value.TrimEnd('/');
    }

    /// <summary>The page the internet probe fetches; by default the content server's root.</summary>
    public static string ProbeUrl { get; set; } = FromEnvironment("PLAYROOM_PROBE_URL") ?? serverAddress + "/";

    /// <summary>The running app's version as the server knows it.</summary>
    public static string AppVersion { get; set; } = AppSettings.Version;

    /// <summary>Development builds ask the server for packs of versions still in debug.</summary>
    public static bool DevelopmentBuild { get; set; } =
#if DEBUG
        true;
#else
        false;
#endif

    /// <summary>How long a pack reference may take; the connectivity check's server probe leans on it too.</summary>
    public static readonly TimeSpan DefaultReferenceTimeout = TimeSpan.FromSeconds(5);

    /// <summary>The reference request's time-out: <see cref="DefaultReferenceTimeout"/> unless a test or a setting says otherwise.</summary>
    public static TimeSpan ReferenceTimeout { get; set; } = DefaultReferenceTimeout;

    /// <summary>Points the client and the probe at one server.</summary>
    public static void UseServer(string baseAddress)
    {
        ServerAddress = baseAddress;
        ProbeUrl = ServerAddress + "/";
    }

    static string? FromEnvironment(string name)
    {
        var value = Environment.GetEnvironmentVariable(name);
        return string.IsNullOrWhiteSpace(value) ? null : value.TrimEnd('/');
    }
}
