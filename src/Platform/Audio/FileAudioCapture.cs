using Playroom.Platform.Hosting;

namespace Playroom.Platform.Audio;

/// <summary>
/// A microphone that "hears" a WAV file: for tests and for machines without a microphone. The file
/// plays into the recording on the engine's clock, so a recording stopped after two seconds holds
/// the file's first two seconds and silence after them. Channels are mixed to mono and the rate is
/// converted by taking the nearest sample.
/// </summary>
public sealed class FileAudioCapture : IAudioCapture
{
    readonly string path;
    AudioClip? clip;
    PcmAudio? source;
    double startedAt;

    public FileAudioCapture(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        this.path = path;
    }

    /// <summary>Named after the file, so logs say where the sound came from.</summary>
    public string? DeviceName => "file " + Path.GetFileName(path);

    public bool IsRecording => clip is not null && Elapsed() < clip.Length;

    public AudioClip? Start(int seconds, int sampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(seconds, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 1);
        Stop();
        try
        {
            source = WavDecoder.Decode(File.ReadAllBytes(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            // An unreadable file records silence, as a muted microphone would.
            Logging.EngineLog.LogWarning($"microphone file {path}: {e.Message}");
            source = null;
        }
        clip = AudioClip.Create("Microphone", seconds * sampleRate, 1, sampleRate);
        startedAt = Engine.Current.Clock.Time;
        return clip;
    }

    public void Stop()
    {
        if (clip is null) return;
        var heard = Math.Min(Elapsed(), clip.Length);
        if (source is not null) clip.SetData(Mono(source, clip.SampleRate, (int)(heard * clip.SampleRate)), 0);
        clip = null;
        source = null;
    }

    double Elapsed() => Engine.Current.Clock.Time - startedAt;

    static float[] Mono(PcmAudio audio, int rate, int frames)
    {
        frames = (int)Math.Min(frames, (long)audio.Frames * rate / audio.SampleRate);
        var mono = new float[Math.Max(frames, 0)];
        for (var i = 0; i < mono.Length; i++)
        {
            var at = (int)Math.Min((long)i * audio.SampleRate / rate, audio.Frames - 1);
            var sum = 0f;
            for (var c = 0; c < audio.Channels; c++) sum += audio.Samples[at * audio.Channels + c];
            mono[i] = sum / audio.Channels;
        }
        return mono;
    }
}
