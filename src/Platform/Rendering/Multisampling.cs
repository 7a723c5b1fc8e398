namespace Playroom.Platform.Rendering;

/// <summary>
/// Whether the window asks for 4x multisampling. A GPU smooths edges almost for free; a software
/// renderer (Mesa's llvmpipe, softpipe or swrast, as on virtual machines and virtual screens) pays
/// for every sample and draws the menu over twice as slowly. The environment variable
/// <see cref="Variable"/> ("on" or "off") forces either.
/// </summary>
public static class Multisampling
{
    public const string Variable = "PLAYROOM_MSAA";

    public enum Setting { Auto, On, Off }

    static readonly string[] SoftwareRenderers = { "llvmpipe", "softpipe", "swrast" };

    /// <summary>Reads the variable's value; anything but "on" or "off" (any case) leaves the choice to the renderer.</summary>
    public static Setting Parse(string? value) => value?.Trim().ToLowerInvariant() switch
    {
        "on" or "1" or "yes" => Setting.On,
        "off" or "0" or "no" => Setting.Off,
        _ => Setting.Auto,
    };

    /// <summary>True when the GL renderer string names a software renderer.</summary>
    public static bool IsSoftware(string? glRenderer) =>
        glRenderer is not null && SoftwareRenderers.Any(s => glRenderer.Contains(s, StringComparison.OrdinalIgnoreCase));

    /// <summary>Whether to multisample with this setting on this renderer.</summary>
    public static bool Wanted(Setting setting, string? glRenderer) => setting switch
    {
        Setting.On => true,
        Setting.Off => false,
        _ => !IsSoftware(glRenderer),
    };
}
