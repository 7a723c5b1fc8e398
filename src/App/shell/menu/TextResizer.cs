using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;

namespace Playroom.App.Shell.Menu;

/// <summary>
/// Buttons side by side read best with one text size: the auto-sized captions listed here, or when
/// none are listed the captions of every button below this object, share one size, the one the
/// tightest of them needs. The size follows the texts, the language and the window as they change.
/// </summary>
public sealed class TextResizer : Behaviour
{
    public List<Label> buttonText = new();

    /// <summary>The captions that share a size.</summary>
    public TextSizeGroup Group { get; } = new();

    protected override void Start() => Resize();

    /// <summary>Takes in the captions again, for buttons added since.</summary>
    public void Resize()
    {
        if (buttonText.Count == 0)
            foreach (var button in SceneObject.GetComponentsInChildren<Button>(includeInactive: true))
                buttonText.AddRange(button.SceneObject.GetComponentsInChildren<Label>(includeInactive: true).Where(l => l.AutoSize));
        foreach (var text in buttonText) Group.Add(text);
    }
}
