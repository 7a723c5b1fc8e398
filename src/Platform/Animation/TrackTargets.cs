using Playroom.Platform.Scenes;

namespace Playroom.Platform.Animation;

/// <summary>
/// The objects an animator's tracks move, looked up by path once and kept while the tree under the
/// animated object keeps its shape (its <see cref="Transform.TreeVersion"/>), so a frame's sampling
/// walks no paths. A track whose object is missing is remembered as missing too.
/// </summary>
internal sealed class TrackTargets
{
    readonly Dictionary<TransformTrack, Transform?> targets = new();
    Transform? root;
    int version;

    public Transform? For(Transform animated, TransformTrack track)
    {
        if (root != animated || version != animated.TreeVersion)
        {
            targets.Clear();
            root = animated;
            version = animated.TreeVersion;
        }
        if (!targets.TryGetValue(track, out var target))
            targets[track] = target = track.Path.Length == 0 ? animated : animated.Find(track.Path);
        return target;
    }
}
