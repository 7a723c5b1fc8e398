using Playroom.Platform.Hosting;
using Playroom.Platform.Logging;
using Playroom.Platform.Time;

namespace Playroom.Platform.Audio;

/// <summary>
/// The engine's playing voices. Each frame it moves them on by the real (unscaled) time of the
/// frame, loops or ends them when their clip has run out, and keeps the output's gains current, so
/// sources behave the same with a sound device, without one, and on a clock stepped by tests.
/// </summary>
public sealed class AudioSystem : IFrameService, IDisposable
{
    readonly List<AudioVoice> voices = new();
    readonly List<AudioListener> listeners = new();
    bool outputFailed;

    /// <summary>The current engine's audio system, made on first use.</summary>
    public static AudioSystem Current => Engine.Current.GetOrAdd(() => new AudioSystem());

    public int Order => FrameServiceOrder.Audio;

    /// <summary>The sound device, when the back end has one; null plays silently.</summary>
    public IAudioOutput? Output { get; private set; }

    /// <summary>Decodes OGG and MP3 files into samples; attached by the back end.</summary>
    public IAudioDecoder? Decoder { get; set; }

    public IReadOnlyList<AudioVoice> Voices => voices;

    /// <summary>The listener 3D sources are heard from: the one enabled last (a scene's camera over the menu's).</summary>
    public AudioListener? Listener
    {
        get
        {
            for (var i = listeners.Count - 1; i >= 0; i--)
                if (listeners[i].IsActiveAndEnabled) return listeners[i];
            return null;
        }
    }

    internal void AddListener(AudioListener l)
    {
        listeners.Remove(l);
        listeners.Add(l);
    }

    internal void RemoveListener(AudioListener l) => listeners.Remove(l);

    /// <summary>Routes the voices to <paramref name="output"/> (null detaches it); voices already playing carry on there.</summary>
    public void AttachOutput(IAudioOutput? output)
    {
        if (ReferenceEquals(output, Output)) return;
        var old = Output;
        Output = null;
        if (old is not null) foreach (var v in voices) Send(old, o => o.Stop(v));
        Output = output;
        outputFailed = false;
        if (output is null) return;
        foreach (var v in voices)
        {
            v.Gain = v.ComputeGain();
            Send(output, o => o.Play(v));
            if (v.IsPaused) Send(output, o => o.Pause(v));
        }
    }

    /// <summary>Stops every voice of every source.</summary>
    public void StopAll()
    {
        foreach (var v in voices.ToArray()) Stop(v);
    }

    public void Tick(FrameClock clock)
    {
        var delta = clock.UnscaledDeltaTime;
        foreach (var v in voices.ToArray())
        {
            if (v.IsStopped || v.IsPaused) continue;
            if (v.StartFrame == clock.FrameCount) continue; // started this frame: it begins sounding now
            v.Time += delta;
            var length = v.Clip.LengthExact;
            if (v.Time < length) continue;
            if (v.Loop && length > 0)
            {
                v.Time %= length;
                SendIfAny(o => o.Seek(v));
                continue;
            }
            v.IsStopped = true;
            voices.Remove(v);
            SendIfAny(o => o.Finish(v));
            v.Source?.VoiceEnded(v);
            v.Source?.VoiceFinished(v);
        }

        foreach (var v in voices)
        {
            var gain = v.ComputeGain();
            if (gain == v.Gain) continue;
            v.Gain = gain;
            SendIfAny(o => o.SetGain(v));
        }
        SendIfAny(o => o.Update());
    }

    public void Dispose()
    {
        StopAll();
        Output = null;
    }

    internal AudioVoice Start(AudioClip clip, AudioSource? source, double time, bool loop, float volumeScale, bool oneShot)
    {
        var frame = Engine.Current.Clock.FrameCount;
        var v = new AudioVoice(clip, source, Math.Clamp(time, 0, clip.LengthExact), loop, volumeScale, oneShot, frame);
        v.Gain = v.ComputeGain();
        voices.Add(v);
        SendIfAny(o => o.Play(v));
        return v;
    }

    internal void Stop(AudioVoice v)
    {
        if (v.IsStopped) return;
        v.IsStopped = true;
        voices.Remove(v);
        SendIfAny(o => o.Stop(v));
        v.Source?.VoiceEnded(v);
    }

    internal void Pause(AudioVoice v)
    {
        if (v.IsStopped || v.IsPaused) return;
        v.IsPaused = true;
        SendIfAny(o => o.Pause(v));
    }

    internal void Resume(AudioVoice v)
    {
        if (v.IsStopped || !v.IsPaused) return;
        v.IsPaused = false;
        // Resumed this frame: like a new start, the first step of time comes with the next frame.
        v.StartFrame = Engine.Current.Clock.FrameCount;
        SendIfAny(o => o.Resume(v));
    }

    internal void Seek(AudioVoice v, double time)
    {
        if (v.IsStopped) return;
        v.Time = Math.Clamp(time, 0, v.Clip.LengthExact);
        SendIfAny(o => o.Seek(v));
    }

    void SendIfAny(Action<IAudioOutput> call)
    {
        if (Output is { } output) Send(output, call);
    }

    void Send(IAudioOutput output, Action<IAudioOutput> call)
    {
        // The device must never take the frame down: a failing call is logged once, and the
        // clock-driven voices carry on regardless.
        try { call(output); }
        catch (Exception e)
        {
            if (outputFailed) return;
            outputFailed = true;
            EngineLog.LogError($"the sound output failed: {e.Message}");
        }
    }
}
