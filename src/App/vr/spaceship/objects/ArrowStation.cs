using Playroom.App.Vr.Spaceship.Machine;
using Playroom.Platform.Ui;

namespace Playroom.App.Vr.Spaceship.Objects;

/// <summary>A station with a hint arrow and a gaze label: the spacesuit point and the table.</summary>
public abstract class ArrowStation : Station
{
    public controller_Arrow? arrow;
    public Label? txt_sign;

    public controller_Arrow? getArrow => arrow;
    public Label? TxtSign => txt_sign;

    /// <summary>Switched on from outside (the player came to the table, a warp ended): the arrow restarts.</summary>
    public void ColliderOn()
    {
        SetCollider(true);
        arrow?.Restart();
    }

    public void ColliderOff()
    {
        SetCollider(false);
        SetArrow(tag_arrow.disable);
    }

    public void SetArrow(tag_arrow state)
    {
        if (arrow is not null) arrow.State = state;
    }

    /// <summary>The dwell or tap that brings the player here; <paramref name="arrive"/> builds the occupied state.</summary>
    public void GoHere(Action arrive)
    {
        if (ref_ui is null) return;
        DwellReaction.Run(ref_ui, () =>
        {
            LeaveOtherStation();
            arrive();
        }, () =>
        {
            SetArrow(tag_arrow.interact);
            ref_ui.SetText(txt_sign?.Text ?? "", true);
        });
    }

    public void LookedAway()
    {
        SetArrow(tag_arrow.uninteract);
        ref_ui?.off();
    }
}
