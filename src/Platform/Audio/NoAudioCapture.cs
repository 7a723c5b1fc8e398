namespace Playroom.Platform.Audio;

/// <summary>The machine has no microphone we can use: nothing is ever recorded.</summary>
public sealed class NoAudioCapture : IAudioCapture
{
    public string? DeviceName => null;
    public bool IsRecording => false;
    public AudioClip? Start(int seconds, int sampleRate) => null;
    public void Stop() { }
}
