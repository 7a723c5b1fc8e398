/*
 * Passes the file's bytes to raylib, copies the decoded samples into a managed PcmAudio and frees
 * raylib's native buffers before returning. Data that raylib cannot decode is reported by a false
 * result and an error text.
 */
using Raylib_cs;
using Playroom.Platform.Audio;

namespace Playroom.Platform.Backend.Audio;

/// <summary>Decodes OGG and MP3 files with raylib's decoders; needs no sound device.</summary>
internal sealed unsafe class RaylibAudioDecoder : IAudioDecoder
{
    public bool TryDecode(byte[] data, AudioFileFormat format, out PcmAudio? audio, out string error)
    {
        audio = null;
        var fileType = format switch
        {
            AudioFileFormat.Ogg => ".ogg",
            AudioFileFormat.Mp3 => ".mp3",
            AudioFileFormat.Wav => ".wav",
            _ => null,
        };
        if (fileType is null || data.Length == 0)
        {
            error = "nothing to decode";
            return false;
        }
        var wave = Raylib.LoadWaveFromMemory(fileType, data);
        try
        {
            if (wave.Data == null || wave.Channels == 0 || wave.SampleRate == 0)
            {
                error = $"raylib could not decode the {fileType[1..]} data";
                return false;
            }
            // SampleCount counts frames, so 1000 stereo frames make 2000 floats. A product too
            // large for an int throws OverflowException instead of wrapping, and the finally below
            // still unloads the wave.
            var count = checked((int)(wave.SampleCount * wave.Channels));
            var samples = new float[count];
            if (count > 0)
            {
                // Raylib converts the wave to floats in a second native buffer, which needs its
                // own unload.
                var floats = Raylib.LoadWaveSamples(wave);
                try { new ReadOnlySpan<float>(floats, count).CopyTo(samples); }
                finally { Raylib.UnloadWaveSamples(floats); }
            }
            audio = new PcmAudio(samples, (int)wave.Channels, (int)wave.SampleRate);
            error = "";
            return true;
        }
        finally
        {
            // This also covers a wave rejected above for its channels or rate but holding data.
            if (wave.Data != null) Raylib.UnloadWave(wave);
        }
    }
}
