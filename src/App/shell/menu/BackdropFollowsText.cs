using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;

namespace Playroom.App.Shell.Menu;

/// <summary>
/// A text's backdrop (the pill behind a title) that fades with its text, so a title faded out
/// by its menu leaves no empty pill behind. The backdrop keeps its own colour and the share of
/// opacity it was given.
/// </summary>
public sealed class BackdropFollowsText : Behaviour
{
    /// <summary>Set by the scene.</summary>
    public Label? text;
    public Image? backdrop;

    float ownAlpha = 1f;

    protected override void Awake()
    {
        if (backdrop is not null) ownAlpha = backdrop.Color.A;
    }

    protected override void LateUpdate()
    {
        if (text is null || backdrop is null) return;
        backdrop.Color = backdrop.Color.WithAlpha(ownAlpha * text.Color.A);
    }
}
