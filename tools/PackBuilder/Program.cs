using System.Globalization;
using System.Security.Cryptography;
using Playroom.App.Content;
using Playroom.Platform.Hosting;
using Playroom.Platform.Logging;
using Playroom.PackBuilder;
using Playroom.Server;

// Builds the content packs and publishes them.
//   PackBuilder [--out DIR] [--port N] [--platform NAME] [--app-version V]
//       starts the content server over DIR (default build/packs) on port N (default 5080) just for the
//       run, so the pack references it records are the ones the app will use; the port must be free.
//   PackBuilder --server URL [--platform NAME] [--app-version V]
//       publishes to a running server; the token comes from PLAYROOM_PUBLISHER_TOKEN.
var output = Path.Combine(Environment.CurrentDirectory, "build", "packs");
var port = ContentServerOptions.DefaultPort;
var platform = AppSettings.PlatformName;
var appVersion = AppSettings.Version;
string? serverUrl = null;
for (var i = 0; i < args.Length; i++)
{
    string Next() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{args[i]} needs a value");
    switch (args[i])
    {
        case "--out": output = Path.GetFullPath(Next()); break;
        case "--port": port = int.Parse(Next(), NumberStyles.None, CultureInfo.InvariantCulture); break;
        case "--platform": platform = Next(); break;
        case "--app-version": appVersion = Next(); break;
        case "--server": serverUrl = Next(); break;
        default:
            Console.Error.WriteLine("usage: PackBuilder [--out DIR] [--port N] [--platform NAME] [--app-version V] [--server URL]");
            return 2;
    }
}

EngineLog.EchoToConsole = false;
RunningContentServer? server = null;
string token;
if (serverUrl is null)
{
    token = Convert.ToHexString(RandomNumberGenerator.GetBytes(24));
    try
    {
        server = await ContentServer.StartAsync(new ContentServerOptions { Port = port, DataFolder = output, PublisherToken = token });
    }
    catch (IOException e)
    {
        // Most runs come through ./run, which picks the port from PLAYROOM_CONTENT_PORT.
        Console.Error.WriteLine($"port {port} is taken ({e.Message}): stop what listens there, or choose another port " +
            "(./run: PLAYROOM_CONTENT_PORT=N; PackBuilder: --port N)");
        return 1;
    }
    serverUrl = server.Url;
}
else
{
    token = Environment.GetEnvironmentVariable("PLAYROOM_PUBLISHER_TOKEN") ?? "";
}

// The world maps come first: they are made from the installed geography, not from the server.
var maps = Path.Combine(Path.GetDirectoryName(output) ?? output, "maps");
Console.WriteLine(WorldMapBuild.Build(maps, Environment.CurrentDirectory));

var work = Path.Combine(output, "work");
var exit = 0;
try
{
    using var host = new HeadlessHost();
    ContentSettings.UseServer(serverUrl);
    PublishingClient.PublisherToken = token;
    var publisher = new Publisher(host, work, platform, appVersion) { MapsFolder = maps };
    var ok = publisher.PublishAll();
    foreach (var line in publisher.Report) Console.WriteLine(line);
    Console.WriteLine(ok ? $"packs ready in {output}" : "publishing failed");
    exit = ok ? 0 : 1;
}
finally
{
    if (server is not null) await server.StopAsync();
}
return exit;
