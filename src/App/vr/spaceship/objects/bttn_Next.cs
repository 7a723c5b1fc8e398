/*
 * Pages the slide board forward by adding one to its CountTxt once chosen; the collider is
 * switched on only when the fade-in completes.
 */
namespace Playroom.App.Vr.Spaceship.Objects;

/// <summary>The slides' next button.</summary>
public sealed class bttn_Next : SlideBoardButton
{
    public CanvasSlides? slides;

    protected override bool UsableAfterFadeIn => true;

    protected override void Awake()
    {
        slides ??= Playroom.Platform.Scenes.SceneObject.FindObjectOfType<CanvasSlides>(includeInactive: true);
        base.Awake();
    }

    protected override void Act()
    {
        if (slides is not null) slides.CountTxt = slides.CountTxt + 1;
    }
}
