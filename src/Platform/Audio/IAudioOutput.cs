namespace Playroom.Platform.Audio;

/// <summary>
/// A sound device as the audio system drives it. The system keeps time and decides when voices
/// start, loop and end; the output only makes them heard. Without one, everything still runs on
/// the clock, silently.
/// </summary>
public interface IAudioOutput
{
    /// <summary>Starts the voice at <see cref="AudioVoice.Time"/> with <see cref="AudioVoice.Gain"/>.</summary>
    void Play(AudioVoice voice);
    void Stop(AudioVoice voice);
    /// <summary>
    /// The voice reached the end of its clip on the clock. The device may still hold the last
    /// moments of it (its start latency), so it lets them play out instead of cutting them.
    /// </summary>
    void Finish(AudioVoice voice);
    void Pause(AudioVoice voice);
    void Resume(AudioVoice voice);
    /// <summary>The voice's time jumped (set by hand, or back to the start of a loop).</summary>
    void Seek(AudioVoice voice);
    void SetGain(AudioVoice voice);
    /// <summary>Once a frame, after the voices have moved on.</summary>
    void Update();
}
