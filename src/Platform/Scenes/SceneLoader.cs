/*
 * Passes each call straight to the running engine's scene system and keeps no state itself. A load
 * by name or index is only queued, so the old scene is still active when the call returns.
 */
using Playroom.Platform.Hosting;

namespace Playroom.Platform.Scenes;

/// <summary>The scene calls app code makes: load by name or build index, the active scene, the loaded event.</summary>
public static class SceneLoader
{
    static SceneSystem System => Engine.Current.SceneSystem;

    /// <summary>
    /// Gives null before an engine runs instead of reaching for its scene system.
    /// </summary>
    public static Scene? Active => Engine.IsRunning ? System.Active : null;
    public static int Count => System.BuildList.Count;

    public static void Load(string name) => System.Load(name);
    public static void Load(int buildIndex) => System.Load(buildIndex);
    public static SceneLoadOperation LoadAsync(string name) => System.LoadAsync(name);
    public static SceneLoadOperation LoadAsync(int buildIndex) => System.LoadAsync(buildIndex);
    public static int IndexOf(string name) => System.IndexOf(name);
    public static string NameOf(int buildIndex) => System.BuildList[buildIndex].Name;

    public static event Action<Scene> Loaded
    {
        add => System.Loaded += value;
        remove => System.Loaded -= value;
    }
}
