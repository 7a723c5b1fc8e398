using System.Collections;
using Playroom.App.Broker;
using Playroom.App.Shell;
using Playroom.App.Shell.Audio;
using Playroom.Platform.Audio;
using Playroom.Platform.Rendering;
using Playroom.Platform.Scenes;
using Playroom.Scenes.Rooms;

namespace Playroom.Scenes.Room;

/// <summary>The menu scene "Room": the kids' room, the main menu over it, and the download screens over both.</summary>
public static class RoomScene
{
    public const string Name = SceneNames.Menu;

    /// <summary>
    /// The scene for the build list: built a slice a frame when loaded in the background, and the
    /// small slices a few to a frame, so the build keeps within the boot's waits on a slow machine.
    /// </summary>
    public static SceneDefinition Definition => SceneDefinition.InSlices(Name, Slices) with { SliceBudget = TimeSpan.FromMilliseconds(2) };

    public static void Build(Scene scene)
    {
        foreach (var _ in Slices(scene)) { }
    }

    /// <summary>
    /// The room is large to build (four rooms, the menu and its windows, their pictures): built in
    /// one go it held up a frame for most of a second, and the loading overlay's moon with it.
    /// </summary>
    public static IEnumerable Slices(Scene scene) => BindingSceneBuilder.BuildInSlices(scene, Parts());

    /// <summary>
    /// Paints the rooms' and the menu's pictures that are the same in every language, so a build
    /// that runs a slice a frame finds them done; safe on any thread (the boot runs it on its own).
    /// </summary>
    public static void PaintAhead()
    {
        Shapes.PrepareAhead();
        KidAnimations.PrepareAhead();
        MainRoom.PaintAhead();
        BalloonRoom.PaintAhead();
        JeepRoom.PaintAhead();
        RocketNightRoom.PaintAhead();
        MainMenuCanvas.PaintAhead();
    }

    static IEnumerable Parts()
    {
        MenuCamera();
        foreach (var slice in Rooms()) yield return slice;
        ClickPlayer();
        foreach (var slice in MainMenuCanvas.BuildInSlices()) yield return slice;
        yield return null;
        foreach (var slice in DownloadCanvas.BuildInSlices()) yield return slice;
        // The binding container lists the scene's bindings after this last slice.
        yield return null;
        MainMenuScreens.Build();
    }

    /// <summary>The plain room, shown first, and the three rooms the cards switch to.</summary>
    static IEnumerable Rooms()
    {
        var main = SceneObject.Create(MainRoom.Name);
        foreach (var slice in MainRoom.Furnish(main)) yield return slice;
        RoomView.AddTo(main, MainRoom.Background, MainRoom.CameraPosition, MainRoom.CameraTarget, MainRoom.FieldOfView, MainRoom.ApplyLighting);
        main.AddComponent<BindingSceneObject>();
        yield return null;
        // With their pictures painted ahead, the themed rooms take a few milliseconds each.
        Hidden(BalloonRoom.Build(), BalloonRoom.Background, BalloonRoom.CameraPosition, BalloonRoom.CameraTarget, BalloonRoom.FieldOfView, BalloonRoom.ApplyLighting);
        yield return null;
        Hidden(JeepRoom.Build(), JeepRoom.Background, JeepRoom.CameraPosition, JeepRoom.CameraTarget, JeepRoom.FieldOfView, JeepRoom.ApplyLighting);
        yield return null;
        Hidden(RocketNightRoom.Build(), RocketNightRoom.Background, RocketNightRoom.CameraPosition, RocketNightRoom.CameraTarget, RocketNightRoom.FieldOfView, RocketNightRoom.ApplyLighting);
        yield return null;
    }

    static void Hidden(SceneObject room, Color background, System.Numerics.Vector3 position, System.Numerics.Vector3 target, float fieldOfView, Action lighting)
    {
        RoomView.AddTo(room, background, position, target, fieldOfView, lighting);
        room.AddComponent<BindingSceneObject>();
        room.SetActive(false);
    }

    static void MenuCamera()
    {
        MainRoom.ApplyLighting();
        // Registered by name: the menu and the cards take the room's blur from it.
        var camera = SceneObject.Create(RoomElements.SceneObjects.Camera_1);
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
    public static void ClickPlayer()
    {
        var o = SceneObject.Create("MenuAudio");
        var source = o.AddComponent<AudioSource>();
        source.Clip = ClickSound.Generate();
        source.OutputGroup = AppMixer.Current.UI;
        o.AddComponent<MenuAudio>().clickAudioSource = source;
    }
}
