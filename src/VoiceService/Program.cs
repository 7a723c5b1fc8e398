/*
 * Starts the voice service from the command line, with only the port open to change, prints the
 * URL it ended up on and blocks until shutdown; any other argument ends the run with code 2.
 */
using Playroom.Serving;
using Playroom.VoiceService;

// Usage: Playroom.VoiceService [--port N]
var port = VoiceServiceOptions.DefaultPort;
for (var i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--port" when i + 1 < args.Length && PortArgument.TryParse(args[i + 1], out var p):
            port = p;
            i++;
            break;
        default:
            Console.Error.WriteLine("usage: Playroom.VoiceService [--port N]");
            return 2;
    }
}

var service = await VoiceServer.StartAsync(new VoiceServiceOptions { Port = port });
Console.WriteLine($"voice service: {service.Url}");

await service.WaitForShutdownAsync();
return 0;
