using Playroom.App.Broker;
using Playroom.Platform.Rendering;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;

namespace Playroom.Scenes.Room.Sections;

/// <summary>"BlackScreenCanvas": the black the room change back to the plain room happens behind.</summary>
public static class BlackScreen
{
    public const string Name = RoomElements.CanvasGroups.BlackScreenCanvas;

    public static CanvasGroup Build(SceneObject canvas)
    {
        var o = UiObjects.Create(Name, canvas);
        ((RectTransform)o.Transform).Stretch();
        var group = o.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        // Only the fade up catches clicks; at rest the black is see-through and lets them pass.
        group.BlocksRaycasts = false;
        o.AddComponent<BindingCanvasGroup>();
        o.AddComponent<Image>().Color = Color.Black;
        return group;
    }
}
