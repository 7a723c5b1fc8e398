namespace Playroom.Platform.Audio;

/// <summary>
/// Decodes compressed files (OGG, MP3) to samples. The desktop back end provides one; without it
/// clips of those formats take their lengths from their headers and carry no samples.
/// </summary>
public interface IAudioDecoder
{
    /// <summary>False, with a short reason, when the bytes cannot be decoded.</summary>
    bool TryDecode(byte[] data, AudioFileFormat format, out PcmAudio? audio, out string error);
}
