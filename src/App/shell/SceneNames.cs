namespace Playroom.App.Shell;

/// <summary>
/// The names of the scenes app code loads or tells apart. The build list registers its scenes
/// under these, so a load by name and the scene it means cannot drift apart.
/// </summary>
public static class SceneNames
{
    /// <summary>The boot scene, index 0 of the build list.</summary>
    public const string Boot = "ObbExtarct";

    /// <summary>The menu room, index 1 of the build list.</summary>
    public const string Menu = "Room";

    /// <summary>Where the build list holds the boot scene: a pack scene goes back to the menu through it by index.</summary>
    public const int BootIndex = 0;

    /// <summary>Where the build list holds the menu room: the boot scene loads it by index.</summary>
    public const int MenuIndex = 1;

    /// <summary>The short stop between the menu and an AR scene.</summary>
    public const string Hop = "UnloadResurcesScene";

    /// <summary>The animal quiz.</summary>
    public const string Quiz = "GuessWho";
}
