using System.Runtime.InteropServices;
using Raylib_cs;
using Playroom.Platform.Logging;
using Playroom.Platform.Rendering;

namespace Playroom.Platform.Backend;

/// <summary>
/// Opens the window with multisampling where it pays. The renderer is known only once a GL context
/// exists, so without a forced setting the window first opens hidden and single-sampled; under a
/// software renderer it is then shown as it is, and on a GPU it is opened again with 4x multisampling.
/// </summary>
internal static class WindowOpener
{
    const uint GlRenderer = 0x1F01;

    [DllImport("libGL.so.1", EntryPoint = "glGetString")]
    static extern IntPtr GlGetString(uint name);

    /// <summary>Opens the window; false when none could be opened.</summary>
    public static bool Open(int width, int height, string title, ConfigFlags flags)
    {
        var setting = Multisampling.Parse(Environment.GetEnvironmentVariable(Multisampling.Variable));
        var probe = setting == Multisampling.Setting.Auto;
        var msaa = setting == Multisampling.Setting.On;
        Raylib.SetConfigFlags(flags | (msaa ? ConfigFlags.Msaa4xHint : 0) | (probe ? ConfigFlags.HiddenWindow : 0));
        Raylib.InitWindow(width, height, title);
        if (!Raylib.IsWindowReady()) return false;

        var renderer = Marshal.PtrToStringAnsi(GlGetString(GlRenderer)) ?? "unknown";
        if (probe)
        {
            if (Multisampling.Wanted(setting, renderer))
            {
                Raylib.CloseWindow();
                Raylib.SetConfigFlags(flags | ConfigFlags.Msaa4xHint);
                Raylib.InitWindow(width, height, title);
                if (!Raylib.IsWindowReady()) return false;
                msaa = true;
            }
            else Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        }
        EngineLog.Log($"GL renderer: {renderer}; multisampling {(msaa ? "on" : "off")}");
        return true;
    }
}
