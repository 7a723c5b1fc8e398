/*
 * Starts a content server from the command line and environment, prints its address and waits
 * until it has shut down. Arguments are read first, because the port and data folder must be
 * settled before StartAsync. A bad argument ends the process with code 2 before anything listens.
 */
using Playroom.Serving;
using Playroom.Server;

// Usage: Playroom.Server [--port N] [--data DIR]; the publisher token comes from PLAYROOM_PUBLISHER_TOKEN
// (unset: the server serves packs but accepts no publishing).
var port = ContentServerOptions.DefaultPort;
var data = Path.Combine(Environment.CurrentDirectory, "build", "packs");
for (var i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        // A missing or unparsable number fails this guard and so reaches the usage error below.
        case "--port" when i + 1 < args.Length && PortArgument.TryParse(args[i + 1], out var p):
            port = p;
            i++;
            break;
        case "--data" when i + 1 < args.Length:
            data = Path.GetFullPath(args[++i]);
            break;
        default:
            Console.Error.WriteLine("usage: Playroom.Server [--port N] [--data DIR]");
            return 2;
    }
}

var server = await ContentServer.StartAsync(new ContentServerOptions
{
    Port = port,
    DataFolder = data,
    PublisherToken = Environment.GetEnvironmentVariable("PLAYROOM_PUBLISHER_TOKEN") ?? "",
    LogRequests = Environment.GetEnvironmentVariable("PLAYROOM_SERVER_LOG") == "1",
});
Console.WriteLine($"content server: {server.Url}");

await server.WaitForShutdownAsync();
return 0;
