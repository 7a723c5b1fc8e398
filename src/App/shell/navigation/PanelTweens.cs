using System.Numerics;
using Playroom.Platform.Tweens;
using Playroom.Platform.Ui;

namespace Playroom.App.Shell.Navigation;

/// <summary>The panel moves the full-screen transitions share: grow or shrink away while fading, come in from a scale, fade in.</summary>
internal static class PanelTweens
{
    /// <summary>Scales to <paramref name="scale"/> while fading out, then switches the panel off at its normal scale.</summary>
    public static void ScaleOut(CanvasGroup panel, float scale, float time)
    {
        panel.Transform.ScaleTo(scale, time).OnComplete(() =>
        {
            panel.SceneObject.SetActive(false);
            panel.Transform.LocalScale = Vector3.One;
        });
        panel.FadeTo(0f, time);
    }

    /// <summary>Shows the panel from <paramref name="scale"/> and transparent, settling at its normal scale.</summary>
    public static void ScaleIn(CanvasGroup panel, float scale, float time)
    {
        panel.Alpha = 0f;
        panel.SceneObject.SetActive(true);
        panel.Transform.LocalScale = new Vector3(scale);
        panel.FadeTo(1f, time);
        panel.Transform.ScaleTo(1f, time).SetEase(Ease.OutCubic);
    }

    public static void FadeIn(CanvasGroup panel, float time)
    {
        panel.Alpha = 0f;
        panel.SceneObject.SetActive(true);
        panel.FadeTo(1f, time);
    }
}
