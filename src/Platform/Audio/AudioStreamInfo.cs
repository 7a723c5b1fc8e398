namespace Playroom.Platform.Audio;

/// <summary>What a file's headers tell about its sound without decoding it.</summary>
public readonly record struct AudioStreamInfo(int Channels, int SampleRate, long Frames)
{
    public double LengthSeconds => SampleRate > 0 ? (double)Frames / SampleRate : 0;
}
