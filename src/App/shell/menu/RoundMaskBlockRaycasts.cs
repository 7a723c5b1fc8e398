using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;

namespace Playroom.App.Shell.Menu;

/// <summary>The round mask stops clicks only while a window is open in it, not when it holds just its frame.</summary>
public sealed class RoundMaskBlockRaycasts : Behaviour
{
    public CanvasGroup? block;

    protected override void Update()
    {
        if (block is null) return;
        var shown = Transform.Children.Count(c => c.SceneObject.ActiveInHierarchy);
        block.BlocksRaycasts = shown > 1;
    }
}
