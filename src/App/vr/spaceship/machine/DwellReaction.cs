using System.Collections;
using Playroom.App.Vr.Spaceship.Input;
using Playroom.App.Vr.Spaceship.Progress;

namespace Playroom.App.Vr.Spaceship.Machine;

/// <summary>
/// The way every trip object acts: in VR mode after the gaze has rested on it for the dwell, in
/// hand-held mode at once on a tap (hovering alone never acts). Runs on the shared feedback, so an
/// out before the bars are empty cancels it.
/// </summary>
public static class DwellReaction
{
    /// <summary>
    /// Starts the reaction; <paramref name="firstStep"/> (the label, the arrow) runs within this
    /// call, so a tap acts in the same frame.
    /// </summary>
    public static void Run(reference_UI ui, Action action, Action? firstStep = null) =>
        ui.StartRoutine(React(ui, action, firstStep));

    static IEnumerator React(reference_UI ui, Action action, Action? firstStep)
    {
        firstStep?.Invoke();
        if (Setup_SpaceShip.Data.IsVr)
        {
            yield return ui.DoFillAmount();
            action();
        }
        else if (nonVREyeRaycaster.tap)
        {
            action();
        }
    }
}
