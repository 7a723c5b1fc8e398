using Playroom.Platform.Hosting;
using Raylib_cs;

namespace Playroom.Platform.Backend;

/// <summary>The window system's clipboard, through the window library.</summary>
internal sealed class WindowClipboard : IClipboard
{
    public string Text
    {
        get => Raylib.GetClipboardText_() ?? "";
        set => Raylib.SetClipboardText(value);
    }
}
