namespace Playroom.App.Shell.Settings;

/// <summary>What the pack repair does with one required pack.</summary>
public enum RepairStep
{
    /// <summary>Cached, current and whole: it stays as it is.</summary>
    Keep,
    /// <summary>Not cached: it is downloaded.</summary>
    Download,
    /// <summary>A newer version is published: it comes in beside the old one, which goes only once the new one is verified.</summary>
    Update,
    /// <summary>The cached file is no longer the version it is filed under: it is removed and downloaded again.</summary>
    Replace,
}
