namespace Playroom.Platform.Hosting;

/// <summary>
/// The clipboard of the running engine: the system's in a window (the desktop host registers it
/// before the first scene), else one kept by the engine.
/// </summary>
public static class Clipboard
{
    static IClipboard Current => Engine.Current.GetOrAdd<IClipboard>(() => new MemoryClipboard());

    public static string Text
    {
        get => Current.Text;
        set => Current.Text = value;
    }
}
