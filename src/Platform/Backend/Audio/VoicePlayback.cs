using Raylib_cs;

namespace Playroom.Platform.Backend.Audio;

/// <summary>What the device plays for one voice: an alias of the clip's sound, a sound of its own, or a music stream.</summary>
internal sealed class VoicePlayback
{
    public VoicePlayback(ClipSound clip) => Clip = clip;

    public ClipSound Clip { get; }
    public Sound? Sound { get; set; }
    /// <summary>The sound is an alias sharing the clip's samples (else it is the voice's own).</summary>
    public bool IsAlias { get; set; }
    public Music? Music { get; set; }
    public bool Paused { get; set; }
}
