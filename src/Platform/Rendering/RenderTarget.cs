namespace Playroom.Platform.Rendering;

/// <summary>
/// An off-screen picture a camera or a canvas draws into; the back end creates its storage on first
/// use and makes it again when the size changes, so a target that follows the window keeps one picture.
/// </summary>
public sealed class RenderTarget
{
    public int Width { get; private set; }
    public int Height { get; private set; }

    public RenderTarget(int width, int height) => Resize(width, height);

    public void Resize(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }
}
