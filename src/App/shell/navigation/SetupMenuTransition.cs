using System.Collections;
using Playroom.Platform.Routines;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;

namespace Playroom.App.Shell.Navigation;

/// <summary>Full-screen setup steps: going on, the old step shrinks away and the new one settles from large; going back, the other way round.</summary>
internal static class SetupMenuTransition
{
    const float ShrunkScale = 0.75f;
    const float GrownScale = 1.25f;

    public static IEnumerator Forward(CanvasGroup? hide, CanvasGroup? show) => Run(hide, show, ShrunkScale, GrownScale);

    public static IEnumerator Back(CanvasGroup? hide, CanvasGroup? show) => Run(hide, show, GrownScale, ShrunkScale);

    static IEnumerator Run(CanvasGroup? hide, CanvasGroup? show, float hideTo, float showFrom)
    {
        var time = NavigationHistory.setupMenuTransitionTime;
        if (hide.Exists()) PanelTweens.ScaleOut(hide!, hideTo, time);
        if (show.Exists()) PanelTweens.ScaleIn(show!, showFrom, time);
        yield return Wait.Seconds(time);
    }
}
