using Playroom.Platform.Ui;

namespace Playroom.Platform.Rendering;

/// <summary>
/// What one engine has to draw: its enabled cameras, mesh renderers, blurs, canvases and world
/// panels, each in the order they were enabled. They join on enable and leave on disable; the
/// lists belong to the engine, so an engine that ends with objects still enabled leaves nothing
/// behind for the next one.
/// </summary>
public sealed class DrawLists
{
    internal readonly List<Camera> Cameras = new();
    internal readonly List<MeshRenderer> MeshRenderers = new();
    internal readonly List<BackgroundBlur> Blurs = new();
    internal readonly List<Canvas> Canvases = new();
    internal readonly List<WorldCanvasPanel> WorldPanels = new();

    /// <summary>The running engine's lists; a list read with no engine running is empty.</summary>
    internal static DrawLists Current => Hosting.Engine.IsRunning ? Hosting.Engine.Current.DrawLists : None;

    // What a read finds with no engine running; behaviours enable only inside an engine, so nothing joins it.
    static readonly DrawLists None = new();
}
