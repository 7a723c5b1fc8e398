namespace Playroom.Platform.Audio;

/// <summary>
/// A microphone. A recording fills a clip of a fixed length at a given rate; it stops by itself when
/// the clip is full, and whatever was not recorded stays silent. A device that is not there says so
/// with a null <see cref="DeviceName"/> and records nothing.
/// </summary>
public interface IAudioCapture
{
    /// <summary>The device's name, or null when there is no microphone.</summary>
    string? DeviceName { get; }

    /// <summary>Whether a recording is running (false again once its clip is full).</summary>
    bool IsRecording { get; }

    /// <summary>Starts a mono recording of <paramref name="seconds"/> at <paramref name="sampleRate"/>; null without a microphone.</summary>
    AudioClip? Start(int seconds, int sampleRate);

    /// <summary>Ends the recording; the clip keeps what was heard so far.</summary>
    void Stop();
}
