using Playroom.Platform.Logging;
using Playroom.Platform.Scenes;

namespace Playroom.Platform.Audio;

/// <summary>
/// Plays a clip, once or looping, and one-shot sounds over it, into a mixer group. It keeps time on
/// the engine clock whether or not a sound device is there, so a clip ends when its length has passed.
/// </summary>
public sealed class AudioSource : Behaviour
{
    readonly List<AudioVoice> oneShots = new();
    AudioVoice? main;
    float volume = 1f;
    bool loop;
    double startTime;

    public AudioClip? Clip { get; set; }
    public AudioMixerGroup? OutputGroup { get; set; }
    /// <summary>Starts the clip when the source starts and each time it is enabled again.</summary>
    public bool PlayOnAwake { get; set; }
    public bool Mute { get; set; }

    /// <summary>0 plays at its volume wherever it stands (2D); 1 fades with its distance from the listener (3D).</summary>
    public float SpatialBlend { get; set; }
    public AudioRolloff Rolloff { get; set; } = AudioRolloff.Logarithmic;
    /// <summary>Within this distance a 3D source is heard at full volume.</summary>
    public float MinDistance { get; set; } = 1f;
    /// <summary>Where the fade ends: silent for linear rolloff, held for logarithmic.</summary>
    public float MaxDistance { get; set; } = 500f;

    /// <summary>
    /// Raised when the source's own clip plays to its end (not when it is stopped, and never for a
    /// looping clip), so a playlist can start the next one from the handler.
    /// </summary>
    public event Action<AudioSource, AudioClip>? ClipFinished;

    public float Volume
    {
        get => volume;
        set => volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public bool Loop
    {
        get => loop;
        set
        {
            loop = value;
            if (main is not null) main.Loop = value;
        }
    }

    /// <summary>True while the source's own clip plays (not while it is paused, nor for one-shots).</summary>
    public bool IsPlaying => main is { IsPaused: false };

    /// <summary>Seconds into the clip. Set while stopped, it is where the next <see cref="Play"/> starts.</summary>
    public float Time
    {
        get => main is not null ? (float)main.Time : (float)startTime;
        set
        {
            var t = float.IsNaN(value) ? 0 : Math.Max(0, value);
            if (main is not null) AudioSystem.Current.Seek(main, t);
            else startTime = t;
        }
    }

    protected internal override void Start()
    {
        if (PlayOnAwake) Play();
    }

    protected internal override void OnEnable()
    {
        if (PlayOnAwake && Started) Play();
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void OnDestroy() => Stop();

    /// <summary>Plays the clip from the start (or from a time set while stopped); a clip already playing starts over.</summary>
    public void Play()
    {
        if (Clip is null || !CanPlay("Play")) return;
        var system = AudioSystem.Current;
        if (main is not null) system.Stop(main);
        main = system.Start(Clip, this, startTime, loop, 1f, false);
        startTime = 0;
    }

    public void Pause()
    {
        if (main is not null) AudioSystem.Current.Pause(main);
        foreach (var v in oneShots) AudioSystem.Current.Pause(v);
    }

    public void UnPause()
    {
        if (main is not null) AudioSystem.Current.Resume(main);
        foreach (var v in oneShots) AudioSystem.Current.Resume(v);
    }

    /// <summary>Stops the clip and every one-shot sound; the next play starts from the beginning.</summary>
    public void Stop()
    {
        startTime = 0;
        if (main is null && oneShots.Count == 0) return;
        var system = AudioSystem.Current;
        if (main is not null) system.Stop(main);
        main = null;
        foreach (var v in oneShots.ToArray()) system.Stop(v);
        oneShots.Clear();
    }

    /// <summary>Plays <paramref name="clip"/> once over whatever the source plays, at <paramref name="volumeScale"/> of its volume.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        if (clip is null)
        {
            EngineLog.LogWarning($"{Name}: PlayOneShot was given no clip");
            return;
        }
        if (!CanPlay("PlayOneShot")) return;
        var scale = float.IsNaN(volumeScale) ? 0f : Math.Max(0f, volumeScale);
        oneShots.Add(AudioSystem.Current.Start(clip, this, 0, false, scale, true));
    }

    internal void VoiceEnded(AudioVoice voice)
    {
        if (ReferenceEquals(voice, main)) main = null;
        else oneShots.Remove(voice);
    }

    internal void VoiceFinished(AudioVoice voice)
    {
        if (voice.IsOneShot || ClipFinished is null) return;
        try { ClipFinished(this, voice.Clip); }
        catch (Exception e) { EngineLog.LogError($"{Name}: a clip-finished handler failed: {e}"); }
    }

    /// <summary>The volume factor of the source's distance from the listener (1 for a 2D source or with no listener).</summary>
    public float DistanceGain()
    {
        if (SpatialBlend <= 0f || IsDestroyed) return 1f;
        var listener = AudioSystem.Current.Listener;
        if (listener is null) return 1f;
        var distance = System.Numerics.Vector3.Distance(Transform.Position, listener.Transform.Position);
        return DistanceFade.Gain(Rolloff, distance, MinDistance, MaxDistance, SpatialBlend);
    }

    bool CanPlay(string what)
    {
        if (!IsDestroyed && Enabled && SceneObject.ActiveInHierarchy) return true;
        EngineLog.LogWarning($"{Name}: {what} on a disabled or inactive audio source is ignored");
        return false;
    }
}
