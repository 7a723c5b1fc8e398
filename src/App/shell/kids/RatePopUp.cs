using Playroom.App.PlatformServices;
using Playroom.App.Shell.Navigation;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;

namespace Playroom.App.Shell.Kids;

/// <summary>
/// The review dialog on the desktop: the menu's own small popup with five stars and "Not now".
/// A star press rates; closing it any other way counts as no rating. It sits on an object that
/// stays on, since the popup itself is switched off until shown.
/// </summary>
public sealed class RatePopUp : Behaviour, IReviewDialog
{
    public CanvasGroup? popUp;
    public List<Button> stars = new();
    public Button? later;

    ReviewStep? showing;
    bool shown;

    protected override void Awake()
    {
        ReviewDialog.Current = this;
        for (var i = 0; i < stars.Count; i++)
        {
            var given = i + 1;
            stars[i].OnClick.AddListener(() => Close(given));
        }
        later?.OnClick.AddListener(() => Close(0));
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(ReviewDialog.Current, this)) ReviewDialog.Current = null;
        showing?.Finish(ReviewErrorCode.ReviewUnavailable);
    }

    protected override void Update()
    {
        // Closed by its close button or the popup veil: no stars.
        if (showing is null || popUp is null) return;
        if (popUp.SceneObject.ActiveSelf) shown = true;
        else if (shown) Finish(0);
    }

    public ReviewStep RequestReviewFlow() => ReviewStep.Done(popUp.Exists() ? ReviewErrorCode.NoError : ReviewErrorCode.ReviewUnavailable);

    public ReviewStep LaunchReviewFlow()
    {
        if (!popUp.Exists()) return ReviewStep.Done(ReviewErrorCode.ReviewUnavailable);
        showing?.Finish(ReviewErrorCode.NoError);
        showing = new ReviewStep();
        shown = false;
        ShowPopUp.Show(popUp!);
        return showing;
    }

    void Close(int given)
    {
        if (popUp.Exists() && popUp!.SceneObject.ActiveSelf) ShowPopUp.Hide(popUp);
        Finish(given);
    }

    void Finish(int given)
    {
        showing?.Finish(ReviewErrorCode.NoError, given);
        showing = null;
        shown = false;
    }
}
