/*
 * Passes the over and out of the input item chosen for the trip's mode through the state machine
 * to the hatch's current state, which Start sets.
 */
using Playroom.App.Vr.Spaceship.Input;
using Playroom.App.Vr.Spaceship.Machine;
using Playroom.App.Vr.Spaceship.States;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;

namespace Playroom.App.Vr.Spaceship.Objects;

/// <summary>The hatch outside the ship: looked at for the dwell (or tapped), it takes the traveller back in.</summary>
public sealed class Hatch : Behaviour
{
    public Label? textName;
    public reference_UI? ref_ui;
    public StateMachine<Hatch>? sm;

    IInput? item;

    /// <summary>
    /// Built once and kept, so OnDisable unsubscribes from the same machine that Start subscribed.
    /// </summary>
    public StateMachine<Hatch> GetSm => sm ??= new StateMachine<Hatch>(this);
    public Label? TextName => textName;
    public reference_UI? RefUi => ref_ui;

    protected override void Start()
    {
        item = InputItems.For(SceneObject);
        ref_ui ??= SceneObject.FindObjectOfType<reference_UI>();
        textName ??= GetComponentInChildren<Label>(includeInactive: true);
        // Set before subscribing, because a machine without a state ignores over and out.
        GetSm.SetStateTo_(new state_hatch_default(this));
        item.OnOver += GetSm.React;
        item.OnOut += GetSm.UnReact;
    }

    protected override void OnDisable()
    {
        // Still null if disabled before Start, when nothing is subscribed.
        if (item is null) return;
        item.OnOver -= GetSm.React;
        item.OnOut -= GetSm.UnReact;
    }
}
