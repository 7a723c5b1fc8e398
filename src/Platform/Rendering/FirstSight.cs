namespace Playroom.Platform.Rendering;

/// <summary>
/// Says when a frame should draw everything, what a cover hides included: the first frame of each
/// newly loaded scene. A scene comes in behind the loading overlay, which hides it until it fades;
/// drawn once then, its meshes, textures and glyphs are on the GPU before the frame that first shows
/// it, which would otherwise pay for all of them while the child watches.
/// </summary>
public sealed class FirstSight
{
    object? seen;

    /// <summary>True once for each scene that becomes the active one.</summary>
    public bool IsNew(object? activeScene)
    {
        if (activeScene is null || ReferenceEquals(activeScene, seen)) return false;
        seen = activeScene;
        return true;
    }
}
