namespace Playroom.Platform.Audio;

/// <summary>
/// The microphone app code records from. PLAYROOM_MIC_FILE names a WAV file that stands in for one;
/// without it there is no microphone (the desktop edition has no live capture back end yet).
/// </summary>
public static class Microphone
{
    public const string FileVariable = "PLAYROOM_MIC_FILE";

    static IAudioCapture? current;

    public static IAudioCapture Current
    {
        get => current ??= FromEnvironment();
        set => current = value ?? throw new ArgumentNullException(nameof(value));
    }

    static IAudioCapture FromEnvironment()
    {
        var file = Environment.GetEnvironmentVariable(FileVariable);
        return string.IsNullOrWhiteSpace(file) ? new NoAudioCapture() : new FileAudioCapture(file);
    }
}
