using Playroom.Platform.Hosting;
using Playroom.Platform.Scenes;

namespace Playroom.App.Shell.Settings;

/// <summary>Removes its object on the one platform it does not belong to, as the app wakes it.</summary>
public sealed class PlatformDisabler : Behaviour
{
    /// <summary>The platform name (as the app reports it) to remove the object on; empty matches none.</summary>
    public string disableIfPlatform = "";

    protected override void Awake()
    {
        if (string.Equals(AppSettings.PlatformName, disableIfPlatform, StringComparison.Ordinal)) SceneObject.Destroy(SceneObject);
    }
}
