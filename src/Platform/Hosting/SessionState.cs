namespace Playroom.Platform.Hosting;

/// <summary>
/// The one home of what a run remembers between scenes (the open room, the launch waiting for a
/// download, the download queue, the scene lighting): one object per kind, made on first use and
/// gone with its engine, so a new engine starts clean. Statics that the app reads by name are
/// facades over these objects. Services that act each frame live in <see cref="Engine.GetOrAdd{T}"/>.
/// Main thread only, as all app code.
/// </summary>
public sealed class SessionState
{
    readonly Dictionary<Type, object> kinds = new();

    /// <summary>This run's <typeparamref name="T"/>, made with its defaults the first time it is asked for.</summary>
    public T Get<T>() where T : class, new()
    {
        if (kinds.TryGetValue(typeof(T), out var kept)) return (T)kept;
        var made = new T();
        kinds[typeof(T)] = made;
        return made;
    }

    /// <summary>The running engine's session state.</summary>
    public static SessionState Current => Engine.Current.Session;
}
