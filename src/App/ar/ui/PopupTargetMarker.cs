using System.Collections;
using Playroom.Platform.Routines;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;

namespace Playroom.App.Ar.Ui;

/// <summary>The hint that asks the child to point the phone at the printed product; each time it opens, its picture comes in three frames later.</summary>
public sealed class PopupTargetMarker : Behaviour
{
    public const int DelayFrames = 3;

    protected override void OnEnable()
    {
        if (SceneObject.GetComponent<Image>() is not { } image) return;
        image.Enabled = false;
        StartRoutine(ShowLater(image));
    }

    static IEnumerator ShowLater(Image image)
    {
        for (var i = 0; i < DelayFrames; i++) yield return Wait.NextFrame;
        image.Enabled = true;
    }
}
