using Playroom.Platform.Hosting;

namespace Playroom.App.PlatformServices;

/// <summary>The review dialog the app uses: the menu's rating popup, unless a test gives another.</summary>
public static class ReviewDialog
{
    // The running engine's dialog: one left by an engine that has ended is no one's.
    sealed class Slot
    {
        public IReviewDialog? Dialog;
    }

    static IReviewDialog? current => Engine.IsRunning ? SessionState.Current.Get<Slot>().Dialog : null;

    /// <summary>Set by the menu scene's rating popup while it lives; none means the dialog is unavailable.</summary>
    public static IReviewDialog? Current
    {
        get => current;
        set => SessionState.Current.Get<Slot>().Dialog = value;
    }

    public static ReviewStep Request() => current?.RequestReviewFlow() ?? ReviewStep.Done(ReviewErrorCode.ReviewUnavailable);
    public static ReviewStep Launch() => current?.LaunchReviewFlow() ?? ReviewStep.Done(ReviewErrorCode.ReviewUnavailable);
}
