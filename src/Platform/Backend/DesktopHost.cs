using System.Diagnostics;
using Raylib_cs;
using Playroom.Platform.Backend.Audio;
using Playroom.Platform.Hosting;
using Playroom.Platform.Input;
using Playroom.Platform.Logging;

namespace Playroom.Platform.Backend;

/// <summary>
/// Runs the engine in a resizable desktop window at the target frame rate, in real time. Options can
/// stop it after a number of frames, save the last frame, replay an input script and print frame times.
/// </summary>
public sealed class DesktopHost
{
    public const string Title = "Atlas Playroom";

    readonly HostOptions options;

    public DesktopHost(HostOptions options) => this.options = options;

    /// <summary>Opens the window, lets <paramref name="configure"/> register the scenes, enters build index 0 and runs until the window closes. Returns the exit code.</summary>
    public int Run(Action<Engine> configure)
    {
        ScriptPlayer? script = null;
        if (options.ScriptPath is { } scriptPath)
        {
            try { script = new ScriptPlayer(InputScript.Parse(File.ReadAllText(scriptPath))); }
            catch (Exception e) when (e is IOException or FormatException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"cannot use the input script: {e.Message}");
                return 2;
            }
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Error); // glyph-size notes from the font rasteriser are noise, not faults
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(options.Width, options.Height, Title);
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("cannot open a window: is a display available (DISPLAY set, or run under xvfb-run)?");
            return 3;
        }
        WindowPlacement.FitToScreen();
        Raylib.SetExitKey(KeyboardKey.Null); // Escape is the app's back key, not "quit"
        Raylib.SetWindowMinSize(640, 360);
        Raylib.SetTargetFPS(AppSettings.TargetFrameRate);

        var renderer = new WindowRenderer();
        var stats = new FrameStats();
        using (var engine = new Engine(new EngineOptions
               {
                   DataDirectory = options.DataDirectory,
                   ScreenWidth = Raylib.GetScreenWidth(),
                   ScreenHeight = Raylib.GetScreenHeight(),
               }))
        {
            engine.Renderer = renderer;
            using var audio = AudioBackend.Start(engine);
            configure(engine);
            engine.SceneSystem.LoadNow(0);
            var fps = AppSettings.TargetFrameRate;
            var frame = 0;
            var watch = Stopwatch.StartNew();
            var last = watch.Elapsed.TotalSeconds;
            var lastDelta = 1f / fps;
            var shotTaken = false;
            while (true)
            {
                if (Raylib.WindowShouldClose() || AppSettings.QuitRequested || (script?.QuitRequested ?? false)) break;
                if (options.Frames is { } max && frame >= max) break;
                if (AppSettings.TargetFrameRate != fps) Raylib.SetTargetFPS(fps = AppSettings.TargetFrameRate);

                var isLast = options.Frames is { } n && frame == n - 1;
                if (isLast && options.ScreenshotPath is { } shot)
                {
                    renderer.CaptureNextFrame(shot);
                    shotTaken = true;
                }

                engine.ScreenWidth = Raylib.GetScreenWidth();
                engine.ScreenHeight = Raylib.GetScreenHeight();
                engine.Input.BeginFrame();
                if (script is null) WindowInput.Feed(engine.Input);
                else script.Apply(engine.Input, engine.Clock.Time + lastDelta);

                var start = Stopwatch.GetTimestamp();
                engine.Frame(lastDelta);
                var now = watch.Elapsed.TotalSeconds;
                // The frame interval is what a player feels; the work part (update and drawing, without
                // the wait for the frame cap) says how much headroom is left.
                stats.Add((now - last) * 1000, Stopwatch.GetElapsedTime(start, renderer.DrawnAtTimestamp).TotalMilliseconds);
                lastDelta = (float)Math.Max(now - last, 1e-4);
                if (frame == 0) lastDelta = 1f / fps; // the first frame includes start-up
                last = now;
                frame++;
            }

            // Whatever ended the run (the frame count, a script's quit, the app, the window's close button),
            // the picture it ended on is saved.
            if (!shotTaken && options.ScreenshotPath is { } finalShot)
            {
                renderer.CaptureNextFrame(finalShot);
                engine.Frame(lastDelta);
            }
            if (options.Stats) Console.WriteLine(stats.Summary());
            renderer.Dispose();
        }
        EngineLog.Log("window closed");
        Raylib.CloseWindow();
        return 0;
    }
}
