namespace Playroom.App.PlatformServices;

/// <summary>The review dialog the app uses: the menu's rating popup, unless a test gives another.</summary>
public static class ReviewDialog
{
    static IReviewDialog? current;

    /// <summary>Set by the menu scene's rating popup while it lives; none means the dialog is unavailable.</summary>
    public static IReviewDialog? Current
    {
        get => current;
        set => current = value;
    }

    public static ReviewStep Request() => current?.RequestReviewFlow() ?? ReviewStep.Done(ReviewErrorCode.ReviewUnavailable);
    public static ReviewStep Launch() => current?.LaunchReviewFlow() ?? ReviewStep.Done(ReviewErrorCode.ReviewUnavailable);
}
