using System.Diagnostics;
using Playroom.Platform.Logging;

namespace Playroom.Platform.Scenes;

/// <summary>
/// The build list and the loaded scenes. A single load replaces every loaded scene but the one that
/// holds objects kept across loads. Loads are carried out at the start of the next frame.
/// </summary>
public sealed class SceneSystem
{
    /// <summary>How many frames an asynchronous load spends "loading" before it switches the scene in.</summary>
    public const int AsyncLoadFrames = 3;

    readonly List<SceneDefinition> buildList = new();
    readonly Hosting.Engine engine;
    SceneLoadOperation? pending;

    internal SceneSystem(Hosting.Engine engine)
    {
        this.engine = engine;
        Kept = new Scene("KeptAcrossLoads", -1) { IsLoaded = true, IsAwake = true };
    }

    internal Scene Kept { get; }
    internal Scene? Building { get; private set; }
    public Scene? Active { get; private set; }

    /// <summary>Scene being built, else the active scene, else the kept scene (so objects made before any load still live).</summary>
    internal Scene? TargetForNewObjects => Building ?? Active ?? Kept;

    public event Action<Scene>? Loaded;
    public event Action<Scene>? Unloaded;

    public IReadOnlyList<SceneDefinition> BuildList => buildList;

    public void Register(SceneDefinition definition)
    {
        if (IndexOf(definition.Name) >= 0) throw new InvalidOperationException($"scene \"{definition.Name}\" is already in the build list");
        buildList.Add(definition);
    }

    public int IndexOf(string name) => buildList.FindIndex(d => d.Name == name);

    public bool Exists(string name) => IndexOf(name) >= 0;

    public IEnumerable<SceneObject> AllObjects()
    {
        if (Active is not null)
            foreach (var o in Active.AllObjects()) yield return o;
        if (Building is not null && Building != Active)
            foreach (var o in Building.AllObjects()) yield return o;
        foreach (var o in Kept.AllObjects()) yield return o;
    }

    public void Load(string name) => Queue(Resolve(name), false);
    public void Load(int index) => Queue(Resolve(index), false);
    public SceneLoadOperation LoadAsync(string name) => Queue(Resolve(name), true);
    public SceneLoadOperation LoadAsync(int index) => Queue(Resolve(index), true);

    (SceneDefinition, int) Resolve(string name)
    {
        var i = IndexOf(name);
        if (i < 0) throw new ArgumentException($"scene \"{name}\" is not in the build list", nameof(name));
        return (buildList[i], i);
    }

    (SceneDefinition, int) Resolve(int index)
    {
        if (index < 0 || index >= buildList.Count) throw new ArgumentOutOfRangeException(nameof(index), $"no scene with build index {index}");
        return (buildList[index], index);
    }

    SceneLoadOperation Queue((SceneDefinition def, int index) target, bool async)
    {
        var op = new SceneLoadOperation(target.def, target.index);
        if (!async) op.FramesLoading = AsyncLoadFrames; // a plain load switches in on the very next frame
        if (pending is not null && !pending.IsDone)
            EngineLog.LogWarning($"scene load of \"{pending.Definition.Name}\" replaced by \"{target.def.Name}\"");
        pending = op;
        return op;
    }

    /// <summary>Runs at the start of every frame: advances a pending load and switches the scene in when ready.</summary>
    internal void Advance()
    {
        var op = pending;
        if (op is null) return;
        if (!BuildSlice(op)) return;
        if (op.FramesLoading < AsyncLoadFrames)
        {
            op.FramesLoading++;
            op.Progress = Math.Max(op.Progress, 0.9f * op.FramesLoading / AsyncLoadFrames);
            return;
        }
        if (!op.AllowSceneActivation) { op.Progress = 0.9f; return; }
        pending = null;
        SwitchTo(op.Definition, op.Index, op.Prepared);
        op.Finish();
    }

    /// <summary>
    /// Builds the next slice of a sliced asynchronous load into its own scene, which stays apart
    /// (not active, not awake, not found by name) until it is switched in; true once all are built.
    /// A slice that yields a task (a picture painted on a worker) is followed by the next one only
    /// once the task is done, so the frames go on meanwhile instead of waiting for it.
    /// </summary>
    bool BuildSlice(SceneLoadOperation op)
    {
        if (op.SlicesDone) return true;
        if (op.Slices?.Current is Task { IsCompleted: false }) return false;
        if (op.Definition.Slices is not { } slices || op.FramesLoading >= AsyncLoadFrames && op.Prepared is null)
        {
            op.SlicesDone = true;
            return true;
        }
        if (op.Prepared is null)
        {
            op.Prepared = new Scene(op.Definition.Name, op.Index);
            Building = op.Prepared;
            try { op.Slices = slices(op.Prepared).GetEnumerator(); }
            finally { Building = null; }
        }
        Building = op.Prepared;
        try
        {
            var started = Stopwatch.GetTimestamp();
            do op.SlicesDone = !op.Slices!.MoveNext();
            while (!op.SlicesDone && op.Slices.Current is not Task { IsCompleted: false }
                && Stopwatch.GetElapsedTime(started) < op.Definition.SliceBudget);
        }
        catch (Exception e)
        {
            EngineLog.LogError($"building scene \"{op.Definition.Name}\" failed: {e}");
            op.SlicesDone = true;
        }
        finally
        {
            Building = null;
        }
        op.Progress = Math.Min(0.25f, op.Progress + 0.02f);
        return op.SlicesDone;
    }

    internal bool HasPendingLoad => pending is not null;

    /// <summary>Replaces the loaded scene at once; used by hosts to enter the first scene.</summary>
    public void LoadNow(string name)
    {
        var (def, index) = Resolve(name);
        SwitchTo(def, index);
    }

    public void LoadNow(int index)
    {
        var (def, i) = Resolve(index);
        SwitchTo(def, i);
    }

    void SwitchTo(SceneDefinition def, int index, Scene? prepared = null)
    {
        var old = Active;
        if (old is not null)
        {
            foreach (var root in old.RootsSnapshot()) SceneObject.DestroyNow(root);
            old.IsLoaded = false;
            Active = null;
            Unloaded?.Invoke(old);
        }
        var scene = prepared ?? new Scene(def.Name, index);
        Active = scene;
        if (prepared is null)
        {
            Building = scene;
            try
            {
                def.Build(scene);
            }
            catch (Exception e)
            {
                EngineLog.LogError($"building scene \"{def.Name}\" failed: {e}");
            }
            finally
            {
                Building = null;
            }
        }
        scene.IsLoaded = true;
        scene.IsAwake = true;
        Lifecycle.AwakenScene(scene);
        // A builder may already have moved objects into the kept scene; they belong to this pass too.
        // Kept objects that were awake before are left as they are.
        Lifecycle.AwakenScene(Kept);
        EngineLog.Log($"scene loaded: {scene.Name} ({scene.BuildIndex})");
        try { Loaded?.Invoke(scene); }
        catch (Exception e) { EngineLog.LogError($"scene-loaded handler failed: {e}"); }
    }
}
