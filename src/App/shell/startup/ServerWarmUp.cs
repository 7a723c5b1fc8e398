using Playroom.App.Content;
using Playroom.Platform.Net;

namespace Playroom.App.Shell.Startup;

/// <summary>
/// Opens the way to the content server at the very start of the process, before the window: the
/// provider's start-up requests then go out on a connection that is already there.
/// </summary>
public static class ServerWarmUp
{
    /// <summary>The server's root, which answers a plain GET and changes nothing.</summary>
    public static string Url => ContentSettings.ServerAddress + "/";

    public static void Start() => HttpService.WarmUp(Url, AssetBundleProvider.ProbeTimeout);
}
