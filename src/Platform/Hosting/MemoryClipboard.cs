namespace Playroom.Platform.Hosting;

/// <summary>A clipboard of this engine alone: the headless host's, so tests can read what was copied.</summary>
public sealed class MemoryClipboard : IClipboard
{
    public string Text { get; set; } = "";
}
