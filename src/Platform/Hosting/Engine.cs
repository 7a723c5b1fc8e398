using Playroom.Platform.Input;
using Playroom.Platform.Logging;
using Playroom.Platform.Rendering;
using Playroom.Platform.Routines;
using Playroom.Platform.Scenes;
using Playroom.Platform.Storage;
using Playroom.Platform.Time;

namespace Playroom.Platform.Hosting;

/// <summary>
/// One running engine: clock, scenes, behaviours, routines, input and the key-value store. A host
/// (desktop window or headless test host) creates it and calls <see cref="Frame"/> once per frame.
/// Only one engine runs at a time; all app code runs on the thread that created it.
/// </summary>
public sealed class Engine : IDisposable
{
    static Engine? current;

    public static Engine Current => current ?? throw new InvalidOperationException("no engine is running");
    public static bool IsRunning => current is not null;

    readonly List<Behaviour?> live = new();
    readonly List<Behaviour> pendingStarts = new();
    readonly List<SceneObject> destroyObjects = new();
    readonly List<Component> destroyComponents = new();
    readonly List<IFrameService> services = new();
    IFrameService[]? serviceTurn;
    readonly SynchronizationContext? previousContext;
    bool liveHasHoles;

    public FrameClock Clock { get; } = new();
    public SceneSystem SceneSystem { get; }
    public RoutineScheduler Routines { get; }
    public MainThreadContext MainThread { get; }
    public InputState Input { get; } = new();
    public KeyValueStore Store { get; }
    /// <summary>Whether the store's saves work, and when a failing one is tried again.</summary>
    public SaveSchedule Saving { get; } = new();
    public IRenderer? Renderer { get; set; }
    /// <summary>The enabled cameras, renderers, blurs, canvases and world panels this engine draws.</summary>
    public DrawLists DrawLists { get; } = new();
    /// <summary>What this run remembers between scenes; a new engine starts with none of it.</summary>
    public SessionState Session { get; } = new();
    public int ScreenWidth { get; set; }
    public int ScreenHeight { get; set; }
    public string DataDirectory { get; }
    /// <summary>Why the data folder could not be written at start; null when it could.</summary>
    public string? DataFolderProblem { get; }

    /// <summary>Services keyed by type, so a layer can find its own (tweens, audio) without statics of its own.</summary>
    readonly Dictionary<Type, object> registry = new();

    public Engine(EngineOptions options)
    {
        if (current is not null) throw new InvalidOperationException("an engine is already running");
        DataDirectory = options.DataDirectory ?? AppFiles.DefaultDataRoot();
        AppFiles.Configure(DataDirectory, options.ShippedDirectory ?? Path.Combine(AppContext.BaseDirectory, "data"));
        if (options.LogToFile) EngineLog.OpenFile(Path.Combine(DataDirectory, "log.txt"));
        DataFolderProblem = AppFiles.WriteProblem();
        if (DataFolderProblem is { } why)
        {
            // The app still runs: the menu and the packs already cached work, only saving does not.
            EngineLog.LogError($"the data folder {DataDirectory} cannot be written ({why}): the app runs, but nothing will be saved");
            Saving.Failed(0, why);
        }
        ScreenWidth = options.ScreenWidth;
        ScreenHeight = options.ScreenHeight;
        SceneSystem = new SceneSystem(this);
        Routines = new RoutineScheduler(Clock);
        MainThread = new MainThreadContext();
        previousContext = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(MainThread);
        Store = new KeyValueStore(Path.Combine(DataDirectory, "values.json"));
        AppSettings.Reset();
        current = this;
    }

    public void AddService(IFrameService service)
    {
        // Kept sorted by declared order; a service made mid-frame joins from the next frame's turn.
        var at = services.Count;
        while (at > 0 && services[at - 1].Order > service.Order) at--;
        services.Insert(at, service);
        serviceTurn = null;
    }

    public T GetOrAdd<T>(Func<T> create) where T : class
    {
        if (registry.TryGetValue(typeof(T), out var existing)) return (T)existing;
        var made = create();
        registry[typeof(T)] = made;
        if (made is IFrameService s) AddService(s);
        return made;
    }

