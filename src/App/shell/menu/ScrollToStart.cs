using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;

namespace Playroom.App.Shell.Menu;

/// <summary>Every time a list is shown it starts at its beginning, not where the child left it.</summary>
public sealed class ScrollToStart : Behaviour
{
    protected override void OnEnable()
    {
        var scroll = GetComponent<ScrollRect>();
        if (scroll is null) return;
        scroll.HorizontalNormalizedPosition = 0f;
        scroll.VerticalNormalizedPosition = 1f;
    }
}
