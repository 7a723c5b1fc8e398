/*
 * Toggles the player's helmet through a dwell, while the arrow and label show that the suit is
 * reacting.
 */
using Playroom.App.Vr.Spaceship.Machine;
using Playroom.App.Vr.Spaceship.Objects;

namespace Playroom.App.Vr.Spaceship.States;

/// <summary>The suit on its stand: choosing it puts the helmet on, or takes it off.</summary>
public sealed class state_spaceSuitWear_default : IState<SpaceSuit_wear>
{
    readonly SpaceSuit_wear suit;

    public state_spaceSuitWear_default(SpaceSuit_wear suit)
    {
        this.suit = suit;
        // The suit starts with its collider off, and nothing in this state turns it on.
        suit.SetCollider(false);
    }

    public void React()
    {
        if (suit.RefUi is not { } ui || suit.GetPlayer is not { } player) return;
        // Wear is read when the action runs, so a worn helmet (true) gives WearHelmet(false).
        DwellReaction.Run(ui, () => player.WearHelmet(!player.Wear), () =>
        {
            suit.getArrow?.State = tag_arrow.interact;
            var label = player.Wear ? suit.TextNameWearOff : suit.TextNameWearOn;
            ui.SetText(label?.Text ?? "", true);
        });
    }

    public void UnReact()
    {
        suit.getArrow?.State = tag_arrow.uninteract;
        suit.RefUi?.off();
    }
}
