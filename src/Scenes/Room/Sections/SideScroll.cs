using System.Numerics;
using Playroom.App.Broker;
using Playroom.App.Shell.Menu;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;

namespace Playroom.Scenes.Room.Sections;

/// <summary>
/// A sideways list that a child drags: view, masked viewport, and a content row that grows with its
/// tiles and starts at its beginning whenever it is shown. The first tile sits three levels below
/// the view, which the globe wizard relies on to find the first section.
/// </summary>
public sealed record SideScroll(SceneObject View, SceneObject Content, HorizontalLayoutGroup Layout, ContentSizeFitter Fitter)
{
    /// <param name="fromLeft">The row starts at the view's left edge; otherwise a short row is centred.</param>
    public static SideScroll Build(SceneObject parent, string name, Vector2 centre, Vector2 size, float spacing, bool fromLeft)
    {
        var view = UiObjects.Create(name, parent);
        view.Place(new Vector2(0.5f, 0.5f), centre, size);
        view.AddComponent<BindingSceneObject>();
        var viewport = UiObjects.Create("Viewport", view);
        ((RectTransform)viewport.Transform).Stretch();
        viewport.AddComponent<RectMask>();
        var content = UiObjects.Create("Content", viewport);
        var anchor = new Vector2(fromLeft ? 0f : 0.5f, 0.5f);
        content.Place(anchor, Vector2.Zero, new Vector2(0, size.Y), anchor);
        var layout = content.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = spacing;
        layout.Padding = new RectOffset(spacing, spacing, 0, 0);
        layout.ChildAlignment = fromLeft ? TextAnchor.MiddleLeft : TextAnchor.MiddleCenter;
        layout.ControlChildWidth = false;
        layout.ControlChildHeight = false;
        layout.ChildForceExpandWidth = false;
        layout.ChildForceExpandHeight = false;
        var fitter = content.AddComponent<ContentSizeFitter>();
        fitter.HorizontalFit = FitMode.PreferredSize;
        var scroll = view.AddComponent<ScrollRect>();
        scroll.Content = (RectTransform)content.Transform;
        scroll.Viewport = (RectTransform)viewport.Transform;
        scroll.Vertical = false;
        // A wheel notch moves the row about half a content tile on.
        scroll.ScrollSensitivity = 120;
        view.AddComponent<ScrollToStart>();
        return new SideScroll(view, content, layout, fitter);
    }
}
