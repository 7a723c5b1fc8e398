using Playroom.Platform.Backend;
using Playroom.Platform.Hosting;
using Playroom.Platform.Scenes;
using Playroom.RenderBench;

// RenderBench particles|balls [frames]: the engine's frame time and work per frame for one of the
// synthetic loads, printed as --stats prints them; `framebench --load` draws the same with bare raylib.
if (args.Length < 1 || args[0] is not ("particles" or "balls"))
{
    Console.Error.WriteLine("usage: RenderBench particles|balls [frames]");
    return 2;
}
var frames = args.Length > 1 && int.TryParse(args[1], out var f) && f > 20 ? f : 600;
Console.WriteLine($"engine {args[0]}, {frames} frames at 1280x720");
var data = Path.Combine(Path.GetTempPath(), "playroom-renderbench-" + Environment.ProcessId);
var options = HostOptions.Parse(new[] { "--frames", $"{frames}", "--stats", "--width", "1280", "--height", "720", "--data-dir", data });
var code = new DesktopHost(options).Run(engine => engine.SceneSystem.Register(
    new SceneDefinition("Bench", args[0] == "particles" ? BenchScenes.BuildParticles : BenchScenes.BuildBalls)));
try { Directory.Delete(data, true); } catch (IOException) { }
return code;
