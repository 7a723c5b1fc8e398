using System.Runtime.InteropServices;
using Raylib_cs;
using Playroom.Platform.Audio;

namespace Playroom.Platform.Backend.Audio;

/// <summary>
/// The device's copy of one clip: a sound made from its samples (voices play aliases of it), or,
/// for a compressed clip that could not be decoded, its file bytes in native memory to stream from.
/// </summary>
internal sealed unsafe class ClipSound : IDisposable
{
    ClipSound(AudioClip clip) => Clip = clip;

    public AudioClip Clip { get; }
    public Sound? Sound { get; private set; }
    public IntPtr FileBytes { get; private set; }
    public int FileLength { get; private set; }
    public int LiveVoices { get; set; }
    public long LastUsed { get; set; }

    public static ClipSound? Create(AudioClip clip)
    {
        var made = new ClipSound(clip);
        if (clip.ToPcm() is { } pcm)
        {
            if (pcm.Frames == 0) return null;
            made.Sound = FromSamples(pcm, 0);
            return made;
        }
        if (clip.EncodedData is { Length: > 0 } bytes)
        {
            // Raylib streams from this memory for the life of each music stream, so it must not move.
            made.FileBytes = Marshal.AllocHGlobal(bytes.Length);
            Marshal.Copy(bytes, 0, made.FileBytes, bytes.Length);
            made.FileLength = bytes.Length;
            return made;
        }
        return null;
    }

    /// <summary>A separate sound of the clip from <paramref name="offsetFrames"/> on, for a voice that starts part way in.</summary>
    public Sound? SoundFrom(long offsetFrames)
    {
        var pcm = Clip.ToPcm();
        if (pcm is null || offsetFrames >= pcm.Frames) return null;
        return FromSamples(pcm, offsetFrames);
    }

    public string FileType => Clip.Format == AudioFileFormat.Ogg ? ".ogg" : ".mp3";

    static Sound FromSamples(PcmAudio pcm, long offsetFrames)
    {
        fixed (float* data = pcm.Samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)(pcm.Frames - offsetFrames),
                SampleRate = (uint)pcm.SampleRate,
                SampleSize = 32,
                Channels = (uint)pcm.Channels,
                Data = data + offsetFrames * pcm.Channels,
            };
            // The sound copies the samples into the device's format, so the array may move afterwards.
            return Raylib.LoadSoundFromWave(wave);
        }
    }

    public void Dispose()
    {
        if (Sound is { } s) Raylib.UnloadSound(s);
        Sound = null;
        if (FileBytes != IntPtr.Zero) Marshal.FreeHGlobal(FileBytes);
        FileBytes = IntPtr.Zero;
    }
}
