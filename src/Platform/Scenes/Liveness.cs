namespace Playroom.Platform.Scenes;

/// <summary>
/// A destroyed object is still a live C# reference; these read "does it still exist in the scene".
/// </summary>
public static class Liveness
{
    public static bool Exists(this SceneObject? o) => o is not null && !o.IsDestroyed;
    public static bool Exists(this Component? c) => c is not null && !c.IsDestroyed;
}
