using Playroom.Platform.Hosting;
using Playroom.Platform.Physics;
using Playroom.Platform.Rendering;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;

namespace Playroom.Scenes.Showcase;

/// <summary>
/// A left click casts from the camera under the pointer (either eye) and paints the nearest collider
/// it hits in the picked colour, so a window test can see which one was picked.
/// </summary>
public sealed class ShowcasePicker : Behaviour
{
    public static readonly Color PickedColor = new(1f, 0.85f, 0f);

    public Label? Caption { get; set; }
    public string? Picked { get; private set; }

    protected override void Update()
    {
        var input = Engine.Current.Input;
        if (!input.GetButtonDown(0) || EventSystem.IsPointerOverUi) return;
        var at = input.MousePosition;
        foreach (var cam in Camera.AllEnabled)
        {
            if (cam.Target is not null || !cam.PixelRect.Contains(at)) continue;
            if (!PhysicsWorld.Current.Raycast(cam, at, out var hit)) return;
            Picked = hit.SceneObject.Name;
            if (hit.SceneObject.GetComponent<MeshRenderer>() is { } r) r.Material.Color = PickedColor;
            if (Caption is not null) Caption.Text = "Picked: " + Picked;
            return;
        }
    }
}
