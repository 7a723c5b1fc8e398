using Playroom.Platform.Audio;

namespace Playroom.VoiceService;

/// <summary>Whether an uploaded question is a recording at all: a readable WAV of some sound, within the size limit.</summary>
public static class RecordingCheck
{
    /// <summary>What is wrong with the upload, or null when it is a recording.</summary>
    public static string? Problem(ReadOnlySpan<byte> bytes, long maxBytes)
    {
        if (bytes.Length > maxBytes) return $"the recording is {bytes.Length} bytes, more than {maxBytes}";
        try
        {
            return WavDecoder.Decode(bytes).Frames == 0 ? "the recording holds no samples" : null;
        }
        catch (InvalidDataException e)
        {
            return e.Message;
        }
    }
}
