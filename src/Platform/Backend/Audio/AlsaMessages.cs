using System.Runtime.InteropServices;

namespace Playroom.Platform.Backend.Audio;

/// <summary>
/// Quiets the sound library of Linux while the device is being opened: on a machine with no sound
/// card it prints a dozen lines of its own to the console, and the back end says it in one.
/// </summary>
internal static unsafe class AlsaMessages
{
    [DllImport("libasound.so.2", EntryPoint = "snd_lib_error_set_handler")]
    static extern int SetHandler(delegate* unmanaged<nint, int, nint, int, nint, void> handler);

    // The library calls its handler with a format and variable arguments; a handler that reads
    // none of them may take the fixed ones only.
    [UnmanagedCallersOnly]
    static void Ignore(nint file, int line, nint function, int error, nint format) { }

    public static void Silence() => Set(&Ignore);

    /// <summary>Back to the library's own handler, so later failures are still printed.</summary>
    public static void Restore() => Set(null);

    static void Set(delegate* unmanaged<nint, int, nint, int, nint, void> handler)
    {
        if (!OperatingSystem.IsLinux()) return;
        try { SetHandler(handler); }
        catch (DllNotFoundException) { }
        catch (EntryPointNotFoundException) { }
    }
}
