using Playroom.Platform.Backend;
using Playroom.Platform.Hosting;
using Playroom.Platform.Scenes;
using Playroom.RenderBench;

// RenderBench engine|bare particles|balls [frames]: frame time and work per frame of one load,
// drawn by the engine (its desktop host with --stats) or by a bare raylib program.
if (args.Length < 2 || args[0] is not ("engine" or "bare") || args[1] is not ("particles" or "balls"))
{
    Console.Error.WriteLine("usage: RenderBench engine|bare particles|balls [frames]");
    return 2;
}
var frames = args.Length > 2 && int.TryParse(args[2], out var f) && f > 20 ? f : 600;
Console.WriteLine($"{args[0]} {args[1]}, {frames} frames at 1280x720");
if (args[0] == "bare")
{
    Console.WriteLine(BareProgram.Run(args[1], frames));
    return 0;
}
var data = Path.Combine(Path.GetTempPath(), "playroom-renderbench-" + Environment.ProcessId);
var options = HostOptions.Parse(new[] { "--frames", $"{frames}", "--stats", "--width", "1280", "--height", "720", "--data-dir", data });
var code = new DesktopHost(options).Run(engine => engine.SceneSystem.Register(
    new SceneDefinition("Bench", args[1] == "particles" ? BenchScenes.BuildParticles : BenchScenes.BuildBalls)));
try { Directory.Delete(data, true); } catch (IOException) { }
return code;
