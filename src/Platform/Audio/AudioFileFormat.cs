namespace Playroom.Platform.Audio;

/// <summary>Where a clip's sound came from: a file format, or samples made in memory.</summary>
public enum AudioFileFormat
{
    Pcm,
    Wav,
    Ogg,
    Mp3,
}
