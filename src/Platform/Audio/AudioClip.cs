using Playroom.Platform.Hosting;
using Playroom.Platform.Logging;

namespace Playroom.Platform.Audio;

/// <summary>
/// A sound: its name, length, channels, rate and (when known) its samples. WAV files are decoded
/// here; OGG and MP3 files are decoded by the back end's decoder when one is attached, and
/// otherwise measured from their headers, so their lengths are real even with no sound device.
/// </summary>
public sealed class AudioClip
{
    float[]? samples;
    bool decodeTried;

    AudioClip(string name, AudioFileFormat format, int channels, int sampleRate, long frames, float[]? samples, byte[]? encoded)
    {
        Name = name;
        Format = format;
        Channels = channels;
        SampleRate = sampleRate;
        Samples = (int)Math.Min(frames, int.MaxValue);
        this.samples = samples;
        EncodedData = encoded;
    }

    public string Name { get; }
    public AudioFileFormat Format { get; }
    public int Channels { get; }
    /// <summary>Samples per second of each channel.</summary>
    public int SampleRate { get; }
    /// <summary>Length in samples per channel.</summary>
    public int Samples { get; }
    /// <summary>Length in seconds.</summary>
    public float Length => (float)LengthExact;
    internal double LengthExact => SampleRate > 0 ? (double)Samples / SampleRate : 0;

    /// <summary>The file's bytes for OGG and MP3 clips, which a back end may stream instead of decoding whole.</summary>
    internal byte[]? EncodedData { get; }

    /// <summary>Whether <see cref="GetData"/> can give samples (always for WAV and made clips).</summary>
    public bool HasSampleData => samples is not null || TryDecodeLate();

    /// <summary>Makes a silent clip of <paramref name="frames"/> samples per channel, for <see cref="SetData"/> to fill.</summary>
    public static AudioClip Create(string name, int frames, int channels, int sampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(frames);
        var pcm = new PcmAudio(new float[checked(frames * channels)], channels, sampleRate);
        return FromPcm(name, pcm, AudioFileFormat.Pcm);
    }

    /// <summary>A clip of interleaved samples (copied).</summary>
    public static AudioClip Create(string name, float[] interleaved, int channels, int sampleRate)
    {
        ArgumentNullException.ThrowIfNull(interleaved);
        var pcm = new PcmAudio((float[])interleaved.Clone(), channels, sampleRate);
        return FromPcm(name, pcm, AudioFileFormat.Pcm);
    }

    /// <summary>Loads a WAV, OGG or MP3 file; the clip is named after the file.</summary>
    public static AudioClip FromFile(string path)
    {
        var bytes = File.ReadAllBytes(path);
        return FromBytes(Path.GetFileNameWithoutExtension(path), bytes, FormatFromName(path));
    }

