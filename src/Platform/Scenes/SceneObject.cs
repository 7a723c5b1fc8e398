/*
 * Ties a transform, which holds the tree links, to a component list and an active flag. Searches
 * walk that tree through the transforms and pass over components already marked destroyed; whether
 * an object counts as active is worked out from its ancestors on each call. Adding, activating and
 * destroying report to Lifecycle, which is told only when the effective state changes. Destroy
 * queues its work while an engine runs and otherwise tears down at once through DestroyNow.
 */
using Playroom.Platform.Hosting;

namespace Playroom.Platform.Scenes;

/// <summary>
/// A named node of a scene: a transform, an active flag and a list of components. New objects go to
/// the scene being built, else to the active scene.
/// </summary>
public sealed class SceneObject
{
    readonly List<Component> components = new();
    bool activeSelf = true;

    string name;

    public string Name
    {
        get => name;
        set
        {
            // An unchanged name leaves TreeVersion alone, so cached paths stay valid.
            if (name == value) return;
            name = value;
            // Paths through this object now lead elsewhere.
            Transform.Parent?.TreeChanged();
        }
    }
    public Transform Transform { get; }
    public int Layer { get; set; }
    public string Tag { get; set; } = "";
    public bool IsDestroyed { get; internal set; }
    internal bool DestroyQueued;

    /// <summary>The scene that holds this object (its root's scene).</summary>
    public Scene? Scene => Transform.Root.SceneObject.RootScene;
    /// <summary>
    /// Meaningful on a root only: Scene climbs to the root before reading it, and SetParent clears
    /// it when an object goes under a parent.
    /// </summary>
    internal Scene? RootScene;

    public SceneObject(string name, Transform? transform = null, SceneObject? parent = null)
    {
        this.name = name;
        Transform = transform ?? new Transform();
        // Binding comes first because parenting and scene registration work with the transform's
        // object. It does not put the transform in the components list.
        Transform.Bind(this);
        if (parent is not null)
        {
            // The internal call leaves the local position, rotation and scale as they are, so they
            // now count relative to the parent; SetParent would by default keep the world
            // placement.
            Transform.SetParentInternal(parent.Transform);
            Layer = parent.Layer;
        }
        else if (Engine.IsRunning)
        {
            Engine.Current.SceneSystem.TargetForNewObjects?.AddRoot(this);
        }
    }

    /// <summary>Creates a child object under <paramref name="parent"/> (or a root object when null).</summary>
    public static SceneObject Create(string name, SceneObject? parent = null) => new(name, null, parent);

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy
    {
        get
        {
            // One inactive ancestor is enough to make the object inactive, whatever its own flag
            // says.
            for (var t = Transform; t is not null; t = t.Parent)
                if (!t.SceneObject.activeSelf) return false;
            return !IsDestroyed;
        }
    }

    public void SetActive(bool value)
    {
        if (activeSelf == value) return;
        // Under an inactive parent the flag is stored but the effective state stays false, so
        // Lifecycle is not told.
        var parentActive = Transform.Parent?.SceneObject.ActiveInHierarchy ?? true;
        activeSelf = value;
        if (!parentActive || IsDestroyed) return;
        if (value) Lifecycle.Activated(this);
        else Lifecycle.Deactivated(this);
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        // Attached and listed before Lifecycle hears of it, so the behaviour already has its
        // object and can be found by GetComponent.
        component.Attach(this);
        components.Add(component);
        if (component is Behaviour b) Lifecycle.Added(b);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        // The null-forgiving mark only quiets the compiler: component is null when this returns
        // false.
        component = GetComponent<T>()!;
        return component is not null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        return list;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // An inactive object ends the search for its whole branch, since nothing below it can be
        // active.
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in Transform.Children)
        {
            var found = child.SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    /// <summary>
    /// Fills one shared list depth first, each object's own components before those of its
    /// children.
    /// </summary>
    void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        foreach (var child in Transform.Children)
            child.SceneObject.CollectInChildren(list, includeInactive);
    }

    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var o = t.SceneObject;
            // Goes on climbing rather than stopping: an inactive child under an active parent is
            // skipped, yet the parent is still searched.
            if (!includeInactive && !o.ActiveInHierarchy) continue;
            var found = o.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>
    /// A copy, because DestroyNow removes components from the list while looping over them.
    /// </summary>
    internal Component[] ComponentsSnapshot() => components.ToArray();
    internal void RemoveComponent(Component c) => components.Remove(c);

