using Playroom.Platform.Input;
using Playroom.Platform.Scenes;

namespace Playroom.Platform.Hosting;

/// <summary>
/// Runs the engine with no window on a clock stepped by hand. Tests build one per case, register
/// their scenes, and step frames; the app cannot tell it from the desktop host. Input is queued
/// (<see cref="Queue"/>) and written into the next frame as the window's would be: after the
/// frame's input has begun, so what lasts one frame is seen in that frame only.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public const float DefaultFrame = 1f / 60f;

    public Engine Engine { get; }
    public string DataDirectory { get; }
    readonly bool ownsDataDirectory;
    readonly QueuedInput queued = new();

    public HeadlessHost(string? dataDirectory = null, int width = 1280, int height = 720, string? shippedDirectory = null)
    {
        ownsDataDirectory = dataDirectory is null;
        DataDirectory = dataDirectory ?? Path.Combine(Path.GetTempPath(), "playroom-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataDirectory);
        Engine = new Engine(new EngineOptions
        {
            DataDirectory = DataDirectory,
            ShippedDirectory = shippedDirectory,
            ScreenWidth = width,
            ScreenHeight = height,
            LogToFile = false,
        });
    }

    public SceneSystem Scenes => Engine.SceneSystem;

    /// <summary>Hands <paramref name="change"/> to the next frame's input (a press, a move, a key, typed text).</summary>
    public void Queue(Action<InputState> change) => queued.Add(change);

    /// <summary>One frame with whatever input was queued for it.</summary>
    public void Step(float delta = DefaultFrame) => Engine.Frame(delta, queued);

    public void StepFrames(int frames, float delta = DefaultFrame)
    {
        for (var i = 0; i < frames; i++) Step(delta);
    }

    /// <summary>Steps whole frames until at least <paramref name="seconds"/> of clock time have passed.</summary>
    public void StepSeconds(double seconds, float delta = DefaultFrame)
    {
        var until = Engine.Clock.Time + seconds - 1e-9;
        while (Engine.Clock.Time < until) Step(delta);
    }

    /// <summary>
    /// Steps frames until <paramref name="condition"/> holds. Network replies arrive in real time, so
    /// when nothing is left to run the host sleeps a millisecond between frames; gives up after
    /// <paramref name="realTimeoutSeconds"/> of wall-clock time and returns false.
    /// </summary>
    public bool StepUntil(Func<bool> condition, double realTimeoutSeconds = 10, float delta = DefaultFrame)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            if (watch.Elapsed.TotalSeconds > realTimeoutSeconds) return false;
            Step(delta);
            if (Engine.MainThread.PendingCount == 0) Thread.Sleep(1);
        }
        return true;
    }

    public void Dispose()
    {
        Engine.Dispose();
        if (ownsDataDirectory)
        {
            try { Directory.Delete(DataDirectory, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }
}
