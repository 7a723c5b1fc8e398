using Playroom.Platform.Scenes;

namespace Playroom.Platform.Animation;

/// <summary>Transform tracks and named events over a length of time; a state plays one.</summary>
public sealed class AnimationClip
{
    readonly List<TransformTrack> tracks = new();
    readonly List<AnimationEvent> events = new();
    float? length;

    public AnimationClip(string name) => Name = name;

    public string Name { get; }
    public IReadOnlyList<TransformTrack> Tracks => tracks;
    public IReadOnlyList<AnimationEvent> Events => events;

    /// <summary>Seconds; the last key's time unless set.</summary>
    public float Length
    {
        get => length ?? tracks.Select(t => t.LastTime).DefaultIfEmpty(0f).Max();
        set => length = Math.Max(0f, value);
    }

    /// <summary>The track of the object at <paramref name="path"/>, made on first use.</summary>
    public TransformTrack Track(string path = "", Interpolation interpolation = Interpolation.Linear)
    {
        var found = tracks.Find(t => t.Path == path);
        if (found is not null) return found;
        found = new TransformTrack(path, interpolation);
        tracks.Add(found);
        return found;
    }

    public AnimationClip AddEvent(float time, string name)
    {
        events.Add(new AnimationEvent(time, name));
        return this;
    }

    /// <summary>Poses the tree under <paramref name="root"/> as it stands <paramref name="time"/> seconds in.</summary>
    public void Sample(Transform root, float time)
    {
        foreach (var track in tracks)
        {
            var target = track.Path.Length == 0 ? root : root.Find(track.Path);
            if (target is not null) track.Apply(target, time);
        }
    }

    /// <summary>As <see cref="Sample(Transform, float)"/>, with the tracks' objects kept from the last time.</summary>
    internal void Sample(Transform root, float time, TrackTargets targets)
    {
        foreach (var track in tracks)
            if (targets.For(root, track) is { } target) track.Apply(target, time);
    }
}
