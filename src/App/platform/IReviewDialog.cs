namespace Playroom.App.PlatformServices;

/// <summary>
/// The "rate this app" dialog. On the desktop there is no store sheet: it is a small window of
/// our own. It is asked for first, then shown; each step ends with an error code.
/// </summary>
public interface IReviewDialog
{
    ReviewStep RequestReviewFlow();
    ReviewStep LaunchReviewFlow();
}
