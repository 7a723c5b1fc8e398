using System.Globalization;

namespace Playroom.Platform.Rendering;

/// <summary>
/// Chooses the scale the 3D view is drawn at from the real work of recent frames. Over a window of
/// frames, when the slow end (90th percentile) passes the frame budget the scale goes a step down;
/// it goes back up only when even a view whose whole cost grew with its pixels would stay well
/// inside the budget, so it does not swing back and forth. Each judgement waits for a full window
/// at the current scale. A fixed scale (the setting <see cref="Variable"/>) turns the choice off.
/// </summary>
public sealed class ResolutionScaler
{
    public const string Variable = "PLAYROOM_VIEW_SCALE";

    /// <summary>The scales it steps through, full size first.</summary>
    public static readonly IReadOnlyList<float> Steps = new[] { 1f, 0.85f, 0.7f, 0.6f, 0.5f };

    /// <summary>Frames judged at a time: half a second at 60 frames per second.</summary>
    public const int Window = 30;

    /// <summary>A step up is taken when the view's cost scaled up with its pixels stays below this share of the budget.</summary>
    const double UpShare = 0.8;

    readonly float? fixedScale;
    readonly double[] recent = new double[Window];
    int count;
    int level;

    public ResolutionScaler(float? fixedScale = null)
    {
        this.fixedScale = fixedScale is { } f ? Math.Clamp(f, 0.25f, 1f) : null;
    }

    /// <summary>A scaler as the setting asks: a number from 0.25 to 1 fixes the scale; anything else chooses it.</summary>
    public static ResolutionScaler FromSetting(string? value) =>
        float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) && f is >= 0.25f and <= 1f
            ? new ResolutionScaler(f)
            : new ResolutionScaler();

    public float Scale => fixedScale ?? Steps[level];

    /// <summary>
    /// The lowest scale the scaler chooses for the viewer's eyes: below it the text on a board in
    /// the world cannot be read through the lens. An eye is half the window, so its pixels are a
    /// smaller part of its cost than the fixed work of drawing the scene once more.
    /// </summary>
    public const float EyeFloor = 0.7f;

    /// <summary>The scale of the viewer's eyes: the chosen scale kept at or above <see cref="EyeFloor"/>; a fixed scale as it is.</summary>
    public float EyeScale => fixedScale ?? Math.Max(Steps[level], EyeFloor);

    /// <summary>Adds a frame's real work against the frame budget; true when the scale changed.</summary>
    public bool Add(double workMs, double budgetMs)
    {
        if (fixedScale is not null) return false;
        recent[count++] = workMs;
        if (count < Window) return false;
        count = 0;
        Array.Sort(recent);
        var slow = recent[(int)Math.Ceiling(0.9 * Window) - 1];
        if (slow > budgetMs && level < Steps.Count - 1)
        {
            level++;
            return true;
        }
        if (level > 0)
        {
            var growth = Steps[level - 1] / Steps[level];
            if (slow * growth * growth < budgetMs * UpShare)
            {
                level--;
                return true;
            }
        }
        return false;
    }
}
