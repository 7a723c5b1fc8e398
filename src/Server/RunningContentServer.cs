using Microsoft.AspNetCore.Builder;
using Playroom.Serving;

namespace Playroom.Server;

/// <summary>A started content server: where it listens, its catalogue and faults, and how to stop it.</summary>
public sealed class RunningContentServer : RunningLocalServer
{
    internal RunningContentServer(WebApplication app, string url, ContentServerOptions options, Catalogue catalogue, PackFiles files, RequestLog requests)
        : base(app, url)
    {
        Requests = requests;
        Options = options;
        Catalogue = catalogue;
        Files = files;
    }

    public ContentServerOptions Options { get; }
    public Catalogue Catalogue { get; }
    public PackFiles Files { get; }
    public ServerFaults Faults => Options.Faults;
    public RequestLog Requests { get; }

    /// <summary>The address every form POST goes to.</summary>
    public string ScriptUrl => Url + Options.ScriptPath;

    /// <summary>The address of the packs folder, with a trailing '/'.</summary>
    public string PacksUrl => Url + Options.PacksPath;

}
