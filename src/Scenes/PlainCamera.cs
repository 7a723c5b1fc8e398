using Playroom.Platform.Rendering;
using Playroom.Platform.Scenes;

namespace Playroom.Scenes;

/// <summary>
/// The camera of a scene that is all UI (boot, hop, the trip's pre-scene, the quiz, a pack stand-in):
/// it only clears the window to the scene's colour under the canvases.
/// </summary>
public static class PlainCamera
{
    public static Camera Create(Color background)
    {
        var camera = SceneObject.Create("Main Camera");
        camera.Tag = "MainCamera";
        var cam = camera.AddComponent<Camera>();
        cam.Clear = CameraClear.Color;
        cam.Background = background;
        return cam;
    }
}
