namespace Playroom.Platform.Audio;

/// <summary>One clip playing: a source's own clip or one of its one-shot sounds.</summary>
public sealed class AudioVoice
{
    internal AudioVoice(AudioClip clip, AudioSource? source, double time, bool loop, float volumeScale, bool oneShot, long startFrame)
    {
        Clip = clip;
        Source = source;
        Time = time;
        Loop = loop;
        VolumeScale = volumeScale;
        IsOneShot = oneShot;
        StartFrame = startFrame;
    }

    public AudioClip Clip { get; }
    public AudioSource? Source { get; }
    /// <summary>Seconds into the clip.</summary>
    public double Time { get; internal set; }
    public bool Loop { get; internal set; }
    public bool IsPaused { get; internal set; }
    public bool IsOneShot { get; }
    /// <summary>What the sound is heard at: source volume x one-shot scale x the groups' gain x the fade with distance.</summary>
    public float Gain { get; internal set; } = -1f;
    public bool IsStopped { get; internal set; }

    /// <summary>The back end's own handle for this voice (its sound or stream).</summary>
    public object? OutputState { get; set; }

    internal float VolumeScale { get; }
    internal long StartFrame { get; set; }

    internal float ComputeGain()
    {
        if (Source is null) return VolumeScale;
        if (Source.Mute) return 0f;
        var group = Source.OutputGroup?.Gain ?? 1f;
        return Source.Volume * VolumeScale * group * Source.DistanceGain();
    }
}