    /// <summary>Destroys the object (and its children) at the end of the current frame.</summary>
    public static void Destroy(SceneObject? o)
    {
        if (o is null || o.IsDestroyed) return;
        if (Engine.IsRunning) Engine.Current.QueueDestroy(o);
        else DestroyNow(o);
    }

    public static void Destroy(Component? c)
    {
        if (c is null || c.IsDestroyed) return;
        // Refused here, before queueing, because DestroyNow silently ignores a transform.
        if (c is Transform) throw new InvalidOperationException("a transform goes only with its object");
        if (Engine.IsRunning) Engine.Current.QueueDestroy(c);
        else DestroyNow(c);
    }

    internal static void DestroyNow(SceneObject o)
    {
        if (o.IsDestroyed) return;
        // Children first go inactive with their parent, then everything is torn down depth first.
        foreach (var child in o.Transform.ChildrenSnapshot()) DestroyNow(child.SceneObject);
        // Components go while the object is still linked to its parent and scene and not yet
        // marked destroyed.
        foreach (var c in o.ComponentsSnapshot()) DestroyNow(c);
        o.IsDestroyed = true;
        o.Transform.IsDestroyed = true;
        // A child leaves its parent here; for a root this does nothing and the scene's root list
        // is trimmed next.
        o.Transform.DetachFromParent();
        o.RootScene?.RemoveRoot(o);
        o.RootScene = null;
    }

    internal static void DestroyNow(Component c)
    {
        if (c.IsDestroyed || c is Transform) return;
        if (c is Behaviour b) Lifecycle.Destroyed(b);
        c.IsDestroyed = true;
        c.SceneObject.RemoveComponent(c);
    }

    /// <summary>Keeps a root object alive across single scene loads.</summary>
    public static void KeepAcrossLoads(SceneObject o)
    {
        // Given a child, the whole tree it belongs to is kept, not the child alone.
        var root = o.Transform.Root.SceneObject;
        Engine.Current.SceneSystem.Kept.Adopt(root);
    }

    /// <summary>The first object with this name in the loaded scenes; a path "A/B" walks children.</summary>
    public static SceneObject? Find(string name, bool includeInactive = false)
    {
        if (!Engine.IsRunning) return null;
        foreach (var o in Engine.Current.SceneSystem.AllObjects())
        {
            if (o.Name != name && !(name.Contains('/') && o.PathMatches(name))) continue;
            // An inactive match does not end the search; a later active object of the same name
            // can still be returned.
            if (includeInactive || o.ActiveInHierarchy) return o;
        }
        return null;
    }

    bool PathMatches(string path)
    {
        var parts = path.Split('/');
        var t = Transform;
        // Compares from the last part upwards and stops when the parts run out, so the path need
        // not begin at a root: "B/C" matches C in A/B/C, while "A/C" fails at B.
        for (var i = parts.Length - 1; i >= 0; i--)
        {
            if (t is null || t.SceneObject.Name != parts[i]) return false;
            t = t.Parent;
        }
        return true;
    }

    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        if (!Engine.IsRunning) return null;
        foreach (var o in Engine.Current.SceneSystem.AllObjects())
        {
            if (!includeInactive && !o.ActiveInHierarchy) continue;
            var c = o.GetComponent<T>();
            if (c is null) continue;
            // Only behaviours have an Enabled flag to check; other components count as soon as
            // their object is active.
            if (!includeInactive && c is Behaviour b && !b.Enabled) continue;
            return c;
        }
        return null;
    }

    public static List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        // Without an engine the result is an empty list, never null.
        if (!Engine.IsRunning) return list;
        foreach (var o in Engine.Current.SceneSystem.AllObjects())
        {
            if (!includeInactive && !o.ActiveInHierarchy) continue;
            foreach (var c in o.GetComponents<T>())
                if (includeInactive || c is not Behaviour b || b.Enabled) list.Add(c);
        }
        return list;
    }

    public override string ToString() => Name;
}
