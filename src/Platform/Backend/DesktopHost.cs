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

        // The window library crashes the process on a display that is gone; say so and leave instead.
        if (DisplayCheck.Problem() is { } noDisplay) { Console.Error.WriteLine(noDisplay); return 3; }
        Raylib.SetTraceLogLevel(TraceLogLevel.Error); // glyph-size notes from the font rasteriser are noise, not faults
        if (!WindowOpener.Open(options.Width, options.Height, Title, ConfigFlags.ResizableWindow))
        {
            Console.Error.WriteLine("cannot open a window: is a display available (DISPLAY set, or run under xvfb-run)?");
            return 3;
        }
        WindowPlacement.FitToScreen();
        Raylib.SetExitKey(KeyboardKey.Null); // Escape is the app's back key, not "quit"
        Raylib.SetWindowMinSize(640, 360);
        // No cap inside raylib: the loop waits itself, after the swap, so the work before it can be timed.
        Raylib.SetTargetFPS(0);

        var renderer = new WindowRenderer { FinishBeforeTiming = options.Stats };
        var stats = new FrameStats();
        using (var engine = new Engine(new EngineOptions
               {
                   DataDirectory = options.DataDirectory,
                   ScreenWidth = Raylib.GetScreenWidth(),
                   ScreenHeight = Raylib.GetScreenHeight(),
               }))
        {
            engine.Renderer = renderer;
            engine.GetOrAdd<IClipboard>(() => new WindowClipboard());
            using var audio = AudioBackend.Start(engine);
            configure(engine);
            engine.SceneSystem.LoadNow(0);
            var fps = AppSettings.TargetFrameRate;
            var frame = 0;
            var watch = Stopwatch.StartNew();
            var last = watch.Elapsed.TotalSeconds;
            var lastDelta = 1f / fps;
            var shotTaken = false;
            IInputFeed feed = script is null ? new WindowInput() : script;
            while (true)
            {
                if (Raylib.WindowShouldClose() || AppSettings.QuitRequested || (script?.QuitRequested ?? false)) break;
                if (options.Frames is { } max && frame >= max) break;
                fps = Math.Max(1, AppSettings.TargetFrameRate);

                var isLast = options.Frames is { } n && frame == n - 1;
                if (isLast && options.ScreenshotPath is { } shot)
                {
                    renderer.CaptureNextFrame(shot);
                    shotTaken = true;
                }

                engine.ScreenWidth = Raylib.GetScreenWidth();
                engine.ScreenHeight = Raylib.GetScreenHeight();
                var start = Stopwatch.GetTimestamp();
                engine.Frame(lastDelta, feed);
                if (script is { MeasureRequested: true })
                {
                    // The frame the measure event played in is the first one measured.
                    script.MeasureRequested = false;
                    stats.Restart();
                }
                // The work part (update, drawing and the swap, without the wait for the frame cap) says
                // how much headroom is left; the frame interval is what a player feels.
                var workMs = Stopwatch.GetElapsedTime(start, renderer.DrawnAtTimestamp).TotalMilliseconds;
                renderer.FrameDone(workMs, options.Stats);
                // The rest of the frame is waited out, taking in replies as they arrive.
                engine.IdleUntil(start + Stopwatch.Frequency / fps);
                var now = watch.Elapsed.TotalSeconds;
                stats.Add((now - last) * 1000, workMs);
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
