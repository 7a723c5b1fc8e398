namespace Playroom.Platform.Hosting;

/// <summary>Draws the loaded scenes; the desktop back end implements it, the headless host has none.</summary>
public interface IRenderer
{
    void Render(Engine engine);
}
