/*
 * Routes the table's Over, Out and Leave calls into one state machine, created in Awake and given
 * state_table_Empty in Start after the references are found.
 */
using Playroom.App.Vr.Spaceship.Machine;
using Playroom.App.Vr.Spaceship.States;

namespace Playroom.App.Vr.Spaceship.Objects;

/// <summary>The table with the models: arriving here makes the table's things usable.</summary>
public sealed class point_Table : ArrowStation
{
    public StateMachine<point_Table>? sm;

    public StateMachine<point_Table> GetSm => sm ??= new StateMachine<point_Table>(this);

    protected override void Awake()
    {
        TakeInputAndCollider();
        // Reading the property creates the machine before Start sets its state.
        _ = GetSm;
    }

    protected override void OnEnable() => Listen(true);

    protected override void Start()
    {
        FindReferences();
        GetSm.SetStateTo_(new state_table_Empty(this));
    }

    protected override void OnDisable() => Listen(false);

    /// <summary>
    /// Leave and Over both call React, so the machine receives no hint which one happened.
    /// </summary>
    public override void Leave() => GetSm.React();
    protected override void Over() => GetSm.React();
    protected override void Out() => GetSm.UnReact();
}
