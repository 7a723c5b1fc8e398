using Playroom.App.Shell.Startup;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;

namespace Playroom.App.Shell.Navigation;

/// <summary>
/// The script of a placeholder content scene: it names the scene it is in, and its menu button
/// goes back to "Room" behind the loading overlay.
/// </summary>
public sealed class FakeBundle : Behaviour
{
    public const string MenuScene = "Room";

    /// <summary>Shows the active scene's name when set.</summary>
    public Label? sceneName;

    bool leaving;

    protected override void Start()
    {
        if (sceneName.Exists() && SceneLoader.Active is { } scene) sceneName!.Text = scene.Name;
    }

    /// <summary>
    /// Covers the screen, then loads the menu. The overlay takes itself down once "Room" has
    /// loaded, so nothing here has to outlive this scene.
    /// </summary>
    public void LoadMenu()
    {
        // A second press while the overlay comes up would only queue the same load again.
        if (leaving) return;
        leaving = true;
        LoadingSceneScreen.Show(() => SceneLoader.LoadAsync(MenuScene));
    }
}
