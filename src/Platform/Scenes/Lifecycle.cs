using Playroom.Platform.Hosting;
using Playroom.Platform.Logging;

namespace Playroom.Platform.Scenes;

/// <summary>
/// The lifecycle rules in one place. A behaviour's callbacks never throw into the caller: a failing
/// callback is logged and the frame goes on, as it would in any game loop.
/// </summary>
internal static class Lifecycle
{
    static Engine? LiveEngine(SceneObject o)
    {
        if (!Engine.IsRunning) return null;
        var scene = o.Scene;
        // Objects of a scene that is still being built wait for the scene's own awakening pass.
        if (scene is null || !scene.IsAwake) return null;
        return Engine.Current;
    }

    /// <summary>A behaviour was just added to its object.</summary>
    public static void Added(Behaviour b)
    {
        var o = b.SceneObject;
        if (LiveEngine(o) is null || !o.ActiveInHierarchy) return;
        AwakeAndEnable(b);
    }

    public static void EnableIfLive(Behaviour b)
    {
        var o = b.SceneObject;
        if (LiveEngine(o) is null || !o.ActiveInHierarchy) return;
        AwakeAndEnable(b);
    }

    public static void DisableIfEnabled(Behaviour b)
    {
        if (!b.EnabledCalled) return;
        b.EnabledCalled = false;
        Call(b, "OnDisable", b.OnDisable);
    }

    static void AwakeAndEnable(Behaviour b)
    {
        var engine = Engine.Current;
        if (!b.Awoken)
        {
            b.Awoken = true;
            engine.Register(b);
            Call(b, "Awake", b.Awake);
            if (b.IsDestroyed || !b.SceneObject.ActiveInHierarchy) return;
        }
        if (b.Enabled && !b.EnabledCalled)
        {
            b.EnabledCalled = true;
            Call(b, "OnEnable", b.OnEnable);
            if (!b.Started && !b.StartQueued)
            {
                b.StartQueued = true;
                engine.QueueStart(b);
            }
        }
    }

    /// <summary>The object's active-in-hierarchy flag turned on: wake its behaviours, then its children's.</summary>
    public static void Activated(SceneObject o)
    {
        if (LiveEngine(o) is null) return;
        ActivateTree(o);
    }

    static void ActivateTree(SceneObject o)
    {
        if (!o.ActiveInHierarchy || o.IsDestroyed) return;
        foreach (var c in o.ComponentsSnapshot())
            if (c is Behaviour b && !b.IsDestroyed) AwakeAndEnable(b);
        foreach (var child in o.Transform.ChildrenSnapshot())
            ActivateTree(child.SceneObject);
    }

    /// <summary>The object went inactive in the hierarchy: disable its behaviours and stop the routines they host.</summary>
    public static void Deactivated(SceneObject o)
    {
        if (!Engine.IsRunning) return;
        DeactivateTree(o, Engine.Current);
    }

    static void DeactivateTree(SceneObject o, Engine engine)
    {
        foreach (var c in o.ComponentsSnapshot())
        {
            if (c is not Behaviour b) continue;
            DisableIfEnabled(b);
            engine.Routines.StopAllOf(b);
        }
        foreach (var child in o.Transform.ChildrenSnapshot())
            if (child.SceneObject.ActiveSelf) DeactivateTree(child.SceneObject, engine);
    }

    /// <summary>Awakens a freshly built scene: every Awake and OnEnable, in hierarchy order, before any Start.</summary>
    public static void AwakenScene(Scene scene)
    {
        foreach (var root in scene.RootsSnapshot()) ActivateTree(root);
    }

    public static void Destroyed(Behaviour b)
    {
        if (b.IsDestroyed) return;
        if (Engine.IsRunning) Engine.Current.Routines.StopAllOf(b);
        DisableIfEnabled(b);
        if (b.Awoken) Call(b, "OnDestroy", b.OnDestroy);
        b.IsDestroyed = true;
        if (Engine.IsRunning)
        {
            Engine.Current.Unregister(b);
            Engine.Current.Routines.CancelCalls(b, null);
        }
    }

    // The per-frame calls skip the delegate of Call: hundreds of behaviours a frame would allocate one each.
    public static void RunUpdate(Behaviour b)
    {
        try { b.Update(); }
        catch (Exception e) { EngineLog.LogError($"Update of {b} failed: {e}"); }
    }

    public static void RunLateUpdate(Behaviour b)
    {
        try { b.LateUpdate(); }
        catch (Exception e) { EngineLog.LogError($"LateUpdate of {b} failed: {e}"); }
    }

    public static void Call(Behaviour b, string what, Action callback)
    {
        try { callback(); }
        catch (Exception e)
        {
            EngineLog.LogError($"{what} of {b} failed: {e}");
        }
    }
}
