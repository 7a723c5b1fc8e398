using Playroom.Platform.Routines;

namespace Playroom.Platform.Scenes;

/// <summary>An asynchronous single scene load: progress climbs to 0.9 while loading, 1 when the scene is in.</summary>
public sealed class SceneLoadOperation : IWait
{
    internal readonly SceneDefinition Definition;
    internal readonly int Index;
    internal int FramesLoading;
    /// <summary>The scene being built slice by slice, not yet switched in; none for a one-go build.</summary>
    internal Scene? Prepared;
    internal System.Collections.IEnumerator? Slices;
    internal bool SlicesDone;

    public float Progress { get; internal set; }
    public bool IsDone { get; internal set; }
    /// <summary>While false the load holds at 0.9 and the new scene is not switched in.</summary>
    public bool AllowSceneActivation { get; set; } = true;
    public event Action<SceneLoadOperation>? Completed;

    internal SceneLoadOperation(SceneDefinition definition, int index)
    {
        Definition = definition;
        Index = index;
    }

    internal void Finish()
    {
        Progress = 1f;
        IsDone = true;
        Completed?.Invoke(this);
    }

    bool IWait.KeepWaiting() => !IsDone;
}
