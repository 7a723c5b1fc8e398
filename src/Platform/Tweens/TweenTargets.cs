using Playroom.Platform.Scenes;

namespace Playroom.Platform.Tweens;

/// <summary>Whether what a tween moves still exists; a destroyed scene object or component ends its tweens silently.</summary>
internal static class TweenTargets
{
    public static bool IsAlive(object? target) => target switch
    {
        null => true,
        Component c => !c.IsDestroyed,
        SceneObject o => !o.IsDestroyed,
        _ => true,
    };
}
