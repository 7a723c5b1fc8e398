namespace Playroom.Platform.Scenes;

/// <summary>A loaded scene: its name, build index and root objects.</summary>
public sealed class Scene
{
    readonly List<SceneObject> roots = new();

    public string Name { get; }
    /// <summary>Index in the build list, or -1 for scenes outside it (the kept-objects scene).</summary>
    public int BuildIndex { get; }
    public bool IsLoaded { get; internal set; }
    /// <summary>False while the builder runs: lifecycle calls wait for the awakening pass.</summary>
    public bool IsAwake { get; internal set; }

    internal Scene(string name, int buildIndex)
    {
        Name = name;
        BuildIndex = buildIndex;
    }

    public IReadOnlyList<SceneObject> Roots => roots;

    internal void AddRoot(SceneObject o)
    {
        o.RootScene = this;
        roots.Add(o);
    }

    internal void RemoveRoot(SceneObject o) => roots.Remove(o);
    internal int RootIndex(SceneObject o) => roots.IndexOf(o);
    internal SceneObject[] RootsSnapshot() => roots.ToArray();

    /// <summary>Moves a root object from its scene into this one (objects kept across loads).</summary>
    internal void Adopt(SceneObject root)
    {
        if (root.RootScene == this) return;
        root.RootScene?.RemoveRoot(root);
        AddRoot(root);
    }

    /// <summary>Every object of the scene in hierarchy order (depth first, siblings in order).</summary>
    public IEnumerable<SceneObject> AllObjects()
    {
        var stack = new Stack<Transform>();
        for (var i = roots.Count - 1; i >= 0; i--) stack.Push(roots[i].Transform);
        while (stack.Count > 0)
        {
            var t = stack.Pop();
            if (t.IsDestroyed) continue;
            yield return t.SceneObject;
            for (var i = t.ChildCount - 1; i >= 0; i--) stack.Push(t.GetChild(i));
        }
    }

    public override string ToString() => $"{Name} (#{BuildIndex})";
}
