using System.Collections;
using Playroom.Platform.Hosting;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;

namespace Playroom.App.Shell.Startup;

/// <summary>
/// The script of a placeholder content scene: it names the scene it is in, and its menu button
/// goes back through the boot scene, which opens "Room" again as it does at start.
/// </summary>
public sealed class FakeBundle : Behaviour
{
    public const int BootSceneIndex = SceneNames.BootIndex;

    /// <summary>Shows the active scene's name when set.</summary>
    public Label? sceneName;

    bool leaving;

    protected override void Start()
    {
        if (sceneName.Exists() && SceneLoader.Active is { } scene) sceneName!.Text = scene.Name;
    }

    /// <summary>Covers the screen, then loads the boot scene; the overlay stays up until the boot scene has opened the menu.</summary>
    public void LoadMenu()
    {
        // A second press while the overlay comes up would only queue the same load again.
        if (leaving) return;
        leaving = true;
        LoadingSceneScreen.Show(() => Engine.Current.Routines.Start(LoadBoot(), null));
    }

    // Hosted by no behaviour: this scene, and with it this script, goes away before the load is done.
    static IEnumerator LoadBoot()
    {
        var load = SceneLoader.LoadAsync(BootSceneIndex);
        while (!load.IsDone) yield return null;
        LoadingSceneScreen.Hide();
    }
}
