namespace Playroom.Platform.Hosting;

/// <summary>The system clipboard's text, as the host provides it.</summary>
public interface IClipboard
{
    string Text { get; set; }
}
