/*
 * Runs one bench command and exits: serve keeps a content server up until shutdown, floor prints
 * the lines of BareStartup, and download or startup run a BenchDriver scene against a server given
 * by URL. For the last two, the settings and BenchDriver's static fields are filled in before a
 * host exists, because the scene takes no arguments. The driver's lines are printed only after the
 * host has finished and its data folder has been dealt with.
 */
using System.Diagnostics;
using System.Globalization;
using Playroom.App.Content;
using Playroom.App.Shell.Startup;
using Playroom.Platform.Backend;
using Playroom.Platform.Hosting;
using Playroom.Platform.Logging;
using Playroom.Platform.Scenes;
using Playroom.PackBench;

// packbench serve [--port N] [--mb 50] [--latency-ms 0]
// packbench download|startup --server URL [--runs 3] [--host flat|paced|window]
// packbench floor --server URL: the start-up's requests from a bare HTTP client
var command = args.Length > 0 ? args[0] : "";
// A name that is absent, or that is the last argument with no value after it, gives the fallback.
string Option(string name, string fallback)
{
    var i = Array.IndexOf(args, name);
    return i >= 0 && i + 1 < args.Length ? args[i + 1] : fallback;
}
int Number(string name, int fallback) => int.Parse(Option(name, fallback.ToString(CultureInfo.InvariantCulture)), CultureInfo.InvariantCulture);

if (command == "serve")
{
    // The catalogue stores each pack's full URL, port included, so a folder serves one port only.
    var port = Number("--port", 0);
    // With port 0 the final port is not known yet, so a GUID gives the run a folder of its own.
    // Port 5085 with 50 MB gives packbench-server-5085-50, which later runs can reuse.
    var folder = Path.Combine(Path.GetTempPath(), $"packbench-server-{(port == 0 ? Guid.NewGuid().ToString("N") : port)}-{Number("--mb", 50)}");
    var server = await BenchServer.StartAsync(folder, port, Number("--mb", 50), Number("--latency-ms", 0));
    Console.WriteLine($"content server: {server.Url}");
    await server.WaitForShutdownAsync();
    return 0;
}
if (command == "floor")
{
    foreach (var line in BareStartup.Run(Option("--server", "http://127.0.0.1:5085"), BundleKinds.All.Select(k => (int)k).ToArray(), BenchServer.AppVersion, BenchServer.Platform))
        Console.WriteLine(line);
    return 0;
}
if (command is not ("download" or "startup"))
{
    Console.Error.WriteLine("usage: packbench serve|download|startup|floor ...");
    return 2;
}

var url = Option("--server", "http://127.0.0.1:5085");
ContentSettings.UseServer(url);
// As the app does at its start.
ServerWarmUp.Start();
ContentSettings.AppVersion = BenchServer.AppVersion;
EngineLog.EchoToConsole = false;
BenchDriver.Runs = Number("--runs", 3);
BenchDriver.StartupOnly = command == "startup";
BenchDriver.PackUrl = url + ContentSettings.PacksPath + BundleKinds.PublishedName(BenchServer.Kind, 1, BenchServer.Platform);
var data = Path.Combine(Path.GetTempPath(), "packbench-data-" + Guid.NewGuid().ToString("N"));
var scene = new SceneDefinition("Bench", _ => SceneObject.Create("Bench").AddComponent<BenchDriver>());
var mode = Option("--host", "flat");
try
{
    if (mode == "window")
    {
        new DesktopHost(HostOptions.Parse(["--data-dir", data])).Run(engine => engine.SceneSystem.Register(scene));
    }
    else
    {
        // Scoped to this block, so the host is disposed before the finally below deletes its data
        // folder.
        using var host = new HeadlessHost(data);
        host.Scenes.Register(scene);
        host.Scenes.LoadNow(0);
        var paced = mode == "paced";
        var frame = 1.0 / AppSettings.TargetFrameRate;
        // Read next to the watch's start, so that seconds on the watch can be turned into the
        // absolute timestamp IdleUntil takes.
        var started = Stopwatch.GetTimestamp();
        var watch = Stopwatch.StartNew();
        var last = 0.0;
        var next = frame;
        while (!AppSettings.QuitRequested && watch.Elapsed.TotalSeconds < 120)
        {
            var now = watch.Elapsed.TotalSeconds;
            // The floor keeps the time step above zero when two passes fall almost together.
            host.Step((float)Math.Max(now - last, 1e-4));
            last = now;
            if (!paced) { if (host.Engine.MainThread.PendingCount == 0) Thread.Sleep(0); continue; }
            // Wait out the rest of the frame as a 60 fps window does, taking in replies as they come.
            host.Engine.IdleUntil(started + (long)(next * Stopwatch.Frequency));
            // A late frame moves the schedule instead of causing a burst of catch-up frames. At 60
            // fps, a first step ending at 0.100 s gives max(0.033, 0.100), so the next deadline is
            // 0.100.
            next = Math.Max(next + frame, watch.Elapsed.TotalSeconds);
        }
    }
}
finally
{
    try { Directory.Delete(data, recursive: true); } catch (IOException) { }
}
foreach (var line in BenchDriver.Lines) Console.WriteLine(line);
return 0;
