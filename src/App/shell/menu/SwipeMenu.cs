using System.Numerics;
using Playroom.Platform.Input;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;

namespace Playroom.App.Shell.Menu;

/// <summary>
/// A swipe list that settles on the nearest child once let go, with the child in the middle drawn
/// larger than its neighbours.
/// </summary>
public sealed class SwipeMenu : Behaviour
{
    public const float SnapRate = 0.1f;
    public const float ScaleRate = 0.1f;
    static readonly Vector3 Focused = new(1.2f, 1.2f, 1f);
    static readonly Vector3 Aside = new(0.8f, 0.8f, 1f);

    public Scrollbar? scrollbar;
    public float scroll_pos;

    protected override void Update()
    {
        if (scrollbar is null) return;
        var children = Transform.Children;
        // One child has no step to snap between; it simply stays where it is.
        var pos = SwipeSnap.Points(children.Count);
        if (pos.Length == 0) return;

        if (UserInput.GetMouseButton(0)) scroll_pos = scrollbar.Value;
        else
        {
            var snap = SwipeSnap.Band(pos, scroll_pos);
            if (snap >= 0) scrollbar.Value += SnapRate * (pos[snap] - scrollbar.Value);
        }

        var focus = SwipeSnap.Band(pos, scroll_pos);
        if (focus < 0) return;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            child.LocalScale = Vector3.Lerp(child.LocalScale, i == focus ? Focused : Aside, ScaleRate);
        }
    }
}