    /// <summary>
    /// One frame, the same on every host: the frame's input begins (what lasts one frame is cleared)
    /// and <paramref name="feed"/> writes this frame's events; then the scene switch, starts, updates,
    /// routines, async continuations, services, late updates, drawing, end of frame and destroys.
    /// With no feed the frame sees no new input (held buttons and keys stay held).
    /// </summary>
    public void Frame(float deltaSeconds, IInputFeed? feed = null)
    {
        Input.BeginFrame();
        feed?.Feed(Input, Clock.Time + deltaSeconds);
        Clock.Advance(deltaSeconds);
        SceneSystem.Advance();
        RunPendingStarts();

        for (var i = 0; i < live.Count; i++)
        {
            var b = live[i];
            if (b is null || !b.Started || !b.IsActiveAndEnabled) continue;
            Lifecycle.RunUpdate(b);
        }

        Routines.ResumeUpdatePhase();
        MainThread.Pump();
        serviceTurn ??= services.ToArray();
        foreach (var s in serviceTurn) s.Tick(Clock);

        for (var i = 0; i < live.Count; i++)
        {
            var b = live[i];
            if (b is null || !b.Started || !b.IsActiveAndEnabled) continue;
            Lifecycle.RunLateUpdate(b);
        }

        try { Renderer?.Render(this); }
        catch (Exception e) { EngineLog.LogError($"drawing the frame failed: {e}"); }

        Routines.ResumeEndOfFramePhase();
        ProcessDestroys();
        CompactLive();
        if (Store.IsDirty && Saving.ShouldTry(Clock.RealtimeSinceStartup)) SaveStore();
    }

    /// <summary>
    /// Waits between frames until <paramref name="deadline"/> (a <see cref="System.Diagnostics.Stopwatch"/>
    /// timestamp), and meanwhile resumes the routines whose reply (a request, a task) comes in, the
    /// moment it does: a chain of requests then goes at the network's pace, not one step a frame.
    /// </summary>
    public void IdleUntil(long deadline)
    {
        while (true)
        {
            MainThread.ClearPosted();
            Routines.ResumeArrived();
            var left = System.Diagnostics.Stopwatch.GetElapsedTime(System.Diagnostics.Stopwatch.GetTimestamp(), deadline);
            if (left <= TimeSpan.Zero) return;
            // The last stretch is spun: a sleep can overshoot by a millisecond, which a frame would feel.
            if (left > SpinStretch) MainThread.WaitForPost(left - SpinStretch);
            else Thread.SpinWait(64);
        }
    }

    static readonly TimeSpan SpinStretch = TimeSpan.FromMilliseconds(1);

    void SaveStore()
    {
        try
        {
            Store.Save();
            if (Saving.Succeeded()) EngineLog.Log($"the key-value store {Store.FilePath} is saved again");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (Saving.Failed(Clock.RealtimeSinceStartup, e.Message))
                EngineLog.LogError($"saving the key-value store failed: {e.Message}; trying again from time to time");
        }
    }

    internal void Register(Behaviour b)
    {
        b.UpdateIndex = live.Count;
        live.Add(b);
    }

    internal void Unregister(Behaviour b)
    {
        if (b.UpdateIndex >= 0 && b.UpdateIndex < live.Count && live[b.UpdateIndex] == b)
        {
            live[b.UpdateIndex] = null;
            liveHasHoles = true;
        }
        b.UpdateIndex = -1;
    }

    void CompactLive()
    {
        if (!liveHasHoles) return;
        live.RemoveAll(b => b is null);
        for (var i = 0; i < live.Count; i++) live[i]!.UpdateIndex = i;
        liveHasHoles = false;
    }

    internal void QueueStart(Behaviour b) => pendingStarts.Add(b);

    internal void RunPendingStarts()
    {
        // Starts may enable further behaviours; those start in the same pass.
        while (pendingStarts.Count > 0)
        {
            var batch = pendingStarts.ToArray();
            pendingStarts.Clear();
            foreach (var b in batch)
            {
                b.StartQueued = false;
                if (b.Started || b.IsDestroyed || !b.IsActiveAndEnabled) continue;
                b.Started = true;
                Lifecycle.Call(b, "Start", b.Start);
            }
        }
    }

    internal void QueueDestroy(SceneObject o)
    {
        if (o.DestroyQueued) return;
        o.DestroyQueued = true;
        destroyObjects.Add(o);
    }

    internal void QueueDestroy(Component c) => destroyComponents.Add(c);

    void ProcessDestroys()
    {
        while (destroyObjects.Count > 0 || destroyComponents.Count > 0)
        {
            var comps = destroyComponents.ToArray();
            destroyComponents.Clear();
            foreach (var c in comps) SceneObject.DestroyNow(c);
            var objs = destroyObjects.ToArray();
            destroyObjects.Clear();
            foreach (var o in objs) SceneObject.DestroyNow(o);
        }
    }

    public void Dispose()
    {
        if (current != this) return;
        foreach (var s in services) (s as IDisposable)?.Dispose();
        if (Store.IsDirty) SaveStore();
        foreach (var o in SceneSystem.AllObjects().Where(o => o.Transform.Parent is null).ToArray()) SceneObject.DestroyNow(o);
        EngineLog.CloseFile();
        SynchronizationContext.SetSynchronizationContext(previousContext);
        current = null;
    }
}
