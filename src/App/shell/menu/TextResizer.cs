using System.Collections;
using Playroom.Platform.Hosting;
using Playroom.Platform.Routines;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;

namespace Playroom.App.Shell.Menu;

/// <summary>
/// Buttons side by side read best with one text size: every auto-sized caption is capped at the
/// size the tightest of them needed, measured again whenever the window changes size.
/// </summary>
public sealed class TextResizer : Behaviour
{
    public const float ResetMaximum = 50f;

    public List<Label> buttonText = new();
    int lastWidth;
    int lastHeight;

    protected override void Start()
    {
        lastWidth = Screen.Width;
        lastHeight = Screen.Height;
        Resize();
    }

    protected override void Update()
    {
        if (Screen.Width == lastWidth && Screen.Height == lastHeight) return;
        lastWidth = Screen.Width;
        lastHeight = Screen.Height;
        foreach (var text in buttonText) text.FontSizeMax = ResetMaximum;
        StartRoutine(ResizeAfterLayout());
    }

    IEnumerator ResizeAfterLayout()
    {
        yield return Wait.EndOfFrame;
        Resize();
    }

    public void Resize()
    {
        if (buttonText.Count == 0) return;
        var smallest = buttonText.Min(t => t.CurrentFontSize);
        foreach (var text in buttonText) text.FontSizeMax = smallest;
    }
}
