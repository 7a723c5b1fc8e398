namespace Playroom.App.PlatformServices;

/// <summary>One step of the review dialog (asking for it, or showing it), done once its result is in.</summary>
public sealed class ReviewStep
{
    public bool IsDone { get; private set; }
    public ReviewErrorCode Error { get; private set; }
    /// <summary>Stars given, 1 to 5; 0 when the user closed the dialog without rating.</summary>
    public int Stars { get; private set; }

    public void Finish(ReviewErrorCode error, int stars = 0)
    {
        if (IsDone) return;
        Error = error;
        Stars = Math.Clamp(stars, 0, 5);
        IsDone = true;
    }

    public static ReviewStep Done(ReviewErrorCode error)
    {
        var step = new ReviewStep();
        step.Finish(error);
        return step;
    }
}
