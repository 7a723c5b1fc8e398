using Playroom.App.Shell.Menu;
using Playroom.Platform.Scenes;

namespace Playroom.Scenes.Room;

/// <summary>The scripts of the main screen, on one object after the canvases whose elements they bind.</summary>
public static class MainMenuScreens
{
    public const string Name = "Main Menu";

    public static SceneObject Build()
    {
        var o = SceneObject.Create(Name);
        o.AddComponent<StartupSetup>();
        o.AddComponent<MainMenu>();
        o.AddComponent<Cards>();
        o.AddComponent<ShopAndPlayButtonSparkles>();
        return o;
    }
}
