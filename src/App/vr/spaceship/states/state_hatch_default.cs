/*
 * Turns a completed dwell on the hatch into a load of the ship scene, clearing the hatch's UI on
 * creation and on UnReact.
 */
using Playroom.App.Vr.Spaceship.Machine;
using Playroom.App.Vr.Spaceship.Objects;
using Playroom.App.Vr.Spaceship.Progress;
using Playroom.Platform.Scenes;

namespace Playroom.App.Vr.Spaceship.States;

/// <summary>The hatch's one state: the dwell or a tap loads the ship again.</summary>
public sealed class state_hatch_default : IState<Hatch>
{
    readonly Hatch hatch;
    readonly string scene = TripScenes.SpaceShip;

    public state_hatch_default(Hatch hatch)
    {
        this.hatch = hatch;
        hatch.RefUi?.off();
    }

    public void React()
    {
        if (hatch.RefUi is not { } ui) return;
        // The label is read when this callback runs, not at construction; a missing one becomes
        // empty text.
        DwellReaction.Run(ui, () => SceneLoader.Load(scene), () => ui.SetText(hatch.TextName?.Text ?? "", true));
    }

    public void UnReact() => hatch.RefUi?.off();
}
