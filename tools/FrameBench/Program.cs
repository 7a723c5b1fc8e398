using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using Playroom.FrameBench;
using Playroom.Platform.Hosting;
using Raylib_cs;

// framebench FILE [--seconds 5] [--screenshot FILE]: draws a recorded frame over and over at 60 fps and
// prints the frame time and the real work (GL work finished) as the app's --stats does.
// framebench --load particles|balls [frames]: draws one of the synthetic loads tools/RenderBench has the engine draw.
if (args.Length >= 2 && args[0] == "--load" && args[1] is "particles" or "balls")
{
    var count = args.Length > 2 && int.TryParse(args[2], out var n) && n > 20 ? n : 600;
    Console.WriteLine(BareLoads.Run(args[1], count));
    return 0;
}
if (args.Length == 0 || args[0].StartsWith('-'))
{
    Console.Error.WriteLine("usage: framebench FILE [--seconds 5] [--screenshot FILE] | framebench --load particles|balls [frames]");
    return 2;
}
string? Option(string name)
{
    var i = Array.IndexOf(args, name);
    return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
}
var seconds = double.Parse(Option("--seconds") ?? "5", CultureInfo.InvariantCulture);
var shot = Option("--screenshot");
var frame = RecordedFrame.Read(args[0]);

Raylib.SetTraceLogLevel(TraceLogLevel.Error);
Raylib.InitWindow(frame.Width, frame.Height, "FrameBench");
if (!Raylib.IsWindowReady()) { Console.Error.WriteLine("cannot open a window"); return 3; }
Raylib.SetTargetFPS(0);
var stats = new FrameStats();
using (var player = new FramePlayer(frame))
{
    var watch = Stopwatch.StartNew();
    var last = 0.0;
    var count = 0;
    while (watch.Elapsed.TotalSeconds < seconds && !Raylib.WindowShouldClose())
    {
        var start = Stopwatch.GetTimestamp();
        Raylib.BeginDrawing();
        player.Draw();
        if (++count == 30 && shot is not null)
        {
            var img = Raylib.LoadImageFromScreen();
            Raylib.ExportImage(img, shot);
            Raylib.UnloadImage(img);
        }
        Raylib.EndDrawing();
        GlFinish();
        var work = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        var wait = 1.0 / 60 - Stopwatch.GetElapsedTime(start).TotalSeconds;
        if (wait > 0) Raylib.WaitTime(wait);
        var now = watch.Elapsed.TotalSeconds;
        stats.Add((now - last) * 1000, work);
        last = now;
    }
}
Raylib.CloseWindow();
Console.WriteLine(stats.Summary());
return 0;

[DllImport("libGL.so.1", EntryPoint = "glFinish")]
static extern void GlFinish();