    /// <summary>
    /// A clip from the bytes of a WAV, OGG or MP3 file; the format is read from the bytes, and
    /// <paramref name="hint"/> (from a file name) is used only when they do not tell.
    /// Throws <see cref="InvalidDataException"/> for bytes that hold no sound it can read.
    /// </summary>
    public static AudioClip FromBytes(string name, byte[] bytes, AudioFileFormat? hint = null)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(bytes);
        var format = Sniff(bytes) ?? hint ?? throw new InvalidDataException($"\"{name}\" is not a WAV, OGG or MP3 file");
        switch (format)
        {
            case AudioFileFormat.Wav:
                return FromPcm(name, WavDecoder.Decode(bytes), AudioFileFormat.Wav);
            case AudioFileFormat.Ogg:
            case AudioFileFormat.Mp3:
                return FromCompressed(name, bytes, format);
            default:
                throw new InvalidDataException($"\"{name}\": raw samples need AudioClip.Create");
        }
    }

    /// <summary>Like <see cref="FromBytes"/>, reporting a failure instead of throwing.</summary>
    public static bool TryFromBytes(string name, byte[] bytes, out AudioClip? clip, out string error, AudioFileFormat? hint = null)
    {
        try
        {
            clip = FromBytes(name, bytes, hint);
            error = "";
            return true;
        }
        catch (InvalidDataException e)
        {
            clip = null;
            error = e.Message;
            return false;
        }
    }

    /// <summary>The format a file name's extension names, if any.</summary>
    public static AudioFileFormat? FormatFromName(string fileName) => Path.GetExtension(fileName).ToLowerInvariant() switch
    {
        ".wav" or ".wave" => AudioFileFormat.Wav,
        ".ogg" or ".oga" => AudioFileFormat.Ogg,
        ".mp3" => AudioFileFormat.Mp3,
        _ => null,
    };

    /// <summary>The format the bytes start with, if they start like one of the three.</summary>
    public static AudioFileFormat? Sniff(ReadOnlySpan<byte> bytes)
    {
        if (WavDecoder.IsWav(bytes)) return AudioFileFormat.Wav;
        if (OggScanner.LooksLikeOgg(bytes)) return AudioFileFormat.Ogg;
        if (Mp3Scanner.LooksLikeMp3(bytes)) return AudioFileFormat.Mp3;
        return null;
    }

    /// <summary>
    /// Copies interleaved samples from frame <paramref name="offsetFrames"/> into <paramref name="buffer"/>
    /// (as many as fit); false when the clip carries no samples (a compressed clip with no decoder).
    /// </summary>
    public bool GetData(float[] buffer, int offsetFrames)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        ArgumentOutOfRangeException.ThrowIfNegative(offsetFrames);
        if (!HasSampleData) return false;
        var src = samples!;
        var start = Math.Min((long)offsetFrames * Channels, src.Length);
        var count = (int)Math.Min(buffer.Length, src.Length - start);
        Array.Copy(src, start, buffer, 0, count);
        return true;
    }

    /// <summary>Writes interleaved samples from frame <paramref name="offsetFrames"/> on (a recording filling its clip).</summary>
    public bool SetData(float[] data, int offsetFrames)
    {
        ArgumentNullException.ThrowIfNull(data);
        ArgumentOutOfRangeException.ThrowIfNegative(offsetFrames);
        if (samples is null) return false;
        var start = Math.Min((long)offsetFrames * Channels, samples.Length);
        var count = (int)Math.Min(data.Length, samples.Length - start);
        Array.Copy(data, 0, samples, start, count);
        return true;
    }

    /// <summary>The samples as decoded sound, or null when the clip carries none.</summary>
    public PcmAudio? ToPcm() => HasSampleData ? new PcmAudio(samples!, Channels, SampleRate) : null;

    public override string ToString() => $"{Name} ({Length:0.###} s)";

    static AudioClip FromPcm(string name, PcmAudio pcm, AudioFileFormat format) =>
        new(name, format, pcm.Channels, pcm.SampleRate, pcm.Frames, pcm.Samples, null);

    static AudioClip FromCompressed(string name, byte[] bytes, AudioFileFormat format)
    {
        var decoder = Engine.IsRunning ? AudioSystem.Current.Decoder : null;
        if (decoder is not null)
        {
            if (decoder.TryDecode(bytes, format, out var pcm, out var why) && pcm is not null)
                return new AudioClip(name, format, pcm.Channels, pcm.SampleRate, pcm.Frames, pcm.Samples, bytes) { decodeTried = true };
            EngineLog.LogWarning($"audio clip \"{name}\" could not be decoded ({why}); its length is read from its headers");
        }
        AudioStreamInfo info;
        string error;
        var ok = format == AudioFileFormat.Ogg ? OggScanner.TryScan(bytes, out info, out error) : Mp3Scanner.TryScan(bytes, out info, out error);
        if (!ok) throw new InvalidDataException($"\"{name}\": {error}");
        return new AudioClip(name, format, info.Channels, info.SampleRate, info.Frames, null, bytes) { decodeTried = decoder is not null };
    }

    bool TryDecodeLate()
    {
        // A clip made before the back end attached its decoder gets its samples on first request.
        if (decodeTried || EncodedData is null || !Engine.IsRunning) return false;
        var decoder = AudioSystem.Current.Decoder;
        if (decoder is null) return false;
        decodeTried = true;
        if (!decoder.TryDecode(EncodedData, Format, out var pcm, out _) || pcm is null) return false;
        if (pcm.Channels != Channels) return false;
        samples = pcm.Samples;
        return true;
    }
}
