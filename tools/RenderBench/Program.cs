using Playroom.Platform.Backend;
using Playroom.Platform.Hosting;
using Playroom.Platform.Scenes;
using Playroom.RenderBench;

// RenderBench particles|balls [frames]: the engine's frame time and work per frame for one of the
// synthetic loads, printed as --stats prints them; `framebench --load` draws the same with bare raylib.
// RenderBench nature ANIMALS [app options]: the NatureWorld AR scene with that many animals on its
// globe (12 is the scene as the app has it), with the app's options (--frames, --script, --screenshot;
// --stats is always on, and a script's `measure` starts the figures). `nature-still` is the same with
// the animals' animators off, which shows what their moving costs.
if (args.Length < 1 || args[0] is not ("particles" or "balls" or "nature" or "nature-still"))
{
    Console.Error.WriteLine("usage: RenderBench particles|balls [frames] | RenderBench nature|nature-still ANIMALS [app options]");
    return 2;
}
if (args[0] is "nature" or "nature-still")
{
    var animals = args.Length > 1 && int.TryParse(args[1], out var a) && a >= 1 ? a : 12;
    var still = args[0] == "nature-still";
    Console.WriteLine($"NatureWorld with {animals} animals{(still ? ", standing still" : "")} at 1280x720");
    var natureData = Path.Combine(Path.GetTempPath(), "playroom-renderbench-" + Environment.ProcessId);
    var natureOptions = HostOptions.Parse(new[] { "--stats", "--width", "1280", "--height", "720", "--data-dir", natureData }.Concat(args.Skip(2)).ToArray());
    var natureCode = new DesktopHost(natureOptions).Run(engine => engine.SceneSystem.Register(new SceneDefinition("Bench", NatureBench.Build(animals, still))));
    try { Directory.Delete(natureData, true); } catch (IOException) { }
    return natureCode;
}
var frames = args.Length > 1 && int.TryParse(args[1], out var f) && f > 20 ? f : 600;
Console.WriteLine($"engine {args[0]}, {frames} frames at 1280x720");
var data = Path.Combine(Path.GetTempPath(), "playroom-renderbench-" + Environment.ProcessId);
var options = HostOptions.Parse(new[] { "--frames", $"{frames}", "--stats", "--width", "1280", "--height", "720", "--data-dir", data });
var code = new DesktopHost(options).Run(engine => engine.SceneSystem.Register(
    new SceneDefinition("Bench", args[0] == "particles" ? BenchScenes.BuildParticles : BenchScenes.BuildBalls)));
try { Directory.Delete(data, true); } catch (IOException) { }
return code;
