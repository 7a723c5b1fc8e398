using Raylib_cs;
using Playroom.Platform.Audio;
using Playroom.Platform.Hosting;
using Playroom.Platform.Logging;

namespace Playroom.Platform.Backend.Audio;

/// <summary>
/// Opens the sound device and hands the audio system its output and decoder. Without a device
/// (a virtual screen has no sound card) it says so once and the app carries on silently: clips
/// still decode and have lengths, sources still play and end on the clock.
/// </summary>
public sealed class AudioBackend : IDisposable
{
    readonly AudioSystem audio;
    readonly RaylibAudioOutput? output;

    AudioBackend(AudioSystem audio, RaylibAudioOutput? output)
    {
        this.audio = audio;
        this.output = output;
    }

    public bool HasDevice => output is not null;

    public static AudioBackend Start(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var audio = engine.GetOrAdd(() => new AudioSystem());
        audio.Decoder = new RaylibAudioDecoder();

        // Raylib and the system's sound library report a missing device in many lines of their own;
        // the one line below says it plainly.
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        AlsaMessages.Silence();
        Raylib.InitAudioDevice();
        var ready = Raylib.IsAudioDeviceReady();
        AlsaMessages.Restore();
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        if (!ready)
        {
            EngineLog.LogWarning("no sound device could be opened: the app runs silently (sounds still play and end on the clock)");
            return new AudioBackend(audio, null);
        }
        var output = new RaylibAudioOutput();
        audio.AttachOutput(output);
        return new AudioBackend(audio, output);
    }

    public void Dispose()
    {
        if (output is not null)
        {
            audio.AttachOutput(null);
            output.Dispose();
            Raylib.CloseAudioDevice();
        }
        audio.Decoder = null;
    }
}
