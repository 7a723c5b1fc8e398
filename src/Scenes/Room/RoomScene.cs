using Playroom.App.Broker;
using Playroom.App.Shell.Audio;
using Playroom.Platform.Audio;
using Playroom.Platform.Rendering;
using Playroom.Platform.Scenes;
using Playroom.Scenes.Rooms;

namespace Playroom.Scenes.Room;

/// <summary>The menu scene "Room": the kids' room, the main menu over it, and the download screens over both.</summary>
public static class RoomScene
{
    public const string Name = "Room";

    public static void Build(Scene scene)
    {
        BindingSceneBuilder.Build(scene, () =>
        {
            MenuCamera();
            MainRoom.Build().AddComponent<BindingSceneObject>();
            ClickPlayer();
            MainMenuCanvas.Build();
            DownloadCanvas.Build();
            PackDownloadTryOut.Build();
            MainMenuScreens.Build();
        });
    }

    static void MenuCamera()
    {
        MainRoom.ApplyLighting();
        // Registered by name: the menu and the cards take the room's blur from it.
        var camera = SceneObject.Create("Camera_1");
        camera.Tag = "MainCamera";
        camera.AddComponent<BindingSceneObject>();
        camera.AddComponent<BackgroundBlur>();
        var cam = camera.AddComponent<Camera>();
        cam.Clear = CameraClear.Color;
        cam.Background = MainRoom.Background;
        cam.FieldOfView = MainRoom.FieldOfView;
        camera.Transform.Position = MainRoom.CameraPosition;
        camera.Transform.LookAt(MainRoom.CameraTarget);
    }

    /// <summary>The menu's click player, with the click made in code and played on the UI group.</summary>
    static void ClickPlayer()
    {
        var o = SceneObject.Create("MenuAudio");
        var source = o.AddComponent<AudioSource>();
        source.Clip = ClickSound.Generate();
        source.OutputGroup = AppMixer.Current.UI;
        o.AddComponent<MenuAudio>().clickAudioSource = source;
    }
}
