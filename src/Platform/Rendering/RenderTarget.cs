namespace Playroom.Platform.Rendering;

/// <summary>An off-screen picture a camera can draw into; the back end creates its storage on first use.</summary>
public sealed class RenderTarget
{
    public int Width { get; }
    public int Height { get; }
    public RenderTarget(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }
}
